using System.Reflection;

namespace Clump.Engine.Content;

/// <summary>The settable members of each type by exact name, worked out once per type.</summary>
internal sealed class MemberTables
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, Dictionary<string, SettableMember>> _tables = new();

    public SettableMember? Find(Type type, string name) => TableOf(type).GetValueOrDefault(name);

    /// <summary>A member whose name differs only in letter case, for a helpful message.</summary>
    public string? FindCaseInsensitive(Type type, string name)
    {
        foreach (var key in TableOf(type).Keys)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
                return key;
        }
        return null;
    }

    private Dictionary<string, SettableMember> TableOf(Type type)
    {
        if (_tables.TryGetValue(type, out var table))
            return table;
        table = new Dictionary<string, SettableMember>(StringComparer.Ordinal);
        // Walking from the most derived type up lets a member that hides an inherited one win.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared))
            {
                if (!field.IsInitOnly && !field.IsLiteral)
                    table.TryAdd(field.Name, new SettableMember(field.Name, field.FieldType, field.SetValue));
            }
            foreach (var property in t.GetProperties(Declared))
            {
                if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                    table.TryAdd(property.Name, new SettableMember(property.Name, property.PropertyType, property.SetValue));
            }
        }
        _tables[type] = table;
        return table;
    }
}
