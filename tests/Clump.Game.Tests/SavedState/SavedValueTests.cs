/*
 * Checks how saved numbers behave at the edges of their ranges, both through a played stage and
 * directly on a settings store. The stage tests seed the settings before the game starts, drive it
 * to a judgement with PlayToJudgement and then read the stored stage number back. The range tests
 * use an in-memory store and call Read or Add on a key without starting a game.
 */
using Clump.Engine.Core;
using Clump.Engine.Storage;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.SavedState;

public class SavedValueTests
{
    // Play starts, the goal's balls drop into the hole, the group passes the end line and the next step hands over.
    private static void PlayToJudgement(GameFixture f)
    {
        f.Tap();
        // Ten calls match the goal of 10 that each test here gives its stage.
        for (var i = 0; i < 10; i++)
            f.Game.GoalInBallFunc();
        f.Game.MoveOnOff = false;
        f.Step();
        // The wait is capped at 200 steps, so a judgement that does not come fails the assertion
        // below instead of hanging the test. A judgement of false does not end the loop early
        // either.
        for (var i = 0; i < 200 && f.Game.Judgement != true; i++)
            f.Step();
        Assert.True(f.Game.Judgement == true);
    }

    /// <summary>
    /// -5 and 0 play as stage 1, so the clear saves 2. int.MaxValue plays as the last stage and
    /// saves that same number, where a plain increment would wrap to a negative one.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 2)]
    [InlineData(0, 1, 2)]
    [InlineData(int.MaxValue, SaveKeys.LastStageNumber, SaveKeys.LastStageNumber)]
    public void A_stored_stage_out_of_range_plays_clamped_and_its_clear_saves_without_wrapping(int stored, int played, int saved)
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 10), isDebug: false, settings: s => s.SetInt("Stage", stored));
        Assert.Equal(played, f.Game.realStageNum);

        PlayToJudgement(f);

        Assert.Equal(saved, f.Settings.GetInt("Stage"));
    }

    [Fact]
    public void A_stage_stored_as_text_is_said_once_played_as_stage_one_and_replaced_by_the_clear()
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 10), isDebug: false, settings: s => s.SetString("Stage", "12"));

        PlayToJudgement(f);

        Assert.Equal(1, f.Game.realStageNum);
        // Exactly one line may match, so reading the setting again must not repeat the message.
        Assert.Single(f.Log.Lines, l => l.Contains("setting \"Stage\" holds a text, not a whole number; it reads as absent"));
        Assert.Equal(2, f.Settings.GetInt("Stage"));
    }

    [Fact]
    public void A_clear_is_on_disk_at_the_end_of_the_frame_that_judged_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "clump-clear-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(folder, "settings.json");
            // Declared inside the try, the fixture is disposed before the finally block deletes
            // the folder that holds its settings file.
            using var f = GameFixture.Start(FinishStage.Write(goal: 10, stage: 3), isDebug: false, settings: s => s.SetInt("Stage", 3), settingsFile: file);

            PlayToJudgement(f);

            // Read as a second process would, without quitting the first.
            Assert.Equal(4, new SettingsStore(file, new Log()).GetInt("Stage"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// int.MaxValue - 3 + 10 would overflow and stops at int.MaxValue; 5 - 9 = -4 is stored as 0.
    /// </summary>
    [Theory]
    [InlineData("GemCount", int.MaxValue - 3, 10, int.MaxValue)]
    [InlineData("GemCount", 5, -9, 0)]
    [InlineData("PlayStageNum", SaveKeys.LastStageNumber, 1, SaveKeys.LastStageNumber)]
    public void Additions_saturate_at_the_ends_of_the_range(string key, int stored, int delta, int expected)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(key, stored);
        var intKey = key == "GemCount" ? SaveKeys.GemCount : SaveKeys.PlayStageNum;

        intKey.Add(store, delta);

        Assert.Equal(expected, store.GetInt(key));
    }

    [Theory]
    [InlineData("Star_4", 7, 3)]
    [InlineData("Star_4", -2, 1)]
    [InlineData("GemCount", -40, 0)]
    [InlineData("BallSelect", 0, 1)]
    [InlineData("PlayStageNum", -4, 1)]
    public void Reads_clamp_a_stored_value_into_its_range(string key, int stored, int expected)
    {
        var store = SettingsStore.InMemory();
        // The raw number goes in past the key, so Read alone has to clamp it: 7 stars read as 3,
        // and -2 as 1.
        store.SetInt(key, stored);
        var intKey = key switch
        {
            "Star_4" => SaveKeys.Star.For(4),
            "GemCount" => SaveKeys.GemCount,
            "BallSelect" => SaveKeys.BallSelect,
            _ => SaveKeys.PlayStageNum,
        };

        Assert.Equal(expected, intKey.Read(store));
    }
}
