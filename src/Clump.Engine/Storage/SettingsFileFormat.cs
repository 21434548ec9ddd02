/*
 * Converts between the settings store's key-to-value dictionary and indented UTF-8 JSON. On
 * writing, a value's runtime type picks its section; on reading, the section name picks the type,
 * so an int 1 and a float 1 stay distinct although both are spelled 1. TryRead adds entries
 * straight to the caller's dictionary as it goes. A failed read can therefore leave earlier
 * entries behind, and the caller has to clear them, as SettingsStore.Load does.
 */
using System.Text.Json;

namespace Clump.Engine.Storage;

/// <summary>
/// The settings file's shape: one object per value type ("int", "float", "string"), each mapping keys to values,
/// keys sorted so the file diffs cleanly. Floats that JSON cannot spell as numbers are kept as "NaN", "Infinity"
/// and "-Infinity".
/// </summary>
internal static class SettingsFileFormat
{
    /// <summary>
    /// These names are both the written property names and the ones accepted on reading, so
    /// changing one makes existing files fail as having an unknown section.
    /// </summary>
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>
    /// A value that is not an int, float or string matches no section and is left out without an
    /// error. A section with no values is still written, as an empty object.
    /// </summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed; disposing it here, before ToArray, is
        // what puts the last bytes into the buffer.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection<int>(writer, IntSection, values, static (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(writer, FloatSection, values, WriteFloat);
            WriteSection<string>(writer, StringSection, values, static (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Fills <paramref name="values"/> from the file text; false with the reason when the text is not a settings file.</summary>
    public static bool TryRead(string text, Dictionary<string, object> values, out string problem)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON: {e.Message}";
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return false;
            }
            // Sections may come in any order or be absent: "{}" reads successfully and adds
            // nothing.
            foreach (var section in document.RootElement.EnumerateObject())
            {
                if (!TryReadSection(section, values, out problem))
                    return false;
            }
        }
        problem = "";
        return true;
    }

    private static bool TryReadSection(JsonProperty section, Dictionary<string, object> values, out string problem)
    {
        if (section.Name is not (IntSection or FloatSection or StringSection))
        {
            problem = $"unknown section \"{section.Name}\"";
            return false;
        }
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            problem = $"section \"{section.Name}\" is not an object";
            return false;
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            // Null marks an entry of the wrong kind, so a JSON null is refused in every section
            // too.
            var value = section.Name switch
            {
                IntSection => ReadInt(entry.Value),
                FloatSection => ReadFloat(entry.Value),
                _ => entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : null,
            };
            if (value is null)
            {
                problem = $"\"{section.Name}\" value of \"{entry.Name}\" is not a(n) {section.Name}";
                return false;
            }
            // A key lives under one type only; a second entry means the file was not written by this store.
            if (!values.TryAdd(entry.Name, value))
            {
                problem = $"key \"{entry.Name}\" appears more than once";
                return false;
            }
        }
        problem = "";
        return true;
    }

    /// <summary>
    /// Nothing is rounded or clipped: 1.5 and 2147483648 both give null, which makes the whole read
    /// fail.
    /// </summary>
    private static object? ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? value : null;

    private static object? ReadFloat(JsonElement element)
    {
        // A number beyond the float range, such as 1e39, can parse to infinity; the finite check
        // refuses it, so infinities come only from their spelled names.
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetSingle(out var value) && float.IsFinite(value) ? value : null;
        if (element.ValueKind != JsonValueKind.String)
            return null;
        return element.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        };
    }

    /// <summary>
    /// WriteNumberValue throws on NaN and infinities, hence the strings, which must match those in
    /// ReadFloat exactly. NaN is tested first because NaN &gt; 0 is false and would otherwise be
    /// written as "-Infinity".
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    private static void WriteSection<T>(Utf8JsonWriter writer, string name, IReadOnlyDictionary<string, object> values, Action<Utf8JsonWriter, T> writeValue)
    {
        writer.WriteStartObject(name);
        // The type test matches the exact boxed type, so the cast below cannot fail and each value
        // lands in one section. Ordinal order does not depend on the machine's culture.
        foreach (var (key, value) in values.Where(e => e.Value is T).OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            writeValue(writer, (T)value);
        }
        writer.WriteEndObject();
    }
}
