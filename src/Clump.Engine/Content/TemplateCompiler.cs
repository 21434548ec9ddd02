/*
 * Compiles a template in two passes. ReadNode first walks the JSON tree depth first, appending a
 * NodePlan per object and numbering components through ReadComponents, while the raw field JSON is
 * only queued. Compile then turns the queued fields into assignments, using a context whose scope
 * holds the finished node list. The resulting ObjectTemplate relies on the numbering made here to
 * size and fill its arrays. Because queued JsonElements are read late, their JSON document must
 * stay open until Compile returns.
 */
using System.Numerics;
using System.Text.Json;

namespace Clump.Engine.Content;

/// <summary>Turns the JSON tree of a template into a build plan: objects in hierarchy order, component types, field values.</summary>
internal sealed class TemplateCompiler
{
    private readonly ComponentTypeRegistry _components;
    private readonly ValueCompiler _values;

    public TemplateCompiler(ComponentTypeRegistry components, ValueCompiler values)
    {
        _components = components;
        _values = values;
    }

    /// <summary>Compiles the root object node found at <paramref name="path"/>; refs inside resolve against this tree only.</summary>
    public ObjectTemplate Compile(JsonElement root, string path, string source, CompileContext outer)
    {
        var nodes = new List<NodePlan>();
        // Components whose "fields" still have to be compiled, each with the path used in error
        // messages. A component without that key is not queued and keeps its empty Fields array.
        var pending = new List<(ComponentPlan Component, JsonElement Fields, string Path)>();
        var componentCount = 0;
        // A parent of -1 marks the root; ObjectTemplate.Build attaches a node to a parent only
        // when the index is 0 or more.
        ReadNode(root, path, -1, outer, nodes, pending, ref componentCount);
        // Fields come second: a ref may point at an object further down the tree.
        var context = outer with { Scope = new TemplateScope(nodes) };
        // The plans already sit inside the nodes. Setting Fields here still reaches them because
        // ComponentPlan is a class, held by reference.
        foreach (var (component, fields, fieldsPath) in pending)
            component.Fields = _values.CompileMembers(fields, component.Type, fieldsPath, context);
        return new ObjectTemplate(source, nodes.ToArray(), componentCount);
    }

    /// <summary>
    /// Appends this object and then its subtree, so a parent's index is always lower than its
    /// children's. For A with children B and D, where B has child C, the order is A, B, C, D and
    /// the parents are -1, 0, 1, 0.
    /// </summary>
    private void ReadNode(
        JsonElement node,
        string path,
        int parent,
        CompileContext context,
        List<NodePlan> nodes,
        List<(ComponentPlan, JsonElement, string)> pending,
        ref int componentCount)
    {
        if (node.ValueKind != JsonValueKind.Object)
            throw context.Fail(path, "expected an object node with a \"name\"");
        // These defaults apply when a key is absent. Name alone has none, so null after the loop
        // means it was missing.
        string? name = null;
        var tag = "Untagged";
        var layer = 0;
        var active = true;
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        JsonElement? components = null;
        JsonElement? children = null;
        // EnumerateObject yields repeated keys one by one, so without this set a later duplicate
        // would silently overwrite the earlier value.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in node.EnumerateObject())
        {
            var keyPath = JsonPath.Member(path, property.Name);
            if (!seen.Add(property.Name))
                throw context.Fail(keyPath, "set twice");
            var value = property.Value;
            switch (property.Name)
            {
                case "name":
                    name = _values.ReadConstant<string?>(value, keyPath, context) ?? throw context.Fail(keyPath, "expected a string");
                    break;
                case "tag":
                    tag = _values.ReadConstant<string?>(value, keyPath, context) ?? throw context.Fail(keyPath, "expected a string");
                    break;
                case "layer":
                    layer = _values.ReadConstant<int>(value, keyPath, context);
                    if (layer is < 0 or > 31)
                        throw context.Fail(keyPath, $"layer {layer} is outside 0 to 31");
                    break;
                case "active":
                    active = _values.ReadConstant<bool>(value, keyPath, context);
                    break;
                case "position":
                    position = _values.ReadConstant<Vector3>(value, keyPath, context);
                    break;
                case "rotation":
                    rotation = _values.ReadConstant<Quaternion>(value, keyPath, context);
                    break;
                case "scale":
                    scale = _values.ReadConstant<Vector3>(value, keyPath, context);
                    break;
                case "components":
                    // Only remembered here and read after the loop, like children, so the
                    // numbering of nodes and components does not depend on the order of keys in
                    // the file.
                    components = RequireArray(value, keyPath, context);
                    break;
                case "children":
                    children = RequireArray(value, keyPath, context);
                    break;
                default:
                    throw context.Fail(keyPath, $"unknown key '{property.Name}' (an object has name, tag, layer, active, position, rotation, scale, components, children)");
            }
        }
        if (name is null)
            throw context.Fail(path, "an object needs a \"name\"");

        // Runs before the children are visited, so component indexes follow node order: with two
        // components on the root, they get 0 and 1 and the first child's start at 2.
        var plans = components is { } list ? ReadComponents(list, JsonPath.Member(path, "components"), context, pending, ref componentCount) : [];
        var index = nodes.Count;
        // The node must be added before the recursion: the children store this index, and Build
        // looks up the parent object while it is still filling its array.
        nodes.Add(new NodePlan(name, tag, layer, active, position, rotation, scale, parent, plans));
        if (children is not { } kids)
            return;
        var childrenPath = JsonPath.Member(path, "children");
        var i = 0;
        // Paths grow with the recursion, so the third child's name is reported as
        // "root.children[2].name" when the tree starts at "root".
        foreach (var child in kids.EnumerateArray())
            ReadNode(child, JsonPath.Index(childrenPath, i++), index, context, nodes, pending, ref componentCount);
    }

    /// <summary>
    /// Returns the plans in file order. The shared counter runs on across the whole template, so an
    /// index identifies a component among all objects, not within its own.
    /// </summary>
    private ComponentPlan[] ReadComponents(
        JsonElement list,
        string path,
        CompileContext context,
        List<(ComponentPlan, JsonElement, string)> pending,
        ref int componentCount)
    {
        var plans = new ComponentPlan[list.GetArrayLength()];
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var entryPath = JsonPath.Index(path, i);
            if (entry.ValueKind != JsonValueKind.Object)
                throw context.Fail(entryPath, "expected {\"type\": \"ComponentName\", \"fields\": {…}}");
            string? typeName = null;
            JsonElement? fields = null;
            foreach (var property in entry.EnumerateObject())
            {
                var keyPath = JsonPath.Member(entryPath, property.Name);
                switch (property.Name)
                {
                    // The guards let only the first occurrence through; a repeat falls to the "set
                    // twice" case below. This works because a JSON null is rejected for both keys,
                    // so a null local can only mean "not seen yet".
                    case "type" when typeName is null:
                        typeName = _values.ReadConstant<string?>(property.Value, keyPath, context) ?? throw context.Fail(keyPath, "expected a string");
                        break;
                    case "fields" when fields is null:
                        if (property.Value.ValueKind != JsonValueKind.Object)
                            throw context.Fail(keyPath, "expected an object of field values");
                        fields = property.Value;
                        break;
                    case "type" or "fields":
                        throw context.Fail(keyPath, "set twice");
                    default:
                        throw context.Fail(keyPath, $"unknown key '{property.Name}' (a component has type and fields)");
                }
            }
            if (typeName is null)
                throw context.Fail(entryPath, "a component needs a \"type\"");
            var typePath = JsonPath.Member(entryPath, "type");
            // Type and constructor are resolved at load time, so an unknown name or a missing
            // constructor fails here with its path instead of during Instantiate.
            var type = _components.Find(typeName) ?? throw context.Fail(typePath, $"unknown component type '{typeName}'");
            var create = _components.FactoryOf(type) ?? throw context.Fail(typePath, $"component type '{typeName}' has no public parameterless constructor");
            var plan = new ComponentPlan(type, create, componentCount++);
            plans[i] = plan;
            // Field values are not compiled yet because the node list is still incomplete, and a
            // ref could name an object that has not been read.
            if (fields is { } values)
                pending.Add((plan, values, JsonPath.Member(entryPath, "fields")));
            i++;
        }
        return plans;
    }

    /// <summary>
    /// An explicit null fails as well; an object without components or children omits the key or
    /// gives an empty array.
    /// </summary>
    private static JsonElement RequireArray(JsonElement value, string path, CompileContext context) =>
        value.ValueKind == JsonValueKind.Array ? value : throw context.Fail(path, "expected an array");
}
