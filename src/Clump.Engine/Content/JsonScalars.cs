/*
 * Turns JSON elements into whole numbers, floats, enum values, vectors and colours, rejecting a
 * wrong JSON kind or a value the target cannot hold. Each failure is a ContentException built
 * through CompileContext.Fail, so the message carries the file and the field path. ReadEnum leans
 * on ReadWhole, ReadFloat on ReadDouble, and the vector and colour readers on ReadNumbers. No
 * state is kept between calls.
 */
using System.Numerics;
using System.Text.Json;
using Clump.Engine.Core;

namespace Clump.Engine.Content;

/// <summary>Reads numbers, enum values, vectors and colours out of JSON, failing with the field path.</summary>
internal static class JsonScalars
{
    /// <summary>
    /// Both bounds are inclusive. Plain integers are compared as long, without rounding; other
    /// notations go through double.
    /// </summary>
    public static long ReadWhole(JsonElement value, long min, long max, string path, CompileContext context)
    {
        if (value.ValueKind != JsonValueKind.Number)
            throw context.Fail(path, "expected a whole number");
        if (value.TryGetInt64(out var whole))
        {
            if (whole < min || whole > max)
                throw context.Fail(path, $"{whole} is out of range");
            return whole;
        }
        // Exponent forms such as 1e3 are whole numbers too; anything with a fraction is not.
        if (value.TryGetDouble(out var d) && Math.Floor(d) == d && d >= min && d <= max)
            return (long)d;
        // Fractions such as 2.5 end here, and so do exponent forms outside the bounds: 1e3 with a
        // maximum of 255 gets this message, while 1000 gets the range one.
        throw context.Fail(path, $"expected a whole number, found {value.GetRawText()}");
    }

    public static double ReadDouble(JsonElement value, string path, CompileContext context)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d) || !double.IsFinite(d))
            throw context.Fail(path, "expected a number");
        return d;
    }

    public static float ReadFloat(JsonElement value, string path, CompileContext context)
    {
        // A finite double can still overflow the cast: 1e39 becomes infinity as a float, so
        // finiteness is tested again afterwards.
        var f = (float)ReadDouble(value, path, context);
        return float.IsFinite(f) ? f : throw context.Fail(path, $"{value.GetRawText()} is out of range");
    }

    public static object ReadEnum(JsonElement value, Type type, string path, CompileContext context)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            var name = value.GetString()!;
            // Enum.Parse alone would also accept digits in a string, such as "3", and
            // comma-separated names. Requiring an exact, case-sensitive match with a declared name
            // first rules both out.
            foreach (var known in Enum.GetNames(type))
            {
                if (known == name)
                    return Enum.Parse(type, name);
            }
            throw context.Fail(path, $"'{name}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        if (value.ValueKind == JsonValueKind.Number)
        {
            // Values without a name are kept: game code decides what an unknown value means.
            var (min, max) = RangeOf(Enum.GetUnderlyingType(type));
            // The range must be checked before the conversion, because Enum.ToObject keeps only
            // the low bits: 256 would silently become 0 in a byte enum.
            return Enum.ToObject(type, ReadWhole(value, min, max, path, context));
        }
        throw context.Fail(path, $"expected a {type.Name} name or number");
    }

    private static (long Min, long Max) RangeOf(Type integer) => Type.GetTypeCode(integer) switch
    {
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Int16 => (short.MinValue, short.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.Int64 or TypeCode.UInt64 => (long.MinValue, long.MaxValue),
        _ => (int.MinValue, int.MaxValue),
    };

    public static Vector3 ReadVector3(JsonElement value, string path, CompileContext context, string expected)
    {
        var n = ReadNumbers(value, 3, 3, path, context, expected);
        return new Vector3(n[0], n[1], n[2]);
    }

    public static Rgba ReadRgba(JsonElement value, string path, CompileContext context)
    {
        const string expected = "expected [r, g, b], [r, g, b, a] or \"#RRGGBB\" / \"#RRGGBBAA\"";
        if (value.ValueKind == JsonValueKind.String)
            return Rgba.TryParseHex(value.GetString(), out var parsed) ? parsed : throw context.Fail(path, expected);
        if (value.ValueKind != JsonValueKind.Array)
            throw context.Fail(path, expected);
        var n = ReadNumbers(value, 3, 4, path, context, expected);
        // Alpha is optional: [1, 0, 0] gives an alpha of 1, while a fourth number replaces it.
        return new Rgba(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1f);
    }

    public static float[] ReadNumbers(JsonElement value, int min, int max, string path, CompileContext context, string expected)
    {
        // GetArrayLength throws on anything but an array, so other kinds count as -1, which falls
        // below the minimum and fails with the caller's message.
        var count = value.ValueKind == JsonValueKind.Array ? value.GetArrayLength() : -1;
        if (count < min || count > max)
            throw context.Fail(path, expected);
        var result = new float[count];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The test is made on the narrowed float, so 1e39 is refused here too. The error names
            // the whole array's path, not the element's index.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out var d) || !float.IsFinite((float)d))
                throw context.Fail(path, expected);
            result[i++] = (float)d;
        }
        return result;
    }
}
