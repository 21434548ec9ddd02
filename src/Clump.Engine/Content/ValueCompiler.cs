/*
 * Turns parsed JSON into plans that later produce field values without touching the JSON again.
 * Compile picks a case from the target type, not from the JSON, and calls itself for nullable
 * types, collection elements and, through CompileMembers, the members of records. The path grows
 * with each nested member or index so that an error names the exact spot, and the context carries
 * the file and the template scope that refs are resolved in. Inline templates go to the
 * TemplateCompiler, which holds this same compiler, so the two can call each other to any depth.
 */
using System.Numerics;
using System.Text.Json;
using Clump.Engine.Core;

namespace Clump.Engine.Content;

/// <summary>Converts JSON values into plans for a target type, checking them once at load time.</summary>
internal sealed class ValueCompiler
{
    private readonly Assets _assets;
    private readonly MemberTables _members;

    /// <summary>
    /// The template compiler receives this object before construction has finished: the two fields
    /// are already set by then, but Templates is still null, so it may keep the reference but not
    /// use Templates in its own constructor.
    /// </summary>
    public ValueCompiler(Assets assets, ComponentTypeRegistry components, MemberTables members)
    {
        _assets = assets;
        _members = members;
        Templates = new TemplateCompiler(components, this);
    }

    public TemplateCompiler Templates { get; }

    /// <summary>Converts a value that never depends on an instance (a key of a template object, say).</summary>
    public T ReadConstant<T>(JsonElement value, string path, CompileContext context) =>
        (T)Compile(value, typeof(T), path, context).Produce(null)!;

    /// <summary>The assignments for an object of member values; the keys are exact member names of <paramref name="type"/>.</summary>
    public FieldAssignment[] CompileMembers(JsonElement values, Type type, string path, CompileContext context)
    {
        // Assignments keep the order of the keys in the JSON.
        var result = new List<FieldAssignment>();
        // JsonElement enumerates repeated keys one by one, so without this set a second "speed"
        // would silently add a second assignment to the same member.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in values.EnumerateObject())
        {
            var memberPath = JsonPath.Member(path, property.Name);
            if (!seen.Add(property.Name))
                throw context.Fail(memberPath, "set twice");
            // An unknown name stops the load rather than being skipped, so a misspelt field cannot
            // go unnoticed.
            var member = _members.Find(type, property.Name) ?? throw context.Fail(memberPath, UnknownField(type, property.Name));
            result.Add(new FieldAssignment(member, Compile(property.Value, member.Type, memberPath, context)));
        }
        return result.ToArray();
    }

    /// <summary>A new <paramref name="type"/> per use, with its members set from <paramref name="values"/>.</summary>
    public RecordValue CompileRecord(JsonElement values, Type type, string path, CompileContext context) =>
        new(() => Activator.CreateInstance(type)!, CompileMembers(values, type, path, context));

    /// <summary>
    /// The order of the cases matters, because a type can satisfy several tests and the first match
    /// wins. JSON null is accepted for nullable types, strings, collections, references, templates,
    /// assets and data types, but not for a plain bool.
    /// </summary>
    public ValuePlan Compile(JsonElement value, Type type, string path, CompileContext context)
    {
        // The underlying type is enough here, since a boxed int? with a value is just a boxed int.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return value.ValueKind == JsonValueKind.Null ? ConstantValue.Null : Compile(value, underlying, path, context);
        if (type == typeof(string))
        {
            return value.ValueKind switch
            {
                JsonValueKind.String => new ConstantValue(value.GetString()),
                JsonValueKind.Null => ConstantValue.Null,
                _ => throw context.Fail(path, "expected a string"),
            };
        }
        if (type == typeof(bool))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => new ConstantValue(true),
                JsonValueKind.False => new ConstantValue(false),
                _ => throw context.Fail(path, "expected true or false"),
            };
        }
        // The cast decides the boxed type: a boxed long could not be unboxed as an int later, for
        // example by ReadConstant<int>.
        if (type == typeof(int))
            return new ConstantValue((int)JsonScalars.ReadWhole(value, int.MinValue, int.MaxValue, path, context));
        if (type == typeof(long))
            return new ConstantValue(JsonScalars.ReadWhole(value, long.MinValue, long.MaxValue, path, context));
        if (type == typeof(float))
            return new ConstantValue(JsonScalars.ReadFloat(value, path, context));
        if (type == typeof(double))
            return new ConstantValue(JsonScalars.ReadDouble(value, path, context));
        if (type.IsEnum)
            return new ConstantValue(JsonScalars.ReadEnum(value, type, path, context));
        if (type == typeof(Vector2))
        {
            var n = JsonScalars.ReadNumbers(value, 2, 2, path, context, "expected an array of 2 numbers");
            return new ConstantValue(new Vector2(n[0], n[1]));
        }
        if (type == typeof(Vector3))
            return new ConstantValue(JsonScalars.ReadVector3(value, path, context, "expected an array of 3 numbers"));
        // The three numbers are x, y and z in degrees, so [0, 90, 0] is a quarter turn about the y
        // axis.
        if (type == typeof(Quaternion))
            return new ConstantValue(Euler.ToRotation(JsonScalars.ReadVector3(value, path, context, "expected an array of 3 numbers (Euler angles in degrees)")));
        if (type == typeof(Rgba))
            return new ConstantValue(JsonScalars.ReadRgba(value, path, context));
        // Must come before the ref case: IReadOnlyList<int> is itself an interface and would
        // otherwise be treated as a ref to a component.
        if (CollectionElement(type) is { } element)
            return CompileCollection(value, type, element, path, context);
        // An interface type is allowed because FindComponent tests assignability, so the ref finds
        // a component that implements it.
        if (type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type.IsInterface)
            return CompileRef(value, type, path, context);
        if (type == typeof(ObjectTemplate))
            return CompileTemplate(value, path, context);
        if (_assets.HasLoader(type))
            return CompileAsset(value, type, path, context, "expected {\"asset\": \"resource/path\"}");
        if (Assets.IsDataType(type))
        {
            // An object whose single key is "asset", "ref" or "template" is never read as inline
            // fields. {"speed": 3} becomes a record, {"asset": "x"} is loaded, and {"ref": "x"}
            // fails in CompileAsset with the message below.
            if (value.ValueKind == JsonValueKind.Object && !IsReference(value))
                return CompileRecord(value, type, path, context);
            return CompileAsset(value, type, path, context, $"expected an object of {type.Name} fields or {{\"asset\": \"resource/path\"}}");
        }
        throw context.Fail(path, $"fields of type {type.Name} cannot be set from assets (no loader is registered for it)");
    }

    private ValuePlan CompileCollection(JsonElement value, Type type, Type element, string path, CompileContext context)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return ConstantValue.Null;
        if (value.ValueKind != JsonValueKind.Array)
            throw context.Fail(path, "expected an array");
        // An empty array gives an empty collection, whereas null gives no collection at all.
        var plans = new ValuePlan[value.GetArrayLength()];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            plans[i] = Compile(item, element, JsonPath.Index(path, i), context);
            i++;
        }
        // The interface types that CollectionElement accepts are all implemented by List<T>, so
        // one list plan serves them as well as List<T> itself.
        return type.IsArray ? new ArrayValue(element, plans) : new ListValue(typeof(List<>).MakeGenericType(element), plans);
    }

    /// <summary>
    /// Stores an index instead of an object, since the objects exist only once the template is
    /// instantiated; RefKind tells whether the number counts nodes or components.
    /// </summary>
    private static ValuePlan CompileRef(JsonElement value, Type type, string path, CompileContext context)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return ConstantValue.Null;
        if (!TryReference(value, "ref", out var target) || target.ValueKind != JsonValueKind.String)
            throw context.Fail(path, "expected {\"ref\": \"path/to/object\"} (\"\" is the template root)");
        // The scope is also null at the start of an inline template, so a ref there cannot reach
        // the enclosing template's objects.
        if (context.Scope is not { } scope)
            throw context.Fail(path, "a ref to an object is only allowed inside a template");
        var refPath = target.GetString()!;
        var node = scope.Resolve(refPath);
        if (node < 0)
            throw context.Fail(path, $"ref '{refPath}': the template has no object at this path");
        if (type == typeof(SceneObject))
            return new RefValue(RefKind.SceneObject, node);
        if (type == typeof(Transform))
            return new RefValue(RefKind.Transform, node);
        // The result is an index across the whole template, not a position on the node, so the
        // node is not needed in the plan.
        var component = scope.FindComponent(node, type);
        if (component < 0)
            throw context.Fail(path, $"ref '{refPath}': the object has no {type.Name} component");
        return new RefValue(RefKind.Component, component);
    }

    private ValuePlan CompileTemplate(JsonElement value, string path, CompileContext context)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return ConstantValue.Null;
        // The inline template is compiled once, now, and the compiled result is the constant. The
        // copied context leaves the caller's scope untouched for the fields that follow.
        if (TryReference(value, "template", out var inline))
        {
            // An inline template is a tree of its own: its refs resolve against its own root.
            return new ConstantValue(Templates.Compile(inline, path, $"{context.ResourcePath}:{path}", context with { Scope = null }));
        }
        return CompileAsset(value, typeof(ObjectTemplate), path, context, "expected {\"asset\": \"resource/path\"} or {\"template\": {…}}");
    }

    /// <summary>
    /// Loads the asset during compilation, so a missing one fails here and not when an instance is
    /// made. The caller supplies the expected text because the accepted forms differ by field type.
    /// </summary>
    private ValuePlan CompileAsset(JsonElement value, Type type, string path, CompileContext context, string expected)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return ConstantValue.Null;
        if (!TryReference(value, "asset", out var target) || target.ValueKind != JsonValueKind.String)
            throw context.Fail(path, expected);
        var assetPath = target.GetString()!;
        try
        {
            return new ConstantValue(_assets.LoadAsset(type, assetPath));
        }
        catch (ContentException e)
        {
            // The loader's message does not say who asked for the asset, so it is wrapped with the
            // referring file and path; the first exception stays as the inner one.
            throw new ContentException(ContentException.At(context.File, path, e.Message).Message, e);
        }
    }

    private string UnknownField(Type type, string name)
    {
        // Only a hint for the message: a name that differs in case is still refused.
        var near = _members.FindCaseInsensitive(type, name);
        return near is null ? $"unknown field '{name}' on {type.Name}" : $"unknown field '{name}' on {type.Name} (did you mean '{near}'?)";
    }

    private static Type? CollectionElement(Type type)
    {
        // An int[][] has rank 1 with element int[], so it compiles by recursion; an int[,] yields
        // null and falls through to Compile's later cases.
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (!type.IsGenericType)
            return null;
        // Compares the open generic type, so List<int> matches List<>, while a class derived from
        // a list does not.
        var definition = type.GetGenericTypeDefinition();
        var isList = definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(ICollection<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>);
        return isList ? type.GetGenericArguments()[0] : null;
    }

    private static bool IsReference(JsonElement value) =>
        TryReference(value, "asset", out _) || TryReference(value, "ref", out _) || TryReference(value, "template", out _);

    /// <summary>True for an object whose only key is <paramref name="key"/>.</summary>
    private static bool TryReference(JsonElement value, string key, out JsonElement target)
    {
        target = default;
        if (value.ValueKind != JsonValueKind.Object)
            return false;
        var count = 0;
        foreach (var property in value.EnumerateObject())
        {
            // The name must match exactly and a second key rejects the object, even a repeat of
            // the same one. The target may already be set by then, so it means something only when
            // the result is true.
            if (++count > 1 || property.Name != key)
                return false;
            target = property.Value;
        }
        // An empty object never enters the loop and leaves the count at 0, so it is no reference.
        return count == 1;
    }
}
