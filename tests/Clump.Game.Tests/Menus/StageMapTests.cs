/*
 * Checks the scrolling stage map of the main menu. The map is made of sections of ten stage
 * buttons spaced 320 units apart; a section that leaves one end is moved to the other and
 * renumbered, so a few sections serve any number of stages. A line at a fixed depth decides the
 * current stage and where scrolling stops. The tests drive the map through MenuFixture's pointer,
 * where a positive drag moves up the window and brings lower stages to the line.
 */
using Clump.Game.SavedState;
using Clump.Game.Scenes;

namespace Clump.Game.Tests.Menus;

public class StageMapTests
{
    /// <summary>
    /// The first section starts at the frontier's own group of ten: 10 still belongs to 1 to 10, 11
    /// opens 11 to 20, and 95 opens 91 to 100.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 11)]
    [InlineData(95, 91)]
    public void The_map_opens_with_the_frontier_on_the_line_and_groups_of_ten_from_its_own(int frontier, int firstShown)
    {
        using var menu = MenuFixture.Start(frontier);

        for (var s = 0; s < StageMapBuilder.SectionCount; s++)
            Assert.Equal(Enumerable.Range(firstShown + 10 * s, 10), menu.Buttons(s).Select(b => b.stageNumber));
        var button = menu.Button(frontier);
        // At the start the frontier sits on the line itself; after a drag it is only near it.
        Assert.Equal(StageMapBuilder.LineZ, button.Transform.Position.Z, 3);
        Assert.Equal(frontier, menu.Map.MinLineStageNum);
        Assert.True(button.selectObject!.ActiveSelf);
    }

    [Fact]
    public void Buttons_show_cleared_stars_the_frontier_and_locked_stages_from_the_saved_keys()
    {
        using var menu = MenuFixture.Start(4, settings: s =>
        {
            SaveKeys.Star.For(1).Write(s, 3);
            // A saved 7 must show as three stars. Stage 3 gets no record at all and shows one, the
            // least a cleared stage can have.
            SaveKeys.Star.For(2).Write(s, 7);
        });
        // Counts the renderers that carry the full-star sprite, as an unearned star has a renderer
        // too.
        int Earned(int stage) => menu.Button(stage).starsprite.Count(r => r.Sprite == menu.Menu.FullstarSprite);

        Assert.Equal(new[] { 3, 3, 1 }, new[] { Earned(1), Earned(2), Earned(3) });
        Assert.All(new[] { 1, 2, 3, 4 }, n => Assert.True(menu.Button(n).isAbleStage));
        // Materials are compared by reference: green marks the frontier, clear a finished stage
        // and gray a locked one.
        Assert.Same(menu.Menu.buttonMat_Green[0], menu.Button(4).buttonRenderer!.SharedMaterial);
        Assert.Same(menu.Menu.buttonMat_Clear[0], menu.Button(3).buttonRenderer!.SharedMaterial);
        var locked = menu.Button(5);
        Assert.False(locked.isAbleStage);
        Assert.Same(menu.Menu.buttonMat_Gray[0], locked.buttonRenderer!.SharedMaterial);
        Assert.All(locked.starsprite, r => Assert.False(r.SceneObject.ActiveSelf));
        Assert.False(menu.Button(3).selectObject!.ActiveSelf);
    }

    [Fact]
    public void Dragging_up_stops_with_stage_one_at_the_line_and_down_stops_at_the_frontier()
    {
        using var menu = MenuFixture.Start(25);
        // The frontier is already on the line, so a drag toward higher stages must not move the
        // map.
        menu.Drag(-400f);
        Assert.Equal(StageMapBuilder.LineZ, menu.Button(25).Transform.Position.Z, 3);

        // Far more travel than 25 stages need, so the map is certain to reach its stop.
        for (var i = 0; i < 12; i++)
            menu.Drag(500f);
        Assert.Equal(1, menu.Map.MinLineStageNum);
        var one = menu.Button(1).Transform.Position.Z;
        // The line counts a button once they touch, so the map stops within half a button of it.
        Assert.InRange(one, StageMapBuilder.LineZ - 20f, StageMapBuilder.LineZ + 20f);
        // One more drag the same way proves that the map has really stopped.
        menu.Drag(300f);
        Assert.Equal(one, menu.Button(1).Transform.Position.Z, 3);

        for (var i = 0; i < 12; i++)
            menu.Drag(-500f);
        Assert.Equal(25, menu.Map.MinLineStageNum);
        Assert.InRange(menu.Button(25).Transform.Position.Z, StageMapBuilder.LineZ - 20f, StageMapBuilder.LineZ + 20f);
    }

    [Fact]
    public void The_wheel_scrolls_the_map_a_drag_of_sixty_pixels_a_notch_but_not_while_the_shop_is_open()
    {
        using var menu = MenuFixture.Start(25);
        var section = menu.Map.mapObjectList[0];
        var z = section.Position.Z;
        // A notch equals a 60 pixel drag, turned into map units by the map's own drag factor.
        var perNotch = 60f * menu.Map.touchvaluez;

        menu.Pointer.Wheel = -3f;
        menu.Step();
        Assert.Equal(z + 3f * perNotch, section.Position.Z, 3);
        menu.Pointer.Wheel = 2f;
        menu.Step();
        // Three notches one way and two back leave a net one.
        Assert.Equal(z + perNotch, section.Position.Z, 3);

        menu.Menu.OnSkinClick();
        menu.Step();
        menu.Pointer.Wheel = -3f;
        menu.Step();
        Assert.Equal(z + perNotch, section.Position.Z, 3);
    }

    [Fact]
    public void A_section_leaving_the_top_joins_the_bottom_with_the_ten_stages_before()
    {
        using var menu = MenuFixture.Start(95);
        // Section 4 opens at the top with stages 131 to 140. Once it leaves it continues below
        // section 0, which starts at 91, and so takes 81 to 90.
        var top = menu.Map.mapObjectList[4];
        menu.Drag(1100f);

        Assert.Equal(Enumerable.Range(81, 10), menu.Buttons(4).Select(b => b.stageNumber));
        Assert.Equal(menu.Map.mapObjectList[0].Position.Z - 320f, top.Position.Z, 3);
        Assert.All(menu.Buttons(4), b => Assert.True(b.isAbleStage));
    }

    [Fact]
    public void A_section_below_stage_one_is_numbered_down_to_zero_and_hidden()
    {
        // The shipped map reaches stage 1 at the line before such a section leaves; ends moved down make it leave at once.
        using var menu = MenuFixture.Start(5);
        menu.Map.MapMaxZPostion = 1000f;
        menu.Map.MapMinZPostion = -600f;
        menu.Drag(20f);

        // Section 0 starts at stage 1, so the ten numbers before it are -9 to 0. No such stages
        // exist, and their buttons must be hidden.
        Assert.Equal(Enumerable.Range(-9, 10), menu.Buttons(4).Select(b => b.stageNumber));
        Assert.All(menu.Buttons(4), b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.Equal(menu.Map.mapObjectList[0].Position.Z - 320f, menu.Map.mapObjectList[4].Position.Z, 3);
    }

    [Fact]
    public void A_section_leaving_the_bottom_joins_the_top_continuing_its_numbers()
    {
        using var menu = MenuFixture.Start(95);
        // Scrolls down first so that sections wrap to the bottom; only then can dragging back send
        // one from the bottom to the top.
        for (var i = 0; i < 3; i++)
            menu.Drag(1100f);
        var highest = Enumerable.Range(0, 5).Max(s => menu.Buttons(s)[^1].stageNumber);
        menu.Drag(-1100f);
        menu.Drag(-1100f);

        // After wrapping, a section's index no longer tells its place, so the sections are sorted
        // by depth, lowest first.
        var byZ = Enumerable.Range(0, 5).OrderBy(s => menu.Map.mapObjectList[s].Position.Z).ToArray();
        var firsts = byZ.Select(s => menu.Buttons(s)[0].stageNumber).ToArray();
        // The section now on top must carry on right after the highest stage shown before the way
        // back.
        Assert.Equal(highest + 1, firsts[^1]);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => firsts[0] + 10 * i), firsts);
        for (var i = 1; i < 5; i++)
            Assert.Equal(320f, menu.Map.mapObjectList[byZ[i]].Position.Z - menu.Map.mapObjectList[byZ[i - 1]].Position.Z, 2);
        Assert.All(Enumerable.Range(0, 5).SelectMany(menu.Buttons), b => Assert.True(b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_tap_starts_a_cleared_or_frontier_stage_but_not_a_locked_one_or_a_drag()
    {
        using var menu = MenuFixture.Start(3);
        // Stage 4 is just past the frontier of 3; PlayStageNum staying at 0 means no stage was
        // started.
        menu.Tap(menu.OnScreen(menu.Button(4)));
        Assert.Equal(0, menu.Settings.GetInt("PlayStageNum", 0));

        menu.Pointer.Position = menu.OnScreen(menu.Button(2));
        menu.Pointer.Down = true;
        menu.Step();
        // The pointer leaves by 40 pixels and returns before release. Press and release points are
        // equal, so the movement in between is what must rule out a tap.
        menu.Pointer.Position += new System.Numerics.Vector2(0f, 40f);
        menu.Step();
        menu.Pointer.Position -= new System.Numerics.Vector2(0f, 40f);
        menu.Step();
        menu.Pointer.Down = false;
        menu.Step();
        Assert.Equal(0, menu.Settings.GetInt("PlayStageNum", 0));

        menu.Step(5);
        // Fetched before the tap, because the tap switches to the game scene, where looking up the
        // menu would throw.
        var cover = menu.Menu.BlackScreenObject!;
        menu.Tap(menu.OnScreen(menu.Button(2)));
        Assert.Equal(2, menu.Settings.GetInt("PlayStageNum", 0));
        Assert.True(cover.ActiveSelf);
        Assert.Equal(GameSceneBuilder.SceneName, menu.Runtime.Scene.Name);
    }
}
