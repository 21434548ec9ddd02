namespace Clump.StageForge.Json;

/// <summary>
/// A field value as it is written to an asset. Whole and real numbers stay apart so that a float field is always
/// written with a decimal point and an int field never is.
/// </summary>
public sealed class JsonValue
{
    private static readonly IReadOnlyList<JsonValue> NoItems = [];
    private static readonly IReadOnlyList<KeyValuePair<string, JsonValue>> NoMembers = [];

    private JsonValue(JsonKind kind)
    {
        Kind = kind;
    }

    /// <summary>What the value holds.</summary>
    public JsonKind Kind { get; }

    /// <summary>The whole number of a <see cref="JsonKind.Whole"/>.</summary>
    public long Whole { get; private init; }

    /// <summary>The number of a <see cref="JsonKind.Real"/>.</summary>
    public double Real { get; private init; }

    /// <summary>The value of a <see cref="JsonKind.Flag"/>.</summary>
    public bool Flag { get; private init; }

    /// <summary>The text of a <see cref="JsonKind.Text"/>.</summary>
    public string Text { get; private init; } = "";

    /// <summary>The elements of a <see cref="JsonKind.List"/>.</summary>
    public IReadOnlyList<JsonValue> Items { get; private init; } = NoItems;

    /// <summary>The members of a <see cref="JsonKind.Record"/>, in writing order.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonValue>> Members { get; private init; } = NoMembers;

    /// <summary>The root object of an inline <see cref="JsonKind.Template"/>.</summary>
    public SceneNode? Node { get; private init; }

    /// <summary>The path of a <c>{"ref": …}</c> value, or null for any other value.</summary>
    public string? RefPath => Kind == JsonKind.Record && Members is [{ Key: "ref", Value.Kind: JsonKind.Text } only] ? only.Value.Text : null;

    /// <summary>A whole number.</summary>
    public static JsonValue Int(long value) => new(JsonKind.Whole) { Whole = value };

    /// <summary>A real number, written with a decimal point.</summary>
    public static JsonValue Float(double value) => new(JsonKind.Real) { Real = value };

    /// <summary>true or false.</summary>
    public static JsonValue Bool(bool value) => new(JsonKind.Flag) { Flag = value };

    /// <summary>A text, also used for enumeration names.</summary>
    public static JsonValue String(string value) => new(JsonKind.Text) { Text = value };

    /// <summary>A list of values.</summary>
    public static JsonValue List(params JsonValue[] items) => new(JsonKind.List) { Items = items };

    /// <summary>[x, y, z] as reals.</summary>
    public static JsonValue Vector(Vec3 v) => List(Float(v.X), Float(v.Y), Float(v.Z));

    /// <summary>[r, g, b, a] as reals.</summary>
    public static JsonValue Colour(double r, double g, double b, double a = 1.0) => List(Float(r), Float(g), Float(b), Float(a));

    /// <summary>An object of named values, written in the order given.</summary>
    public static JsonValue Record(params (string Key, JsonValue Value)[] members)
    {
        var list = new KeyValuePair<string, JsonValue>[members.Length];
        for (var i = 0; i < members.Length; i++)
            list[i] = new KeyValuePair<string, JsonValue>(members[i].Key, members[i].Value);
        return new JsonValue(JsonKind.Record) { Members = list };
    }

    /// <summary>A reference to an object of the same template by its '/'-separated path ("" is the root).</summary>
    public static JsonValue Ref(string path) => Record(("ref", String(path)));

    /// <summary>A reference to another asset by resource path.</summary>
    public static JsonValue Asset(string resourcePath) => Record(("asset", String(resourcePath)));

    /// <summary>An object template written inline.</summary>
    public static JsonValue Template(SceneNode root) => new(JsonKind.Template) { Node = root };
}
