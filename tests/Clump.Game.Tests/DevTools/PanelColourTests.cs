/*
 * Follows a colour from the developer panel's picker to the swatch, the settings store and the
 * surfaces in the game. A pick starts with OnBackgroundImage or OnFloorImage, which sets what the
 * picker is open for, and ends with OnColorPickerCloseBTN. The matching switch must be on for the
 * colour to be stored and applied; otherwise only the swatch changes. The last tests call
 * UpdateColor directly to cover the accepted code forms and the white fallback.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.DevTools;
using Clump.Services.ColorPicker;

namespace Clump.Game.Tests.DevTools;

public class PanelColourTests
{
    /// <summary>
    /// Green is hex 88, or 136 / 255 = 0.5333 to four places. Colours parsed from a code go through
    /// Near.Colour before they are compared with it.
    /// </summary>
    private static readonly Rgba Orange = new(1f, 0.5333f, 0f);

    /// <summary>
    /// The cast gives tests the desktop picker's own methods for entering a colour, and throws if
    /// the panel was built with another kind of picker.
    /// </summary>
    private static (GameFixture F, DevelopPanel Panel, DesktopColorPicker Picker) Open()
    {
        var f = DevPanelFixture.Start();
        var panel = DevPanelFixture.Open(f);
        return (f, panel, (DesktopColorPicker)panel.m_ColorPicker!);
    }

    [Fact]
    public void A_background_pick_with_its_switch_on_colours_sky_and_sea_at_once_and_stores_the_code()
    {
        var (f, panel, picker) = Open();
        using var _ = f;
        // The switch goes on before the pick, because turning it on does not recolour anything by
        // itself.
        panel.bgColorChangeToggle!.IsOn = true;

        panel.OnBackgroundImage();
        Assert.True(picker.IsShown);
        Assert.Equal(DevelopPanel.ColorPickerOpen.Background, panel.PickerState);
        picker.SetHexText("ff8800");
        panel.OnColorPickerCloseBTN();

        Assert.False(picker.IsShown);
        Assert.Equal(DevelopPanel.ColorPickerOpen.None, panel.PickerState);
        // The code is stored as typed, without an added # or a change of case.
        Assert.Equal("ff8800", f.Settings.GetString("HexBGColor", ""));
        Assert.Equal(Orange, Near.Colour(panel.BackgroundImage!.Color));
        Assert.Equal(Orange, Near.Colour(f.Rig.GetComponentInChildren<Camera>()!.BackgroundColor));
        Assert.Equal(Orange, Near.Colour(f.Game.BGSeaMat!.Color));
    }

    [Fact]
    public void A_pick_with_its_switch_off_shows_on_the_swatch_only()
    {
        var (f, panel, picker) = Open();
        using var _ = f;
        var sky = f.Rig.GetComponentInChildren<Camera>()!.BackgroundColor;

        panel.OnBackgroundImage();
        picker.SetColor(Orange);
        panel.OnColorPickerCloseBTN();

        Assert.Equal(Orange, Near.Colour(panel.BackgroundImage!.Color));
        Assert.Equal(sky, f.Rig.GetComponentInChildren<Camera>()!.BackgroundColor);
        // Nothing is stored either, so turning the switch on later cannot bring this colour back
        // at the next start.
        Assert.False(f.Settings.HasKey("HexBGColor"));
    }

    [Fact]
    public void A_floor_pick_with_its_switch_on_colours_the_piece_floor_but_not_the_walls()
    {
        var (f, panel, picker) = Open();
        using var _ = f;
        // Read before the pick, since the test has to show that the wall keeps this colour.
        var wall = f.Game.levelList[0].Find("LeftWall")!.GetComponent<Renderer>()!.Material.Color;
        panel.flColorChangeToggle!.IsOn = true;

        panel.OnFloorImage();
        // Each digit of the short form is doubled, so F80 means FF8800, the same orange.
        picker.SetHexText("#F80");
        panel.OnColorPickerCloseBTN();

        Assert.Equal("#F80", f.Settings.GetString("HexFLColor", ""));
        Assert.Equal(new Rgba(1f, 0.5333f, 0f), Near.Colour(f.Game.levelList[0].Find("Floor")!.GetComponent<Renderer>()!.Material.Color));
        Assert.Equal(wall, f.Game.levelList[0].Find("LeftWall")!.GetComponent<Renderer>()!.Material.Color);
        var marks = f.Game.levelList[0].Transform.Children.Where(c => c.Owner.Name == "CourseMark").ToList();
        // Assert.All passes on an empty list, so the marks must be shown to exist first.
        Assert.NotEmpty(marks);
        // The course marks take the floor colour at 0.92 of its strength: red 1 × 0.92 = 0.92 and
        // green 0.5333 × 0.92 = 0.4907.
        Assert.All(marks, m => Assert.Equal(new Rgba(0.92f, 0.4907f, 0f), Near.Colour(m.Owner.GetComponent<Renderer>()!.Material.Color)));
    }

    [Fact]
    public void A_floor_pick_with_its_switch_on_also_colours_the_finish_strip()
    {
        // This stage is used instead of the usual one because the test needs a finish strip, whose
        // renderers sit under the result panel.
        using var f = GameFixture.Start(FinishStage.Write());
        var panel = DevPanelFixture.Open(f);
        var picker = (DesktopColorPicker)panel.m_ColorPicker!;
        panel.flColorChangeToggle!.IsOn = true;

        panel.OnFloorImage();
        picker.SetColor(Orange);
        panel.OnColorPickerCloseBTN();

        var strip = f.Ui.resultPanel!.SceneObject.GetComponentsInChildren<Renderer>();
        Assert.NotEmpty(strip);
        Assert.All(strip, r => Assert.Equal(Orange, Near.Colour(r.Material.Color)));
        Assert.Equal(Orange, Near.Colour(f.Game.levelList[0].Find("Floor")!.GetComponent<Renderer>()!.Material.Color));
    }

    [Fact]
    public void A_floor_tagged_as_such_takes_its_whole_group_along()
    {
        // With the floor's tag left on, the wall is coloured too; in the untagged stage the floor
        // changes and the wall does not.
        using var f = DevPanelFixture.Start(taggedFloor: true);
        var panel = DevPanelFixture.Open(f);

        f.Game.FloorColorChange(true, Orange);

        Assert.Equal(Orange, f.Game.levelList[0].Find("Floor")!.GetComponent<Renderer>()!.Material.Color);
        Assert.Equal(Orange, f.Game.levelList[0].Find("LeftWall")!.GetComponent<Renderer>()!.Material.Color);
    }

    /// <summary>
    /// Four digits are read as red, green, blue and alpha, so the last 8 of F808 gives 136 / 255 =
    /// 0.5333. In the eight-digit form, alpha 80 is 128 / 255 = 0.502.
    /// </summary>
    [Theory]
    [InlineData("#FF8800", 1f, 0.5333f, 0f, 1f)]
    [InlineData("ff8800", 1f, 0.5333f, 0f, 1f)]
    [InlineData("#F80", 1f, 0.5333f, 0f, 1f)]
    [InlineData("F808", 1f, 0.5333f, 0f, 0.5333f)]
    [InlineData("#FF880080", 1f, 0.5333f, 0f, 0.502f)]
    public void Codes_in_every_html_form_give_their_colour(string code, float r, float g, float b, float a)
    {
        var (f, panel, _) = Open();
        using var __ = f;

        Assert.Equal(new Rgba(r, g, b, a), Near.Colour(panel.UpdateColor(code)));
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("wrong format", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows fail for different reasons: "#12345" has a length that fits no form, while "orange"
    /// and "#GG0000" have six characters but not six hex digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("orange")]
    [InlineData("#GG0000")]
    public void A_code_that_is_not_one_gives_white_and_logs_the_formats(string code)
    {
        var (f, panel, _) = Open();
        using var __ = f;

        Assert.Equal(Rgba.White, panel.UpdateColor(code));
        // The message has to be the newest log line, so nothing may be logged after it.
        Assert.Equal("[info] hex value is in the wrong format, valid formats are: #RGB, #RGBA, #RRGGBB and #RRGGBBAA (# is optional)", f.Log.Lines[^1]);
    }
}
