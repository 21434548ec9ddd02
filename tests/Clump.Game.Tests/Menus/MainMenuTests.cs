/*
 * Checks the main menu, the colour of the map's sea and the star total. The menu tests go through
 * MenuFixture, which builds the real menu scene headless with recording services and runs one
 * frame before handing it over. Saved values and publisher answers must therefore be passed to
 * Start as callbacks, since the menu reads them while it comes up. The tint and star rules are
 * also called directly, without a scene.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Storage;
using Clump.Game.Menus;
using Clump.Game.SavedState;

namespace Clump.Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Stages below the frontier count as cleared, with three stars possible on each. Frontier 4
    /// with 3 and 2 saved gives 3 + 2 + 1 = 6 of 9, as stage 3 has no record and counts one. Saved
    /// 9 and -4 are held to 3 and 1, so 4 of 6. Percentages are cut, not rounded: 66.7 reads 66%.
    /// With nothing cleared the result is 0%, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], "(0/0)", "0%")]
    [InlineData(4, new[] { 3, 2 }, "(6/9)", "66%")]
    [InlineData(2, new[] { 3 }, "(3/3)", "100%")]
    [InlineData(3, new[] { 9, -4 }, "(4/6)", "66%")]
    public void The_star_text_and_percentage_count_every_cleared_stage(int frontier, int[] stars, string text, string percent)
    {
        // A null frontier makes the menu use the saved stage; a number would override it.
        using var menu = MenuFixture.Start(null, settings: s =>
        {
            SaveKeys.Stage.Write(s, frontier);
            for (var i = 0; i < stars.Length; i++)
                SaveKeys.Star.For(i + 1).Write(s, stars[i]);
        });
        Assert.Equal(text, menu.Menu.starCountLabel!.Text);
        Assert.Equal(percent, menu.Menu.percentLabel!.Text);
    }

    [Fact]
    public void Waking_reports_the_app_activation_and_starts_analytics()
    {
        using var menu = MenuFixture.Start();
        Assert.Equal(1, menu.Social.ActivationCount);
        Assert.Equal(1, menu.Analytics.InitializeCount);
        Assert.Equal(60, menu.Runtime.App.TargetFrameRate);
    }

    [Fact]
    public void The_developer_control_opens_the_developer_panel_and_the_map_then_ignores_the_pointer()
    {
        using var menu = MenuFixture.Start(25);
        menu.Menu.OpenDevPanel();
        menu.Step();
        Assert.True(menu.Menu.m_DevPanelObject!.ActiveSelf);
        var z = menu.Map.mapObjectList[0].Position.Z;
        // The same wheel turn moves the map when no panel is open, so an unchanged position shows
        // that the panel blocks it.
        menu.Pointer.Wheel = -3f;
        menu.Step();
        Assert.Equal(z, menu.Map.mapObjectList[0].Position.Z);
    }

    [Fact]
    public void A_debug_menu_keeps_its_own_frontier_whatever_is_saved()
    {
        // The fixed frontier of 6 must win over the saved 40 in both the menu and the map.
        using var menu = MenuFixture.Start(6, settings: s => SaveKeys.Stage.Write(s, 40));
        Assert.Equal(6, menu.Menu.StageNum);
        Assert.Equal(6, menu.Map.MinLineStageNum);
    }

    [Fact]
    public void A_saved_frontier_below_one_starts_the_map_at_stage_one()
    {
        // Writes the raw key with an impossible value, which the menu and the map must raise to 1.
        using var menu = MenuFixture.Start(null, settings: s => s.SetInt("Stage", -3));
        Assert.Equal(1, menu.Menu.StageNum);
        Assert.Equal(1, menu.Button(1).stageNumber);
        Assert.Equal(1, menu.Map.MinLineStageNum);
    }

    [Fact]
    public void Switching_vibration_off_writes_zero_and_the_toggle_and_flag_follow()
    {
        using var menu = MenuFixture.Start();
        Assert.True(menu.Menu.IsVibration);
        menu.Menu.onVibrateToggle(false);
        // Zero is the stored form of off; the toggle and the flag have to agree with it.
        Assert.Equal(0, SaveKeys.Vibration.Read(menu.Settings));
        Assert.False(menu.Menu.vibrate!.IsOn);
        Assert.False(menu.Menu.IsVibration);
    }

    [Fact]
    public void The_settings_panel_grows_in_and_shrinks_away()
    {
        // Consent has to apply here, otherwise the privacy button is hidden and there is nothing
        // to watch grow.
        using var menu = MenuFixture.Start(publisher: p => p.PrivacyConsentApplies = true);
        var vibrate = menu.Menu.vibrateObject!.Transform;
        var privacy = menu.Menu.privateBTN!.Transform;
        menu.Menu.onSettingClick();
        // Long enough for the animation to finish, since the scale must equal one exactly and not
        // just come near.
        menu.Seconds(0.4f);
        Assert.Equal(Vector3.One, vibrate.LocalScale);
        Assert.Equal(Vector3.One, privacy.LocalScale);
        menu.Menu.onSettingClick();
        menu.Seconds(0.4f);
        Assert.Equal(Vector3.Zero, vibrate.LocalScale);
        Assert.Equal(Vector3.Zero, privacy.LocalScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_privacy_answer_shows_the_banner_or_hides_the_privacy_button(bool applies, bool buttonStays)
    {
        using var menu = MenuFixture.Start(publisher: p => p.PrivacyConsentApplies = applies);
        // The recorder keeps calls as text, so the string must match its format exactly.
        Assert.Equal(applies, menu.Publisher.Calls.Contains("publisher.ShowConsentBanner()"));
        Assert.Equal(buttonStays, menu.Menu.privateBTN!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_button_opens_the_shop_and_the_gems_show_the_balance()
    {
        using var menu = MenuFixture.Start(settings: s => SaveKeys.GemCount.Write(s, 420));
        Assert.Equal("420", menu.Menu.gemLabel!.Text);
        menu.Menu.OnSkinClick();
        menu.Step();
        Assert.True(menu.Shop.SceneObject.ActiveSelf);
        Assert.Equal("420", menu.Shop.gemCountLabel!.Text);
    }
}

/// <summary>
/// Pins which two colours a stage blends and by how much, first on a made-up palette and then on
/// the shipped one in the menu.
/// </summary>
public class MapBackgroundTintTests
{
    /// <summary>
    /// Red rises and blue falls by a tenth per entry, so a wrong pair or share changes both
    /// channels.
    /// </summary>
    private static readonly Rgba[] Ten = Enumerable.Range(0, 10).Select(i => new Rgba(i / 10f, 0f, 1f - i / 10f)).ToArray();

    /// <summary>
    /// Up to 100 the group is (stage - 1) / 10 and the share is the rest in tenths: 35 gives group
    /// 3 and 0.4. The last group shades back to colour 0. Past 100 the groups run one behind, so
    /// 101 starts again at 9 with share 0, and 125 blends 1 into 2.
    /// </summary>
    [Theory]
    [InlineData(35, 3, 4, 0.4f)]
    [InlineData(11, 1, 2, 0f)]
    [InlineData(20, 1, 2, 0.9f)]
    [InlineData(100, 9, 0, 0.9f)]
    [InlineData(101, 9, 0, 0f)]
    [InlineData(125, 1, 2, 0.4f)]
    public void Each_group_of_ten_shades_toward_the_next_groups_colour(int stage, int from, int to, float share)
    {
        var colour = MapBackgroundTint.For(Ten, stage, new Log());
        var expected = Rgba.Lerp(Ten[from], Ten[to], share);
        // Green is zero throughout the palette, so red and blue tell everything.
        Assert.Equal(expected.R, colour!.Value.R, 4);
        Assert.Equal(expected.B, colour.Value.B, 4);
    }

    [Theory]
    [InlineData(0, 35)]
    [InlineData(10, 0)]
    [InlineData(10, -7)]
    public void No_colours_or_a_stage_below_one_give_no_tint_and_one_log_line(int count, int stage)
    {
        var log = new Log();
        Assert.Null(MapBackgroundTint.For(Ten.Take(count).ToArray(), stage, log));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_line_tints_the_sea_in_the_menu()
    {
        using var menu = MenuFixture.Start(35);
        var colours = menu.Map.materialdata!.MapBGColorList;
        var expected = Rgba.Lerp(colours[3], colours[4], 0.4f);
        Assert.Equal(expected.G, menu.Map.BGSeaMat!.Color.G, 4);
    }
}

public class StarTotalTests
{
    [Fact]
    public void A_cleared_stage_without_a_record_counts_one_star()
    {
        var store = SettingsStore.InMemory(new Log());
        // Frontier 4 means three cleared stages at one star each: 3 of 9, which is 33 percent.
        Assert.Equal(new StarTotal(3, 9, 33), StarTotal.For(store, 4));
    }
}
