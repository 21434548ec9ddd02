using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.SavedState;

namespace Clump.Game.Sound;

/// <summary>The sound and music switches: kept in the settings store, applied to the audio, shown on their buttons.</summary>
public sealed class SoundSettings : Component
{
    /// <summary>The caption of the sound switch.</summary>
    public Label? soundLabel;

    /// <summary>The caption of the music switch.</summary>
    public Label? musicLabel;

    /// <summary>Turns sound effects on or off and keeps the choice.</summary>
    public void ToggleSound()
    {
        SaveKeys.Sound.Write(Runtime.Settings, SaveKeys.Sound.Read(Runtime.Settings) == 1 ? 0 : 1);
        Refresh();
    }

    /// <summary>Turns the music on or off and keeps the choice.</summary>
    public void ToggleMusic()
    {
        SaveKeys.Music.Write(Runtime.Settings, SaveKeys.Music.Read(Runtime.Settings) == 1 ? 0 : 1);
        Refresh();
    }

    /// <summary>Applies the stored switches to the audio and the captions.</summary>
    public void Refresh()
    {
        var sound = SaveKeys.Sound.Read(Runtime.Settings) == 1;
        var music = SaveKeys.Music.Read(Runtime.Settings) == 1;
        Runtime.Audio.EffectsOn = sound;
        Runtime.Audio.MusicOn = music;
        if (soundLabel is not null)
            soundLabel.Text = sound ? "SOUND: ON" : "SOUND: OFF";
        if (musicLabel is not null)
            musicLabel.Text = music ? "MUSIC: ON" : "MUSIC: OFF";
    }

    /// <inheritdoc/>
    protected override void OnStart() => Refresh();
}
