namespace Clump.Engine.Audio;

/// <summary>No sound at all: headless runs, tests, and machines without an audio device.</summary>
public sealed class SilentAudio : IAudioOutput
{
    /// <inheritdoc/>
    public bool LoadEffect(string name, string file) => true;

    /// <inheritdoc/>
    public bool LoadMusic(string file) => true;

    /// <inheritdoc/>
    public void PlayEffect(string name, float pitch)
    {
    }

    /// <inheritdoc/>
    public void SetMusicPlaying(bool playing)
    {
    }

    /// <inheritdoc/>
    public void Update()
    {
    }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
