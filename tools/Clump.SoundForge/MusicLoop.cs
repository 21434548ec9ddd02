using static Clump.SoundForge.Synth;

namespace Clump.SoundForge;

/// <summary>An eight-second loop at 120 beats a minute: four chords, a walking bass, a light arpeggio and a soft hat.</summary>
public static class MusicLoop
{
    private const float Beat = 0.5f;

    // C, A minor, F, G: one bar each, as semitones from A4 of the chord's root, third and fifth.
    private static readonly int[][] Chords = [[-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7]];

    /// <summary>The loop's samples; notes that run past the end sound again at the start.</summary>
    public static float[] Make()
    {
        var s = Silence(16 * Beat);
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = Chords[bar];
            var barStart = bar * 4 * Beat;
            for (var beat = 0; beat < 4; beat++)
            {
                var t = barStart + beat * Beat;
                var bass = chord[0] - 12 + (beat == 2 ? 7 : 0);
                Tone(s, t, Beat * 0.95f, Note(bass), Note(bass), 0.22f, attack: 0.01f, halfLife: 0.3f, bright: 0.3f);
                Noise(s, t + Beat / 2f, 0.05f, 0.03f, 0.015f, 0.1f, (uint)(bar * 4 + beat + 1));
            }
            for (var step = 0; step < 8; step++)
            {
                var note = chord[step % 3] + (step >= 4 ? 12 : 0);
                Tone(s, barStart + step * Beat / 2f, Beat * 0.9f, Note(note), Note(note), 0.08f, attack: 0.004f, halfLife: 0.12f, bright: 0.4f);
            }
            foreach (var note in chord)
                Tone(s, barStart, 4 * Beat, Note(note), Note(note), 0.035f, attack: 0.25f, halfLife: 1.2f);
        }
        return s;
    }
}
