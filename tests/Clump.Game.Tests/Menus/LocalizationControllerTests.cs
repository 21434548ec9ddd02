/*
 * Checks the component that writes the texts of the current language into a scene's labels. Each
 * test builds a small scene in a headless runtime over the shipped assets, loads it and runs one
 * frame, after which the controller has its language and texts. The language comes from the
 * runtime options, not from the machine running the tests.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Engine.Ui;
using Clump.Game.Menus;

namespace Clump.Game.Tests.Menus;

public class LocalizationControllerTests
{
    [Fact]
    public void A_controller_with_only_its_goal_label_sets_that_one_and_leaves_the_others_alone()
    {
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, ShippedAssets.Root) { Language = "DE" });
        // Filled in by the scene's build callback, which runs during LoadNow, so they can't be
        // used before it.
        Label goal = null!, other = null!;
        LocalizationController controller = null!;
        runtime.Scenes.Register("Scene", scene =>
        {
            goal = new SceneObject(scene, "Goal").AddComponent<Label>();
            other = new SceneObject(scene, "Other").AddComponent<Label>();
            other.Text = "as placed";
            controller = new SceneObject(scene, "Texts").AddComponent<LocalizationController>();
            // The controller's other label references stay unset, and it must cope with that.
            // Other is never handed to it, so its text has to survive.
            controller.GoalText = goal;
        });
        runtime.LoadNow("Scene");
        runtime.RunFrame(1f / 60f);

        Assert.Equal("ZIEL", goal.Text);
        Assert.Equal("as placed", other.Text);
        Assert.Equal("DE", controller.sysLanguage);
        Assert.Equal("KLASSE!", controller.localData!.m_clearTextList[0]);
    }

    /// <summary>
    /// ZH and KO have no asset of their own and resolve to EN, while ZH-TW is kept.
    /// </summary>
    [Theory]
    [InlineData("ZH", "EN", "GOAL")]
    [InlineData("ZH-TW", "ZH-TW", "目標")]
    [InlineData("KO", "EN", "GOAL")]
    public void The_controller_speaks_the_language_the_table_gives(string system, string language, string goalText)
    {
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, ShippedAssets.Root) { Language = system });
        LocalizationController controller = null!;
        runtime.Scenes.Register("Scene", scene => controller = new SceneObject(scene, "Texts").AddComponent<LocalizationController>());
        runtime.LoadNow("Scene");
        runtime.RunFrame(1f / 60f);

        // Language is the resolved code, which may differ from the system's: KO goes in and EN
        // comes out.
        Assert.Equal(language, controller.Language);
        Assert.Equal(goalText, controller.localData!.GoalString);
    }
}
