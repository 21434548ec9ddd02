/*
 * Checks which sounds the running game asks for, and how the audio player copes when there is no
 * device or no readable file. The game tests set block and goal counts on a live game, step it,
 * and compare the names recorded in f.Audio.Played. Start gives them a game that has already
 * stepped once and had that record emptied, so they compare only what they cause themselves. The
 * player tests put an AudioPlayer over a silent or failing output and read the log instead.
 */
using Clump.Engine.Audio;
using Clump.Engine.Core;
using Clump.Game.SavedState;
using Clump.Game.Sound;

namespace Clump.Game.Tests.Sound;

public class GameSoundCuesTests
{
    private static GameFixture Start()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 400f);
        assets.Stage("StageData/StageData_1");
        var f = GameFixture.Start(assets);
        f.Step();
        f.Audio.Played.Clear();
        return f;
    }

    [Fact]
    public void Sticking_knocking_off_balls_in_the_hole_and_buttons_each_make_their_sound_the_ball_rising_in_pitch()
    {
        using var f = Start();
        f.Tap();
        var game = f.Game;

        // Each change gets its own step so that it leaves its own entry. Going up to 3 blocks
        // expects one Stick, and dropping to 2 expects one KnockOff.
        game.BlockCount = 3;
        f.Step();
        game.BlockCount = 2;
        f.Step();
        game.GoalInBlockCount = 1;
        f.Step();
        // Twelve balls arriving in one step still expect a single sound, at the pitch for ball 13,
        // which is twice the first and is recorded as "BallIn@2".
        game.GoalInBlockCount = 13;
        f.Step();

        f.Runtime.Scene.FindComponent<Clump.Game.Ui.PauseController>()!.panel!.GetComponentInChildren<Engine.Ui.Button>(includeInactive: true)!.Click();

        Assert.Equal(new[] { "Stick", "KnockOff", "BallIn", "BallIn@2", "Click" }, f.Audio.Played);
    }

    [Fact]
    public void Loading_the_stage_and_waiting_to_start_make_no_sound_and_start_the_music()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 400f);
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);
        f.Frames(30);

        Assert.Empty(f.Audio.Played);
        Assert.True(f.Audio.MusicPlaying);
    }

    /// <summary>
    /// Pitch doubles every twelve balls after the first: 1 at ball 1, 2 at ball 13, 4 at ball 25.
    /// Ball 90 shows that it stays at 4 from there on.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(13, 2f)]
    [InlineData(25, 4f)]
    [InlineData(90, 4f)]
    public void The_ball_sound_climbs_a_scale_step_a_ball_up_to_two_octaves(int count, float pitch) =>
        Assert.Equal(pitch, GameSoundCues.BallPitch(count), 4);

    [Fact]
    public void The_switches_silence_effects_and_music_and_are_kept_in_the_store()
    {
        using var f = Start();
        var switches = f.Runtime.Scene.FindComponent<SoundSettings>()!;
        Assert.True(f.Audio.MusicPlaying);

        switches.ToggleSound();
        switches.ToggleMusic();
        // More blocks would record a Stick with sound on, so the empty record below proves the
        // switch.
        f.Game.BlockCount = 4;
        f.Step();

        Assert.Empty(f.Audio.Played);
        Assert.False(f.Audio.MusicPlaying);
        Assert.Equal(0, SaveKeys.Sound.Read(f.Settings));
        Assert.Equal(0, SaveKeys.Music.Read(f.Settings));
        Assert.Equal("SOUND: OFF", switches.soundLabel!.Text);
    }

    [Fact]
    public void Without_an_audio_device_the_game_is_silent_with_one_log_line()
    {
        var log = new Log();

        var output = RaylibAudio.Open(log, deviceMayExist: () => false);
        using var player = new AudioPlayer(output, "assets", log);
        player.LoadEffect("Stick", "Sounds/Stick");
        player.Play("Stick");
        player.MusicOn = false;
        player.Update();

        Assert.IsType<SilentAudio>(output);
        Assert.Equal(new[] { "[info] audio: no sound device found; playing silently" }, log.Lines);
    }

    [Fact]
    public void A_sound_file_that_cannot_be_read_is_logged_and_stays_silent()
    {
        var log = new Log();
        using var player = new AudioPlayer(new FailingAudio(), "assets", log);

        player.LoadEffect("Stick", "Sounds/Missing");
        player.Play("Stick");

        Assert.Single(log.Lines, l => l.Contains("Sounds/Missing", StringComparison.Ordinal));
    }

    private sealed class FailingAudio : IAudioOutput
    {
        public bool LoadEffect(string name, string file) => false;

        public bool LoadMusic(string file) => false;

        /// <summary>
        /// Throws to expose a player that forwards an effect whose load returned false.
        /// </summary>
        public void PlayEffect(string name, float pitch) => throw new InvalidOperationException("not loaded");

        public void SetMusicPlaying(bool playing)
        {
        }

        public void Update()
        {
        }

        public void Dispose()
        {
        }
    }
}
