namespace Clump.SoundForge;

/// <summary>The few building blocks every sound is mixed from: tones with a falling or swept pitch, decaying noise, note names.</summary>
public static class Synth
{
    /// <summary>The frequency of a note <paramref name="semitones"/> away from A4 (440 Hz).</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    /// <summary>A buffer of <paramref name="seconds"/> of silence.</summary>
    public static float[] Silence(float seconds) => new float[(int)MathF.Ceiling(seconds * Wav.Rate)];

    /// <summary>
    /// Adds a tone from <paramref name="start"/> seconds: the pitch glides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, the level rises in <paramref name="attack"/> s and then decays by half every
    /// <paramref name="halfLife"/> s; <paramref name="bright"/> mixes in the second and third harmonics. Past the end
    /// of the buffer it wraps round, so loops stay seamless.
    /// </summary>
    public static void Tone(float[] into, float start, float length, float fromHz, float toHz, float level,
        float attack = 0.005f, float halfLife = 0.1f, float bright = 0f)
    {
        var first = (int)(start * Wav.Rate);
        var count = (int)(length * Wav.Rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Wav.Rate;
            var hz = fromHz + (toHz - fromHz) * (i / (float)count);
            phase += 2.0 * Math.PI * hz / Wav.Rate;
            var envelope = MathF.Min(1f, t / attack) * MathF.Pow(0.5f, t / halfLife);
            // The last few milliseconds fade to nothing, so no note ends in a click.
            envelope *= MathF.Min(1f, (count - i) / (0.004f * Wav.Rate));
            var wave = Math.Sin(phase) + bright * (0.5 * Math.Sin(2.0 * phase) + 0.25 * Math.Sin(3.0 * phase));
            into[(first + i) % into.Length] += (float)(wave * envelope * level);
        }
    }

    /// <summary>Adds noise that decays by half every <paramref name="halfLife"/> s, smoothed by <paramref name="smoothing"/> (0 bright, near 1 dull).</summary>
    public static void Noise(float[] into, float start, float length, float level, float halfLife, float smoothing, uint seed)
    {
        var first = (int)(start * Wav.Rate);
        var count = (int)(length * Wav.Rate);
        var state = seed | 1u;
        var smooth = 0f;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            smooth = smooth * smoothing + white * (1f - smoothing);
            var envelope = MathF.Pow(0.5f, i / (float)Wav.Rate / halfLife) * MathF.Min(1f, (count - i) / (0.004f * Wav.Rate));
            into[(first + i) % into.Length] += smooth * envelope * level;
        }
    }
}
