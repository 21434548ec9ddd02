/*
 * Builds a complete WAV file in memory: a 44-byte header, then one little-endian 16-bit value per
 * sample, in order. Rate also converts seconds to sample positions in Synth, so changing it keeps
 * durations and pitches in step with the header.
 */
using System.Buffers.Binary;

namespace Clump.SoundForge;

/// <summary>Mono 16-bit PCM WAV files at the game's one sample rate.</summary>
public static class Wav
{
    /// <summary>Samples per second of every sound.</summary>
    public const int Rate = 22050;

    /// <summary>The file for <paramref name="samples"/> in -1..1 (clipped beyond).</summary>
    public static byte[] Encode(float[] samples)
    {
        var data = samples.Length * 2;
        var bytes = new byte[44 + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: one sample gives a 46-byte file and 38
        // here.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            // Mixed tones can sum past 1; unclamped, 1.5 would scale to 49151, beyond what a short
            // holds.
            var v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return bytes;
    }
}
