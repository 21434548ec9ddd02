/*
 * Covers the colour picker from the bottom up: hex codes and HSV conversion first, then the
 * picker's state, then the view built on it. The picker holds the colour; the view's controls
 * write to it and are updated from it. The last two tests run that loop in a test runtime, one
 * through the controls' values and one through pointer input.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Services.ColorPicker;

namespace Clump.Engine.Tests.Services;

public sealed class ColourPickTests
{
    /// <summary>
    /// For #336699, or (51, 102, 153), V is 153 / 255 = 0.6, S is (153 - 51) / 153 = 0.667 and H is
    /// 60 * (4 + (51 - 102) / 102) = 210. Greys and black have no hue of their own and report 0.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 0f, 1f, 1f)]
    [InlineData("#00FF00", 120f, 1f, 1f)]
    [InlineData("#0000FF", 240f, 1f, 1f)]
    [InlineData("#FF8800", 32f, 1f, 1f)]
    [InlineData("#FF00FF", 300f, 1f, 1f)]
    [InlineData("#808080", 0f, 0f, 0.502f)]
    [InlineData("#000000", 0f, 0f, 0f)]
    [InlineData("#336699", 210f, 0.667f, 0.6f)]
    public void Hex_rgb_and_hsv_convert_into_each_other_and_back(string hex, float h, float s, float v)
    {
        Assert.True(Rgba.TryParseHex(hex, out var colour));

        var hsv = Hsv.FromRgb(colour);

        Assert.Equal(h, hsv.H, 0.5f);
        Assert.Equal(s, hsv.S, 0.002f);
        Assert.Equal(v, hsv.V, 0.002f);
        Assert.Equal(hex, hsv.ToRgb().ToHex());
        // Starts from the rounded table values, so ToRgb and ToHex have to round to the nearest
        // byte: 0.6 * (1 - 0.667) * 255 is 50.95 and must print as 33.
        Assert.Equal(hex, new Hsv(h, s, v).ToRgb().ToHex());
    }

    [Fact]
    public void Every_byte_colour_survives_the_trip_through_hsv()
    {
        for (var i = 0; i < 4096; i++)
        {
            // Each group of four bits in i becomes one channel in steps of 17, giving 16 * 16 * 16
            // colours. For example, i = 0x0F3 gives red 51, green 255 and blue 0.
            var colour = new Rgba((i & 15) * 17 / 255f, ((i >> 4) & 15) * 17 / 255f, ((i >> 8) & 15) * 17 / 255f);
            Assert.Equal(colour.ToHex(), Hsv.FromRgb(colour).ToRgb().ToHex());
        }
    }

    /// <summary>
    /// Short codes double each digit, so F80 becomes FF8800. The leading # and the letter case do
    /// not matter, and a given alpha below full is printed back.
    /// </summary>
    [Theory]
    [InlineData("#F80", "#FF8800")]
    [InlineData("f808", "#FF880088")]
    [InlineData("#ff8800", "#FF8800")]
    [InlineData("#FF880080", "#FF880080")]
    public void Codes_of_every_length_parse_and_print_back_in_long_form(string code, string printed)
    {
        Assert.True(Rgba.TryParseHex(code, out var colour));
        Assert.Equal(printed, colour.ToHex());
    }

    /// <summary>
    /// "+FF880" has six characters, so a check of the length alone would let it through; the sign
    /// must be refused as a digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("# FF8800")]
    [InlineData("+FF880")]
    [InlineData("#GGGGGG")]
    public void Text_that_is_not_a_code_is_refused(string text) => Assert.False(Rgba.TryParseHex(text, out _));

    [Fact]
    public void The_picker_keeps_typed_text_that_does_not_parse_and_keeps_its_colour()
    {
        var picker = new DesktopColorPicker();
        picker.SetHexText("#336699");
        Assert.Equal("#336699", picker.CurrentColor.ToHex());

        // Five digits form no code, as happens midway through typing, so text and colour are
        // allowed to differ for a while.
        picker.SetHexText("#33669");

        Assert.Equal("#33669", picker.HexText);
        Assert.Equal("#336699", picker.CurrentColor.ToHex());
    }

    /// <summary>
    /// Black as RGB converts to hue 0 and saturation 0, so a picker that kept only RGB would come
    /// back as white. It has to remember the HSV value itself.
    /// </summary>
    [Fact]
    public void Dragging_the_value_to_black_keeps_the_hue()
    {
        var picker = new DesktopColorPicker();
        picker.SetColor(new Rgba(0f, 0f, 1f));

        picker.SetHsv(picker.Hsv with { V = 0f });
        picker.SetHsv(picker.Hsv with { V = 1f });

        Assert.Equal("#0000FF", picker.HexText);
    }

    [Fact]
    public void The_view_follows_the_picker_and_its_controls_move_it()
    {
        var picker = new DesktopColorPicker();
        ColorPickerView? view = null;
        var done = 0;
        using var t = TestRuntime.Start(scene =>
        {
            var canvas = new SceneObject(scene, "Canvas").AddComponent<Canvas>();
            view = ColorPickerViewBuilder.Build(canvas.Rect, picker, () => done++);
        });
        t.Frames(1);
        Assert.False(view!.Panel!.ActiveSelf);

        picker.Show(new Rgba(1f, 0f, 0f));
        Assert.True(view.Panel.ActiveSelf);
        Assert.Equal("#FF0000", view.HexField!.Text);
        // X on the square is saturation and Y is value, both from 0 to 1.
        Assert.Equal(new Vector2(1f, 1f), view.Square!.Value);

        view.HueBar!.Value = 120f;
        Assert.Equal("#00FF00", picker.HexText);
        Assert.Equal(120f, view.SquarePicture!.Hue);
        // Hue 120 with S and V at 0.5 gives green 127.5 and the others 63.75, which round to 128
        // and 64, or 80 and 40 in hex.
        view.Square.Value = new Vector2(0.5f, 0.5f);
        Assert.Equal("#408040", picker.HexText);
        Assert.Equal(picker.CurrentColor, view.Swatch!.Color);

        view.HexField.Focus();
        view.HexField.Text = "#0000FF";
        // Typing is played as focus, text and end of edit; after that the hue bar must have
        // followed to blue.
        view.HexField.EndEdit();
        Assert.Equal(240f, view.HueBar.Value, 0.01f);

        view.Panel.Find("Card/Done")!.GetComponent<Button>()!.Click();
        Assert.Equal(1, done);
    }

    [Fact]
    public void Pressing_and_dragging_across_the_square_picks_saturation_and_value()
    {
        var picker = new DesktopColorPicker();
        ColorPickerView? view = null;
        using var t = TestRuntime.Start(scene =>
        {
            var canvas = new SceneObject(scene, "Canvas").AddComponent<Canvas>();
            view = ColorPickerViewBuilder.Build(canvas.Rect, picker, () => { });
        });
        picker.Show(new Rgba(1f, 0f, 0f));
        t.Frames(1);
        var square = view!.Square!.Rect.ScreenRect;

        // Screen Y grows downwards while value grows upwards, so a quarter of the way down means V
        // = 0.75.
        t.Pointer.Position = new Vector2(square.X + square.Width * 0.25f, square.Y + square.Height * 0.25f);
        t.Pointer.Down = true;
        t.Frames(1);
        Assert.Equal(0.25f, picker.Hsv.S, 0.02f);
        Assert.Equal(0.75f, picker.Hsv.V, 0.02f);

        // Leaves the square with the button still held: the drag goes on and is clamped to S = 1
        // and V = 0.
        t.Pointer.Position = new Vector2(square.Right + 50f, square.Bottom + 50f);
        t.Frames(1);
        t.Pointer.Down = false;
        t.Frames(1);

        Assert.Equal(1f, picker.Hsv.S);
        Assert.Equal(0f, picker.Hsv.V);
    }
}
