namespace Clump.Engine.Audio;

/// <summary>Where sound goes: an audio device, or nowhere.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Loads the effect in <paramref name="file"/> under <paramref name="name"/>; false when it cannot be read.</summary>
    bool LoadEffect(string name, string file);

    /// <summary>Loads the music loop in <paramref name="file"/>; false when it cannot be read.</summary>
    bool LoadMusic(string file);

    /// <summary>Plays a loaded effect once at the given pitch (1 is as recorded).</summary>
    void PlayEffect(string name, float pitch);

    /// <summary>Starts or stops the music loop.</summary>
    void SetMusicPlaying(bool playing);

    /// <summary>Keeps the music streaming; called once a frame.</summary>
    void Update();
}
