/*
 * Runs the cohort debug menu inside a started game and checks what its buttons do to the
 * publisher's cohort and to the current scene. Open starts the game with a list of cohorts and
 * shows the menu, and ButtonLabelled finds a button by the text a player would see. A click acts
 * on the publisher straight away, while a scene change is looked for only after a further Step.
 * The remaining tests cover the F1 and F2 keys and the stored cohort, the latter through headless
 * runs that use a data folder.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Ui;
using Clump.Game.Hosting;
using Clump.Game.StagePlay;
using Clump.Game.Tests.Scenarios;
using Clump.Services.Publisher;

namespace Clump.Game.Tests.Analytics;

public class QuennelCohortDebugMenuTests
{
    /// <summary>
    /// The cohorts are handed over while the services are set up, so they are in place before the
    /// menu is opened. The caller owns the fixture and must dispose it.
    /// </summary>
    private static GameFixture Open(params string[] cohorts)
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1");
        var f = GameFixture.Start(assets, services: s => s.Publisher.Cohorts = cohorts);
        f.Ui.OpenABTestPanel();
        f.Step();
        return f;
    }

    /// <summary>
    /// Single throws when no button or more than one has the text, so the labels within one test
    /// must be distinct.
    /// </summary>
    private static Button ButtonLabelled(GameFixture f, string text) =>
        f.Publisher.AttachedMenu!.Buttons.Single(b => b.SceneObject.GetComponentInChildren<Label>()!.Text == text);

    [Fact]
    public void The_menu_offers_every_cohort_given_and_a_closing_button()
    {
        using var f = Open([.. Cohorts.All, ""]);

        var menu = f.Publisher.AttachedMenu!;
        Assert.True(menu.SceneObject.ActiveSelf);
        Assert.Equal([.. Cohorts.All, CohortDebugMenu.ControlGroupLabel, CohortDebugMenu.CloseLabel],
            menu.Buttons.Select(b => b.SceneObject.GetComponentInChildren<Label>()!.Text));
    }

    [Fact]
    public void A_cohort_button_sets_the_cohort_first_and_then_starts_over_from_the_loading_scene()
    {
        using var f = Open(Cohorts.SkinSystem, Cohorts.SpeedUp);
        var before = f.Runtime.Scene;

        // The cohort is asserted before the step and the scene after it, which pins the order: the
        // choice is already made when the reload happens.
        ButtonLabelled(f, Cohorts.SkinSystem).Click();
        Assert.Equal(Cohorts.SkinSystem, f.Publisher.Cohort);
        f.Step();

        Assert.NotSame(before, f.Runtime.Scene);
        Assert.Equal(0, f.Runtime.Scene.BuildIndex);
        Assert.True(f.Game.IsSkinSystem);
    }

    [Theory]
    [InlineData(CohortDebugMenu.CloseLabel)]
    [InlineData("Close friends")]
    public void A_button_whose_text_holds_close_leaves_the_scene_in_place(string text)
    {
        // This cohort's name itself contains "Close", so the second row clicks a real cohort
        // button and still expects no reload.
        using var f = Open("Close friends");
        var before = f.Runtime.Scene;

        ButtonLabelled(f, text).Click();
        f.Step();

        Assert.Same(before, f.Runtime.Scene);
    }

    [Fact]
    public void F2_opens_the_cohort_menu_and_F1_opens_and_closes_the_panel()
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);
        var panel = f.Game.m_DevPanelObject!;

        // F1 is a toggle: the first press shows the panel and sets IsCM, the second hides it.
        Press(f, ControlButton.F1);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(f.Game.IsCM);
        Press(f, ControlButton.F1);
        Assert.False(panel.SceneObject.ActiveSelf);

        Press(f, ControlButton.F2);
        Assert.True(f.Publisher.AttachedMenu!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_chosen_cohort_is_kept_in_the_data_folder_and_the_command_line_overrides_it_for_one_run()
    {
        // Start gets this as a callback that fills the data folder; the first run names no cohort,
        // so the logged "speedup" can only come from the file.
        void Keep(string folder) => new CohortFile(folder, new Log()).Write(Cohorts.SpeedUp);

        using (var kept = HeadlessRun.Start(new GameOptions { Frames = 3 }, Keep))
            Assert.Contains(kept.Root.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("cohort \"speedup\"", StringComparison.Ordinal));

        using var given = HeadlessRun.Start(new GameOptions { Frames = 3, Cohort = Cohorts.BoySkin }, Keep);
        Assert.Contains(given.Root.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("cohort \"boy skin\"", StringComparison.Ordinal));
        // Reading the file back after the run shows that the cohort from the options was used
        // without being written over the stored one.
        Assert.Equal(Cohorts.SpeedUp, new CohortFile(given.Folder, new Log()).Read());
    }

    // A key goes down for one frame and comes up again.
    private static void Press(GameFixture f, ControlButton key)
    {
        // The release frame makes two calls with the same key count as two presses, which the F1
        // toggle test relies on.
        f.Controls.Buttons = key;
        f.Step();
        f.Controls.Buttons = ControlButton.None;
        f.Step();
    }
}
