/*
 * Finds the character map through the font's table directory and collects the code points of its
 * Windows Unicode subtables in one set. Read locates the table, ReadCmap chooses the subtables,
 * and the two format methods add their characters.
 */
using System.Buffers.Binary;

namespace Clump.Game.Tests.Ui;

/// <summary>The characters an OpenType font has outlines for, read from its character map (formats 4 and 12).</summary>
public static class FontCmap
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header in records of 16 bytes: the tag comes first,
            // the table's offset 8 bytes in.
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == "cmap")
                return ReadCmap(font, (int)U32(font, record + 8));
        }
        throw new InvalidDataException($"{path}: no character map");
    }

    private static HashSet<int> ReadCmap(byte[] font, int cmap)
    {
        var result = new HashSet<int>();
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var (platform, encoding) = (U16(font, record), U16(font, record + 2));
            // Platform 3 with encoding 1 or 10 is Windows Unicode; the set merges characters found
            // in both.
            if (platform != 3 || encoding is not (1 or 10))
                continue;
            var sub = cmap + (int)U32(font, record + 4);
            switch (U16(font, sub))
            {
                case 4:
                    Format4(font, sub, result);
                    break;
                case 12:
                    Format12(font, sub, result);
                    break;
            }
        }
        return result;
    }

    private static void Format4(byte[] font, int sub, HashSet<int> result)
    {
        var segments = U16(font, sub + 6) / 2;
        var ends = sub + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
            var delta = (short)U16(font, deltas + 2 * s);
            var rangeOffset = U16(font, ranges + 2 * s);
            // 0xFFFF only closes the segment list and is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without an offset the glyph is the code plus delta, modulo 65536: code 65 with
                // delta -29 gives 36. Otherwise the offset counts from its own place in the ranges
                // array.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(font, ranges + 2 * s + rangeOffset + 2 * (c - start));
                // Glyph 0 means missing, both as stored and after delta is added.
                if (glyph != 0 && (rangeOffset == 0 || ((glyph + delta) & 0xFFFF) != 0))
                    result.Add(c);
            }
        }
    }

    private static void Format12(byte[] font, int sub, HashSet<int> result)
    {
        var groups = U32(font, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            // Groups of 12 bytes follow a 16-byte header, so group 2 starts at byte 40. The first
            // two values are the first and last character, both included.
            var group = sub + 16 + 12 * (int)g;
            for (var c = U32(font, group); c <= U32(font, group + 4); c++)
                result.Add((int)c);
        }
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
