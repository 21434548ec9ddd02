/*
 * Checks where text breaks into lines and how wide the lines are. Most tests use FixedMetrics,
 * whose round advances let the expected breaks be worked out by hand, and Lines turns the layout's
 * start and length pairs back into strings. The last test measures through the headless painter
 * instead.
 */
using Clump.Engine.Rendering;
using Clump.Engine.Rendering.Typesetting;

namespace Clump.Engine.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>Latin letters 10 wide, spaces 5, CJK characters 20, at any size.</summary>
    private sealed class FixedMetrics : IGlyphMetrics
    {
        /// <summary>
        /// Size is ignored, so the font size passed to the layout has no effect on these widths.
        /// </summary>
        public float Advance(int codepoint, float size) =>
            LineBreakRules.IsSpace(codepoint) ? 5f : LineBreakRules.IsWide(codepoint) ? 20f : 10f;
    }

    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, 20f, width, wrap, new FixedMetrics(), lines);
        return [.. lines.Select(l => text.Substring(l.Start, l.Length))];
    }

    /// <summary>
    /// "tap to" is 55 wide and the full text 110, so it breaks at 75 but not at 120. At 45 four
    /// letters fit, which splits "unbreakable" into pieces of four. Both spaces at a break are
    /// dropped, and empty text still gives one line.
    /// </summary>
    [Theory]
    [InlineData("tap to start", 75f, new[] { "tap to", "start" })]
    [InlineData("tap to start", 120f, new[] { "tap to start" })]
    [InlineData("one  two", 40f, new[] { "one", "two" })]
    [InlineData("unbreakable", 45f, new[] { "unbr", "eaka", "ble" })]
    [InlineData("a verylongword", 60f, new[] { "a", "verylo", "ngword" })]
    [InlineData("first\nsecond line", 200f, new[] { "first", "second line" })]
    [InlineData("", 50f, new[] { "" })]
    public void Latin_text_breaks_at_spaces_and_mid_word_only_when_a_word_alone_is_too_wide(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    /// <summary>
    /// At 100 wide five characters fit, but "。" may not begin a line, so "お" moves down with it. At
    /// 80 the "「" would fit as the fourth character but may not end a line. "ゲーム" (60) and "CLEAR"
    /// (50) exceed 100 together and part where the scripts meet.
    /// </summary>
    [Theory]
    [InlineData("ステージクリア", 60f, new[] { "ステー", "ジクリ", "ア" })]
    [InlineData("あいうえお。", 100f, new[] { "あいうえ", "お。" })]
    [InlineData("あいう「えお」", 80f, new[] { "あいう", "「えお」" })]
    [InlineData("你好！世界", 40f, new[] { "你", "好！", "世界" })]
    [InlineData("ゲームCLEAR", 100f, new[] { "ゲーム", "CLEAR" })]
    public void Cjk_text_breaks_between_characters_but_never_before_closing_or_after_opening_marks(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        Assert.Equal(["a long line that does not fit", "next"], Lines("a long line that does not fit\nnext", 30f, wrap: false));
    }

    [Fact]
    public void Line_widths_leave_out_trailing_spaces_and_the_widest_line_is_the_measure()
    {
        var lines = new List<TextLine>();
        TextLayout.Layout("ab  cd", 20f, 35f, true, new FixedMetrics(), lines);

        // The first line with its spaces is 30 wide, and "c" would make 40, over the limit of 35;
        // the reported width is still 20.
        Assert.Equal([20f, 20f], lines.Select(l => l.Width));
        Assert.Equal(40f, TextLayout.MeasureWidth("ab \nabcd  ", 20f, new FixedMetrics()));
        Assert.Equal(2, TextLayout.CountLines("ab \nabcd  "));
    }

    [Fact]
    public void Headless_measuring_makes_cjk_characters_wider_than_latin_letters_and_scales_with_size()
    {
        var painter = new NullRenderBackend().Painter;

        var latin = painter.MeasureText("AAAA", 40f);
        var cjk = painter.MeasureText("あああ", 40f);
        var twoLines = painter.MeasureText("AA\nAAAA", 20f);

        // Widths are compared per character: three against four.
        Assert.True(cjk.X / 3f > latin.X / 4f * 1.5f, $"cjk {cjk.X}, latin {latin.X}");
        Assert.Equal(40f, latin.Y);
        // Half the font size halves the width, and the wider second line sets the measure; two
        // lines of 20 give the height of 40.
        Assert.Equal(latin.X / 2f, twoLines.X, 3);
        Assert.Equal(40f, twoLines.Y);
    }
}
