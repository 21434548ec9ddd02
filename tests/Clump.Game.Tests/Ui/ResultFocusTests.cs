/*
 * Works the start prompt and the result screen with keys alone, without a pointer. Start saves
 * stage 7 and picks the cohort, and Key gives each button one frame down and one frame up. The
 * tests step frames after showing the popup, before they send it keys.
 */
using Clump.Engine.Input;
using Clump.Engine.Ui;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.Ui;

public class ResultFocusTests
{
    private static GameFixture Start(string cohort) =>
        GameFixture.Start(FinishStage.Write(stage: 7), isDebug: false, settings: s =>
        {
            SaveKeys.Stage.Write(s, 7);
            SaveKeys.PlayStageNum.Write(s, 7);
        }, services: s => s.Publisher.Cohort = cohort);

    private static void Key(GameFixture f, ControlButton button)
    {
        f.Controls.Buttons = button;
        f.Frames(1);
        f.Controls.Buttons = ControlButton.None;
        f.Frames(1);
    }

    [Fact]
    public void An_arrow_shows_the_focus_on_the_next_button_and_the_tap_key_plays_the_next_stage()
    {
        using var f = Start("3star system");
        f.Step();
        f.Ui.ShowResultPopup(true);
        f.Frames(2);
        var next = f.Ui.resultNextButtonObject!.GetComponent<Button>()!;
        // No arrow has been pressed yet, so the button must not show the focus mark.
        Assert.False(next.ShowsKeyFocus);

        Key(f, ControlButton.Down);
        Assert.True(next.ShowsKeyFocus);
        Key(f, ControlButton.Tap);

        // The saved stage was 7, so 8 shows that the tap key pressed the next button.
        Assert.Equal(8, SaveKeys.PlayStageNum.Read(f.Settings));
    }

    [Fact]
    public void The_tap_key_taps_to_start_and_to_continue_where_the_whole_screen_is_the_control()
    {
        using var f = Start("");
        f.Step();
        Key(f, ControlButton.Tap);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);

        f.Ui.ShowResultPopup(false);
        f.Frames(2);
        // An arrow with no other button to reach must not take the tap key away from the
        // whole-screen control.
        Key(f, ControlButton.Down);
        Key(f, ControlButton.Tap);

        Assert.Equal(GameManager.GameState.Ready, f.Game.State);
    }
}
