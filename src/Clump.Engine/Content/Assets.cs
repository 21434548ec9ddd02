using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using Clump.Engine.Core;

namespace Clump.Engine.Content;

/// <summary>Assets loaded by resource path from the asset folder: data assets, object templates and, through registered loaders, other kinds.</summary>
public sealed class Assets
{
    private const string TemplateTypeName = "Template";

    private readonly Log _log;
    private readonly Dictionary<(Type Type, string Path), Cached> _cache = new();
    private readonly List<(Type Type, string Path)> _stale = new();
    private int _scene;
    private readonly HashSet<(Type Type, string Path)> _loading = new();
    private readonly Dictionary<Type, Func<string, object?>> _loaders = new();
    private readonly ComponentTypeRegistry _componentTypes = new();
    private readonly ValueCompiler _values;

    /// <summary>Creates a loader over the folder <paramref name="root"/>; the engine's own component types are known from the start.</summary>
    public Assets(string root, Log log)
    {
        Root = root;
        _log = log;
        _values = new ValueCompiler(this, _componentTypes, new MemberTables());
        _componentTypes.Register(typeof(Assets).Assembly);
    }

    /// <summary>The asset folder.</summary>
    public string Root { get; }

    /// <summary>Makes every concrete component type of <paramref name="assembly"/> available to templates by its simple name.</summary>
    /// <exception cref="ContentException">Two registered component types share a simple name.</exception>
    public void RegisterComponentTypes(Assembly assembly) => _componentTypes.Register(assembly);

    /// <summary>Makes one component type available to templates by its simple name.</summary>
    /// <exception cref="ContentException">Another registered component type has the same simple name.</exception>
    public void RegisterComponentType(Type type) => _componentTypes.Register([type]);

    /// <summary>Loads assets of type <typeparamref name="T"/> by resource path with <paramref name="loader"/> (null when there is none); results are cached.</summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        if (typeof(T) == typeof(ObjectTemplate))
            throw new ArgumentException("object templates are always loaded from JSON", nameof(loader));
        _loaders[typeof(T)] = path => loader(path);
    }

    /// <summary>True when a JSON asset file exists at the resource path.</summary>
    public bool Exists(string path) => IsResourcePath(path) && File.Exists(FileOf(path));

    /// <summary>The asset at <paramref name="path"/>: an object template, a data asset of class <typeparamref name="T"/>, or a kind with a registered loader. Shared and cached.</summary>
    /// <exception cref="ContentException">The asset is missing or malformed; the message names the file and the field path.</exception>
    public T Load<T>(string path) where T : class => (T)LoadAsset(typeof(T), path);

    /// <summary>Like <see cref="Load{T}"/>, but a missing or malformed asset logs one error line and returns false.</summary>
    public bool TryLoad<T>(string path, [NotNullWhen(true)] out T? asset) where T : class
    {
        try
        {
            asset = Load<T>(path);
            return true;
        }
        catch (ContentException e)
        {
            _log.Error(e.Message);
            asset = null;
            return false;
        }
    }

    /// <summary>The object template at <paramref name="path"/>.</summary>
    /// <exception cref="ContentException">The template is missing or malformed.</exception>
    public ObjectTemplate LoadTemplate(string path) => Load<ObjectTemplate>(path);

    /// <summary>Like <see cref="LoadTemplate"/>, but a missing or malformed template logs one error line and returns false.</summary>
    public bool TryLoadTemplate(string path, [NotNullWhen(true)] out ObjectTemplate? template) => TryLoad(path, out template);

    /// <summary>Number of assets held in the cache.</summary>
    public int CachedCount => _cache.Count;

    /// <summary>
    /// Lets go of every cached asset that the scene now ending did not ask for, so that a long session holds the
    /// assets of about one scene (each stage's data, for one) instead of every asset it ever loaded.
    /// </summary>
    public void ForgetUnusedSinceLastScene()
    {
        foreach (var (key, entry) in _cache)
        {
            if (entry.Scene != _scene)
                _stale.Add(key);
        }
        foreach (var key in _stale)
            _cache.Remove(key);
        _stale.Clear();
        _scene++;
    }

    internal bool HasLoader(Type type) => _loaders.ContainsKey(type);

    /// <summary>A plain class that data files can fill: concrete, with a public parameterless constructor, not a framework type.</summary>
    internal static bool IsDataType(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructor(Type.EmptyTypes) is not null
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(Component).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    internal object LoadAsset(Type type, string path)
    {
        var key = (type, path);
        ref var cached = ref CollectionsMarshal.GetValueRefOrNullRef(_cache, key);
        if (!Unsafe.IsNullRef(ref cached))
        {
            cached.Scene = _scene;
            return cached.Asset;
        }
        if (!IsResourcePath(path))
            throw new ContentException($"'{path}': not a resource path (expected a relative path such as \"StageData/StageData_7\")");
        if (!_loading.Add(key))
            throw ContentException.At(FileOf(path), "", "the asset refers back to itself through its asset refs");
        try
        {
            var asset = type == typeof(ObjectTemplate) ? ReadTemplate(path)
                : _loaders.TryGetValue(type, out var loader) ? loader(path) ?? throw new ContentException($"{path}: no {type.Name} could be loaded")
                : ReadData(type, path);
            _cache[key] = new Cached(asset, _scene);
            return asset;
        }
        finally
        {
            _loading.Remove(key);
        }
    }

    private ObjectTemplate ReadTemplate(string path)
    {
        var file = FileOf(path);
        using var document = AssetFile.Read(file);
        var context = new CompileContext(file, path, null);
        var root = ReadHeader(document.RootElement, TemplateTypeName, "root", context)
            ?? throw context.Fail("", "a template needs a \"root\" object");
        return _values.Templates.Compile(root, "root", path, context);
    }

    private object ReadData(Type type, string path)
    {
        var file = FileOf(path);
        if (!IsDataType(type))
            throw ContentException.At(file, "", $"{type.Name} is not a data asset class (it needs a public parameterless constructor) and no loader is registered for it");
        using var document = AssetFile.Read(file);
        var context = new CompileContext(file, path, null);
        var fields = ReadHeader(document.RootElement, type.Name, "fields", context);
        if (fields is { ValueKind: not JsonValueKind.Object })
            throw context.Fail("fields", "expected an object of field values");
        // A data asset without its values is damaged, not a set of defaults: refusing it names the real fault.
        if (fields is not { } values)
            throw context.Fail("fields", "missing; a data asset holds its values in \"fields\"");
        return _values.CompileRecord(values, type, "", context).Produce(null)!;
    }

    /// <summary>Checks the file's "type" and returns its one body member (<paramref name="bodyKey"/>), if present.</summary>
    private static JsonElement? ReadHeader(JsonElement file, string expectedType, string bodyKey, CompileContext context)
    {
        if (file.ValueKind != JsonValueKind.Object)
            throw context.Fail("", $"expected an object with \"type\" and \"{bodyKey}\"");
        string? type = null;
        JsonElement? body = null;
        foreach (var property in file.EnumerateObject())
        {
            if (property.Name == "type" && type is null)
                type = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : throw context.Fail("type", "expected a string");
            else if (property.Name == bodyKey && body is null)
                body = property.Value;
            else if (property.Name == "type" || property.Name == bodyKey)
                throw context.Fail(property.Name, "set twice");
            else
                throw context.Fail(property.Name, $"unknown key '{property.Name}' (expected \"type\" and \"{bodyKey}\")");
        }
        if (type is null)
            throw context.Fail("type", $"missing; expected \"{expectedType}\"");
        if (type != expectedType)
            throw context.Fail("type", $"expected \"{expectedType}\" but the file holds \"{type}\"");
        return body;
    }

    private string FileOf(string path) => Path.Combine(Root, path + ".json");

    private static bool IsResourcePath(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\\'))
            return false;
        // Resource paths stay inside the asset folder.
        foreach (var part in path.Split('/'))
        {
            if (part is "" or "." or "..")
                return false;
        }
        return true;
    }

    private struct Cached(object asset, int scene)
    {
        public object Asset = asset;

        public int Scene = scene;
    }
}
