using Clump.Engine.Core;
using Raylib_cs;

namespace Clump.Engine.Audio;

/// <summary>Sound through raylib's audio device. Open it with <see cref="Open"/>, which falls back to silence when no device can be had.</summary>
public sealed class RaylibAudio : IAudioOutput
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private Music? _music;
    private bool _musicPlaying;
    private bool _closed;

    private RaylibAudio()
    {
    }

    /// <summary>
    /// The audio device, or silence with one log line when there is none. <paramref name="deviceMayExist"/> is asked
    /// first (by default <see cref="AudioProbe.DeviceMayExist"/>), so that a machine without sound hardware is not made
    /// to print its audio library's complaints.
    /// </summary>
    public static IAudioOutput Open(Log log, Func<bool>? deviceMayExist = null)
    {
        if (!(deviceMayExist ?? AudioProbe.DeviceMayExist)())
        {
            log.Info("audio: no sound device found; playing silently");
            return new SilentAudio();
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready)
        {
            log.Info("audio: the sound device could not be opened; playing silently");
            return new SilentAudio();
        }
        return new RaylibAudio();
    }

    /// <inheritdoc/>
    public bool LoadEffect(string name, string file)
    {
        if (!File.Exists(file))
            return false;
        var sound = Raylib.LoadSound(file);
        if (!Raylib.IsSoundValid(sound))
            return false;
        _sounds[name] = sound;
        return true;
    }

    /// <inheritdoc/>
    public bool LoadMusic(string file)
    {
        if (!File.Exists(file))
            return false;
        var music = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(music))
            return false;
        music.Looping = true;
        _music = music;
        return true;
    }

    /// <inheritdoc/>
    public void PlayEffect(string name, float pitch)
    {
        if (_closed || !_sounds.TryGetValue(name, out var sound))
            return;
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    /// <inheritdoc/>
    public void SetMusicPlaying(bool playing)
    {
        if (_closed || _music is not { } music || playing == _musicPlaying)
            return;
        _musicPlaying = playing;
        if (playing)
            Raylib.PlayMusicStream(music);
        else
            Raylib.StopMusicStream(music);
    }

    /// <inheritdoc/>
    public void Update()
    {
        if (!_closed && _musicPlaying && _music is { } music)
            Raylib.UpdateMusicStream(music);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        if (_music is { } music)
            Raylib.UnloadMusicStream(music);
        Raylib.CloseAudioDevice();
    }
}
