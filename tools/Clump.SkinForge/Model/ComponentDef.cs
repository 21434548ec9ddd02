using System.Text.Json.Nodes;

namespace Clump.SkinForge.Model;

/// <summary>One component of a template object: its type name and the field values, in writing order.</summary>
public sealed class ComponentDef
{
    /// <summary>A component of type <paramref name="type"/> with no fields set yet.</summary>
    public ComponentDef(string type)
    {
        Type = type;
    }

    /// <summary>The component's type name.</summary>
    public string Type { get; }

    /// <summary>The fields set, in writing order.</summary>
    public JsonObject Fields { get; } = new();

    /// <summary>Sets a field and returns this component.</summary>
    public ComponentDef Set(string field, JsonNode? value)
    {
        Fields.Add(field, value);
        return this;
    }
}
