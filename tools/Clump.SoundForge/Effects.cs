using static Clump.SoundForge.Synth;

namespace Clump.SoundForge;

/// <summary>The short effects: each a fraction of a second, quiet enough to play over each other and the music.</summary>
public static class Effects
{
    /// <summary>A block sticking on: a soft, rising pop.</summary>
    public static float[] Stick()
    {
        var s = Silence(0.12f);
        Tone(s, 0f, 0.12f, 520f, 880f, 0.55f, attack: 0.002f, halfLife: 0.03f, bright: 0.3f);
        Noise(s, 0f, 0.02f, 0.12f, 0.004f, 0.5f, 11);
        return s;
    }

    /// <summary>A block knocked off: a dull thud with a scrape.</summary>
    public static float[] KnockOff()
    {
        var s = Silence(0.25f);
        Tone(s, 0f, 0.25f, 190f, 55f, 0.8f, attack: 0.002f, halfLife: 0.06f);
        Noise(s, 0f, 0.16f, 0.35f, 0.035f, 0.85f, 23);
        return s;
    }

    /// <summary>A ball in the hole: a bright bell, played higher for every ball.</summary>
    public static float[] BallIn()
    {
        var s = Silence(0.3f);
        Tone(s, 0f, 0.3f, Note(3), Note(3), 0.45f, attack: 0.002f, halfLife: 0.07f, bright: 0.6f);
        Tone(s, 0f, 0.3f, Note(15), Note(15), 0.12f, attack: 0.002f, halfLife: 0.04f);
        return s;
    }

    /// <summary>A clear: a rising major arpeggio that rings out.</summary>
    public static float[] Clear()
    {
        var s = Silence(1f);
        ReadOnlySpan<int> notes = [3, 7, 10, 15];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Tone(s, i * 0.09f, last ? 0.9f - i * 0.09f : 0.3f, Note(notes[i]), Note(notes[i]), 0.35f, halfLife: last ? 0.25f : 0.08f, bright: 0.5f);
        }
        Tone(s, 0.27f, 0.7f, Note(-9), Note(-9), 0.25f, attack: 0.01f, halfLife: 0.25f);
        return s;
    }

    /// <summary>A loss: three falling notes sinking into a low slide.</summary>
    public static float[] Loss()
    {
        var s = Silence(1f);
        ReadOnlySpan<int> notes = [-2, -5, -9];
        for (var i = 0; i < notes.Length; i++)
            Tone(s, i * 0.16f, 0.3f, Note(notes[i]), Note(notes[i]), 0.35f, attack: 0.01f, halfLife: 0.12f, bright: 0.4f);
        Tone(s, 0.48f, 0.5f, Note(-10), Note(-22), 0.35f, attack: 0.01f, halfLife: 0.18f, bright: 0.3f);
        return s;
    }

    /// <summary>A button: a short dry tick.</summary>
    public static float[] Click()
    {
        var s = Silence(0.04f);
        Tone(s, 0f, 0.04f, 1600f, 1200f, 0.35f, attack: 0.001f, halfLife: 0.008f);
        Noise(s, 0f, 0.01f, 0.08f, 0.002f, 0.3f, 5);
        return s;
    }
}
