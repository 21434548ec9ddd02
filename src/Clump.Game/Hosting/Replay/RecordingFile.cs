/*
 * Turns a recorded run into one byte array and back, entirely in memory; callers do the file
 * access. Encode writes the magic bytes, the format byte, a deflated body and a SHA-256 of
 * everything before it. The body holds a length-prefixed JSON header, then a frame count and that
 * many fixed-size little-endian frames. Decode checks the outer layers first and inflates only
 * when they hold, returning either header and frames or a refusal text. The two methods must agree
 * on every offset, so a layout change has to be made in both.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Clump.Engine.Input;

namespace Clump.Game.Hosting.Replay;

/// <summary>
/// The recording file: "CLUMPREC", a format number, the deflated header and frames, and a SHA-256 of all that
/// comes before it. Reading checks each part and says in a few words why a file is refused.
/// </summary>
public static class RecordingFile
{
    /// <summary>
    /// Decode refuses every other value, so raise it whenever the body layout changes.
    /// </summary>
    private const byte Format = 1;
    /// <summary>
    /// Four floats take bytes 0–15, buttons byte 16, flags byte 17, width bytes 18–19 and height
    /// bytes 20–21.
    /// </summary>
    private const int FrameBytes = 22;
    private static readonly byte[] Magic = "CLUMPREC"u8.ToArray();
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The file's bytes for a header and its frames.</summary>
    public static byte[] Encode(RecordingHeader header, IReadOnlyList<InputFrame> frames)
    {
        var body = new MemoryStream();
        // Disposing the deflater writes its last block, so the body is complete only after this
        // scope; leaveOpen keeps the stream usable for the copy below.
        using (var deflate = new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var head = JsonSerializer.SerializeToUtf8Bytes(header, Json);
            Span<byte> number = stackalloc byte[4];
            // The length prefix tells Decode where the JSON stops, as the frame data follows it
            // directly.
            BinaryPrimitives.WriteInt32LittleEndian(number, head.Length);
            deflate.Write(number);
            deflate.Write(head);
            BinaryPrimitives.WriteInt32LittleEndian(number, frames.Count);
            deflate.Write(number);
            Span<byte> frame = stackalloc byte[FrameBytes];
            foreach (var f in frames)
            {
                BinaryPrimitives.WriteSingleLittleEndian(frame, f.Seconds);
                BinaryPrimitives.WriteSingleLittleEndian(frame[4..], f.Pointer.X);
                BinaryPrimitives.WriteSingleLittleEndian(frame[8..], f.Pointer.Y);
                BinaryPrimitives.WriteSingleLittleEndian(frame[12..], f.StickX);
                // One byte keeps only the low eight bits, so a button flag above 0x80 would be
                // lost.
                frame[16] = (byte)f.Buttons;
                // Bit 0 is Down and bit 1 is WindowFocused: a held pointer in a focused window
                // gives 3.
                frame[17] = (byte)((f.Down ? 1 : 0) | (f.WindowFocused ? 2 : 0));
                // Sizes are clamped rather than wrapped: 70000 is stored as 65535 and a negative
                // size as 0.
                BinaryPrimitives.WriteUInt16LittleEndian(frame[18..], (ushort)Math.Clamp(f.Width, 0, ushort.MaxValue));
                BinaryPrimitives.WriteUInt16LittleEndian(frame[20..], (ushort)Math.Clamp(f.Height, 0, ushort.MaxValue));
                deflate.Write(frame);
            }
        }
        var file = new MemoryStream();
        file.Write(Magic);
        file.WriteByte(Format);
        body.Position = 0;
        body.CopyTo(file);
        // The argument is evaluated before the write, so the hash covers magic, format and body
        // but not itself.
        file.Write(SHA256.HashData(file.ToArray()));
        return file.ToArray();
    }

    /// <summary>The header and frames in <paramref name="bytes"/>, or why they are refused.</summary>
    public static (RecordingHeader? Header, List<InputFrame>? Frames, string? Refusal) Decode(ReadOnlySpan<byte> bytes)
    {
        // The shortest accepted length is 8 + 1 + 32 = 41 bytes; testing it first keeps the slices
        // below in range.
        if (bytes.Length < Magic.Length + 1 + SHA256.HashSizeInBytes || !bytes[..Magic.Length].SequenceEqual(Magic))
            return (null, null, "it is not a Clump input recording");
        var content = bytes[..^SHA256.HashSizeInBytes];
        if (!SHA256.HashData(content).AsSpan().SequenceEqual(bytes[^SHA256.HashSizeInBytes..]))
            return (null, null, "it is damaged (its checksum does not match)");
        // Checked after the checksum, so an intact file of another format is reported as such and
        // not as damaged.
        if (content[Magic.Length] != Format)
            return (null, null, $"it is in recording format {content[Magic.Length]}, this game reads format {Format}");
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(content[(Magic.Length + 1)..].ToArray()), CompressionMode.Decompress);
            var headLength = ReadInt(inflate);
            var header = JsonSerializer.Deserialize<RecordingHeader>(ReadExactly(inflate, headLength), Json)
                ?? throw new InvalidDataException("no header");
            var count = ReadInt(inflate);
            var frames = new List<InputFrame>(count);
            var frame = new byte[FrameBytes];
            for (var i = 0; i < count; i++)
            {
                // Throws EndOfStreamException when the body ends before the promised count, which
                // the catch below turns into a refusal.
                inflate.ReadExactly(frame);
                frames.Add(new InputFrame(
                    BinaryPrimitives.ReadSingleLittleEndian(frame),
                    new Vector2(BinaryPrimitives.ReadSingleLittleEndian(frame.AsSpan(4)), BinaryPrimitives.ReadSingleLittleEndian(frame.AsSpan(8))),
                    (frame[17] & 1) != 0,
                    (ControlButton)frame[16],
                    BinaryPrimitives.ReadSingleLittleEndian(frame.AsSpan(12)),
                    (frame[17] & 2) != 0,
                    BinaryPrimitives.ReadUInt16LittleEndian(frame.AsSpan(18)),
                    BinaryPrimitives.ReadUInt16LittleEndian(frame.AsSpan(20))));
            }
            return (header, frames, null);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or JsonException or ArgumentOutOfRangeException or OverflowException)
        {
            return (null, null, "it is damaged (its contents cannot be read)");
        }
    }

    /// <summary>
    /// Reads a length or count, throwing InvalidDataException outside 0 to 100,000,000 before a
    /// caller sizes a buffer by it.
    /// </summary>
    private static int ReadInt(Stream stream)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(ReadExactly(stream, 4));
        // Counts beyond what a run could hold are damage, not a reason to allocate.
        if (value < 0 || value > 100_000_000)
            throw new InvalidDataException("count out of range");
        return value;
    }

    private static byte[] ReadExactly(Stream stream, int count)
    {
        var buffer = new byte[count];
        stream.ReadExactly(buffer);
        return buffer;
    }

    /// <summary>Text of the header, for a log line.</summary>
    public static string Describe(RecordingHeader h, int frames) =>
        new StringBuilder().Append($"{frames} frames of clump {h.Version} (build {h.Build}), seed {h.Seed}, cohort \"{h.Cohort}\"")
            .Append(h.Stage is { } s ? $", stage {s}" : "").Append(h.Autoplay ? ", autoplay" : "").ToString();
}
