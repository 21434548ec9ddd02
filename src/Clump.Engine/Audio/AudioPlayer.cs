using Clump.Engine.Core;

namespace Clump.Engine.Audio;

/// <summary>The game's sound: effects by name, one music loop, and the two switches that silence them.</summary>
public sealed class AudioPlayer : IDisposable
{
    private readonly IAudioOutput _output;
    private readonly string _assetRoot;
    private readonly Log _log;
    private readonly HashSet<string> _effects = new(StringComparer.Ordinal);
    private bool _musicLoaded;
    private bool _musicOn = true;

    /// <summary>Creates a player over <paramref name="output"/> that finds sound files under <paramref name="assetRoot"/>.</summary>
    public AudioPlayer(IAudioOutput output, string assetRoot, Log log)
    {
        _output = output;
        _assetRoot = assetRoot;
        _log = log;
    }

    /// <summary>Whether effects are heard.</summary>
    public bool EffectsOn { get; set; } = true;

    /// <summary>Whether the music loop plays (once it is loaded).</summary>
    public bool MusicOn
    {
        get => _musicOn;
        set
        {
            _musicOn = value;
            if (_musicLoaded)
                _output.SetMusicPlaying(value);
        }
    }

    /// <summary>The effect every button plays when clicked, or null for none.</summary>
    public string? ClickEffect { get; set; }

    /// <summary>Loads the effect at resource path <paramref name="path"/> (a WAV file) as <paramref name="name"/>; a missing file is logged once and stays silent.</summary>
    public void LoadEffect(string name, string path)
    {
        if (_effects.Contains(name))
            return;
        if (_output.LoadEffect(name, File(path)))
            _effects.Add(name);
        else
            _log.Warning($"sound {path}: cannot be read; it stays silent");
    }

    /// <summary>Loads the music loop at resource path <paramref name="path"/> and starts it if music is on.</summary>
    public void LoadMusic(string path)
    {
        if (_musicLoaded)
            return;
        if (!_output.LoadMusic(File(path)))
        {
            _log.Warning($"music {path}: cannot be read; it stays silent");
            return;
        }
        _musicLoaded = true;
        _output.SetMusicPlaying(_musicOn);
    }

    /// <summary>Plays a loaded effect once, when effects are on; pitch 1 is as recorded.</summary>
    public void Play(string? name, float pitch = 1f)
    {
        if (name is null || !EffectsOn || !_effects.Contains(name))
            return;
        _output.PlayEffect(name, float.IsFinite(pitch) ? Math.Clamp(pitch, 0.25f, 4f) : 1f);
    }

    /// <summary>Keeps the music going; the runtime calls it every frame.</summary>
    public void Update() => _output.Update();

    /// <summary>Closes the audio device.</summary>
    public void Dispose() => _output.Dispose();

    private string File(string path) => Path.Combine(_assetRoot, path.Replace('/', Path.DirectorySeparatorChar) + ".wav");
}
