namespace Clump.StageForge.Json;

/// <summary>One component of a template object: its type name and the field values that differ from its defaults.</summary>
public sealed class ComponentDef
{
    private readonly List<KeyValuePair<string, JsonValue>> _fields = new();

    /// <summary>A component of type <paramref name="type"/> with no fields set yet.</summary>
    public ComponentDef(string type)
    {
        Type = type;
    }

    /// <summary>The component's type name.</summary>
    public string Type { get; }

    /// <summary>The fields, in writing order.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonValue>> Fields => _fields;

    /// <summary>Sets a field; setting the same field twice is a generator fault.</summary>
    public ComponentDef Set(string field, JsonValue value)
    {
        foreach (var existing in _fields)
        {
            if (existing.Key == field)
                throw new InvalidOperationException($"{Type}.{field} set twice");
        }
        _fields.Add(new KeyValuePair<string, JsonValue>(field, value));
        return this;
    }

    /// <summary>The value of a field, or null when it is not set.</summary>
    public JsonValue? Get(string field)
    {
        foreach (var existing in _fields)
        {
            if (existing.Key == field)
                return existing.Value;
        }
        return null;
    }
}
