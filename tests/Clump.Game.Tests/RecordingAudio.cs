/*
 * Accepts every load without opening a file and keeps effects and the music switch in memory, so a
 * test can compare what was played, in order, with plain strings.
 */
using System.Globalization;
using Clump.Engine.Audio;

namespace Clump.Game.Tests;

/// <summary>An audio output that writes down what it is asked to play.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<string> Played { get; } = new();

    public bool MusicPlaying { get; private set; }

    public bool LoadEffect(string name, string file) => true;

    public bool LoadMusic(string file) => true;

    public void PlayEffect(string name, float pitch) => Played.Add(pitch == 1f ? name : string.Create(CultureInfo.InvariantCulture, $"{name}@{pitch:0.###}"));

    public void SetMusicPlaying(bool playing) => MusicPlaying = playing;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
