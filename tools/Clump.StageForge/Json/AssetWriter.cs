/*
 * Turns a field list or an object tree into the bytes of one JSON asset; nothing here touches the
 * disk. Both public entry points pass a callback to Write, which owns the buffer and the JSON
 * writer. WriteNode, WriteMembers and WriteValue then call one another recursively, since a node
 * holds components, a component holds values, and a value may hold a whole node again. No state is
 * kept between calls, and output order comes from the code and from the order of the lists passed
 * in.
 */
using System.Text.Json;

namespace Clump.StageForge.Json;

/// <summary>
/// Writes data assets and templates as compact UTF-8 JSON with a fixed member order and fixed number spelling,
/// so that the same input always gives the same bytes. Members that hold their defaults are left out.
/// </summary>
public static class AssetWriter
{
    private static readonly JsonWriterOptions Options = new() { Indented = false };

    /// <summary>A data asset: <c>{"type": …, "fields": {…}}</c>.</summary>
    public static byte[] DataAsset(string type, IReadOnlyList<KeyValuePair<string, JsonValue>> fields) =>
        Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("type", type);
            writer.WritePropertyName("fields");
            WriteMembers(writer, fields);
            writer.WriteEndObject();
        });

    /// <summary>A template file: <c>{"type": "Template", "root": {…}}</c>.</summary>
    public static byte[] Template(SceneNode root) =>
        Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("type", "Template");
            writer.WritePropertyName("root");
            WriteNode(writer, root);
            writer.WriteEndObject();
        });

    /// <summary>
    /// Collects the JSON in memory and ends it with a line feed, which becomes part of the bytes
    /// that are stored and later compared.
    /// </summary>
    private static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        // The inner using must end before the line feed is added: disposing the writer flushes its
        // pending JSON into the buffer and leaves the stream open.
        using (var writer = new Utf8JsonWriter(buffer, Options))
            body(writer);
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Only the name is unconditional. An untagged, active object on layer 0, unmoved, unturned, at
    /// scale one and without components or children comes out as just {"name":"X"}.
    /// </summary>
    private static void WriteNode(Utf8JsonWriter writer, SceneNode node)
    {
        writer.WriteStartObject();
        writer.WriteString("name", node.Name);
        if (node.Tag != Schema.TagUntagged)
            writer.WriteString("tag", node.Tag);
        if (node.Layer != 0)
            writer.WriteNumber("layer", node.Layer);
        if (!node.Active)
            writer.WriteBoolean("active", false);
        if (node.Position != Vec3.Zero)
            WriteVector(writer, "position", node.Position);
        if (node.Rotation != Vec3.Zero)
            WriteVector(writer, "rotation", node.Rotation);
        if (node.Scale != Vec3.One)
            WriteVector(writer, "scale", node.Scale);
        if (node.Components.Count > 0)
        {
            writer.WriteStartArray("components");
            foreach (var component in node.Components)
            {
                writer.WriteStartObject();
                writer.WriteString("type", component.Type);
                // A component without fields is written as its type alone, whereas DataAsset
                // writes "fields" even when it is empty.
                if (component.Fields.Count > 0)
                {
                    writer.WritePropertyName("fields");
                    WriteMembers(writer, component.Fields);
                }
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        if (node.Children.Count > 0)
        {
            writer.WriteStartArray("children");
            foreach (var child in node.Children)
                WriteNode(writer, child);
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Goes through JsonValue.Vector so that placements are spelled by the same code as values in
    /// component fields.
    /// </summary>
    private static void WriteVector(Utf8JsonWriter writer, string name, Vec3 v)
    {
        writer.WritePropertyName(name);
        WriteValue(writer, JsonValue.Vector(v));
    }

    /// <summary>
    /// Keeps the list's order and does not look for repeated keys; ComponentDef.Set rejects those
    /// for components, but the caller of DataAsset must avoid them itself.
    /// </summary>
    private static void WriteMembers(Utf8JsonWriter writer, IReadOnlyList<KeyValuePair<string, JsonValue>> members)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in members)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, JsonValue value)
    {
        switch (value.Kind)
        {
            case JsonKind.Whole:
                writer.WriteNumberValue(value.Whole);
                break;
            case JsonKind.Real:
                // Written raw so that NumberText alone decides the spelling of the digits; its
                // text must be a valid JSON number.
                writer.WriteRawValue(NumberText.Real(value.Real));
                break;
            case JsonKind.Flag:
                writer.WriteBooleanValue(value.Flag);
                break;
            case JsonKind.Text:
                writer.WriteStringValue(value.Text);
                break;
            case JsonKind.List:
                writer.WriteStartArray();
                foreach (var item in value.Items)
                    WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            case JsonKind.Record:
                WriteMembers(writer, value.Members);
                break;
            case JsonKind.Template:
                // The wrapper object sets an embedded object tree apart from a plain record;
                // unlike a template file, it has no "type" or "root" member.
                writer.WriteStartObject();
                writer.WritePropertyName("template");
                WriteNode(writer, value.Node!);
                writer.WriteEndObject();
                break;
            default:
                // A kind without a case here stops the write, and the exception leaves Write
                // before any bytes are returned.
                throw new InvalidOperationException($"unknown value kind {value.Kind}");
        }
    }
}
