using System.Reflection;
using Clump.Engine.Core;

namespace Clump.Engine.Content;

/// <summary>Component types that templates may name, by simple class name, with a constructor delegate each.</summary>
internal sealed class ComponentTypeRegistry
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<Component>> _factories = new();
    private readonly HashSet<Assembly> _assemblies = new();

    public void Register(Assembly assembly)
    {
        if (_assemblies.Contains(assembly))
            return;
        Register(ComponentTypesOf(assembly));
        _assemblies.Add(assembly);
    }

    public void Register(IReadOnlyList<Type> types)
    {
        // Everything is checked before anything is added, so a failed registration changes nothing.
        var added = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            if (type.IsAbstract || type.ContainsGenericParameters || !typeof(Component).IsAssignableFrom(type))
                throw new ContentException($"{type.FullName} is not a concrete component type");
            var known = _byName.GetValueOrDefault(type.Name) ?? added.GetValueOrDefault(type.Name);
            if (known == type)
                continue;
            if (known is not null)
                throw new ContentException($"component type name '{type.Name}' is ambiguous: {known.FullName} and {type.FullName}");
            added.Add(type.Name, type);
        }
        foreach (var (name, type) in added)
            _byName.Add(name, type);
    }

    public Type? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>A constructor delegate, or null when the type has no public parameterless constructor.</summary>
    public Func<Component>? FactoryOf(Type type)
    {
        if (_factories.TryGetValue(type, out var factory))
            return factory;
        if (type.GetConstructor(Type.EmptyTypes) is null)
            return null;
        factory = () => (Component)Activator.CreateInstance(type)!;
        _factories[type] = factory;
        return factory;
    }

    private static List<Type> ComponentTypesOf(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        var result = new List<Type>();
        foreach (var type in types)
        {
            if (type is { IsAbstract: false, ContainsGenericParameters: false } && typeof(Component).IsAssignableFrom(type))
                result.Add(type);
        }
        // Metadata order is stable, but sorting keeps the ambiguity message the same on every run.
        result.Sort((a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        return result;
    }
}
