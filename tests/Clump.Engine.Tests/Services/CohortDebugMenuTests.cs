/*
 * Drives the cohort debug menu the way a player would, by clicking its buttons, and checks the
 * effect on the publisher services. OpenMenu attaches a hidden panel to the publisher while the
 * scene is built, then shows it and runs one frame. Each test owns the returned runtime and
 * disposes it.
 */
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Services.Publisher;

namespace Clump.Engine.Tests.Services;

public sealed class CohortDebugMenuTests
{
    private sealed class Menu
    {
        public required TestRuntime Runtime { get; init; }
        public required CohortDebugMenu Panel { get; init; }
        public required DesktopPublisherServices Publisher { get; init; }
    }

    /// <summary>
    /// Attaching has to come before showing, and the panel variable is filled by the scene builder,
    /// so it is only read after TestRuntime.Start has returned.
    /// </summary>
    private static Menu OpenMenu(params string[] cohorts)
    {
        var publisher = new DesktopPublisherServices(new Log(), cohorts: cohorts);
        CohortDebugMenu? panel = null;
        var runtime = TestRuntime.Start(scene =>
        {
            var canvas = new SceneObject(scene, "Canvas").AddComponent<Canvas>();
            panel = canvas.Rect.CreateChild("CohortMenu", active: false).SceneObject.AddComponent<CohortDebugMenu>();
            publisher.AttachCohortDebugMenu(panel);
        });
        publisher.ShowCohortDebugMenu();
        runtime.Frames(1);
        return new Menu { Runtime = runtime, Panel = panel!, Publisher = publisher };
    }

    [Fact]
    public void Showing_the_menu_builds_a_button_per_cohort_and_a_closing_button()
    {
        var menu = OpenMenu("", "3star system", "SkinSystem");
        using var _ = menu.Runtime;

        Assert.True(menu.Panel.SceneObject.ActiveSelf);
        // Buttons follow the order of the given cohorts with the closing button last, which the
        // other tests rely on when they index them.
        Assert.Equal(new[] { "(no cohort)", "3star system", "SkinSystem", "Close" }, menu.Panel.Buttons.Select(Caption));
    }

    [Fact]
    public void A_cohort_button_sets_the_cohort_before_listeners_added_later_run()
    {
        var menu = OpenMenu("", "SkinSystem");
        using var _ = menu.Runtime;
        var seen = new List<string>();
        // Added after the menu's own listener, so it records the new cohort only if listeners run
        // in the order they were added.
        menu.Panel.Buttons[1].OnClick.Add(() => seen.Add(menu.Publisher.Cohort));

        menu.Panel.Buttons[1].Click();
        menu.Panel.Buttons[0].Click();

        // One entry only, since the listener sits on button 1 and the later click goes to button
        // 0.
        Assert.Equal(new[] { "SkinSystem" }, seen);
        Assert.Equal("", menu.Publisher.Cohort);
    }

    [Fact]
    public void The_closing_button_hides_the_panel_and_keeps_the_cohort()
    {
        var menu = OpenMenu("speedup");
        using var _ = menu.Runtime;

        menu.Panel.Buttons[^1].Click();

        Assert.False(menu.Panel.SceneObject.ActiveSelf);
        Assert.Equal("", menu.Publisher.Cohort);
    }

    private static string Caption(Button button) => button.SceneObject.GetComponentInChildren<Label>()!.Text;
}
