/*
 * Checks that the shipped fonts have a glyph for each character the screens can draw, one language
 * at a time. The theory gathers the language's texts through Drawn, adds the fixed ASCII and the
 * privacy texts, and looks up each character in the set FontCmap reads from the font. The second
 * test guards that reader, because one that reported too many characters would let the first test
 * pass wrongly.
 */
using System.Text;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Data;
using Clump.Game.Menus;
using Clump.Services.Publisher;

namespace Clump.Game.Tests.Ui;

public class DrawableTextCoverageTests
{
    // Besides the texts of its language and the publisher's privacy screen, a screen draws numbers, counters, the
    // frame-time line, the game's name and the data folder's path: all printable ASCII.
    private static readonly string FixedTexts = new(Enumerable.Range(0x20, 0x7F - 0x20).Select(c => (char)c).ToArray());

    public static TheoryData<string> Languages => new(LanguageTable.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_a_screen_can_draw_has_a_glyph_in_the_face_that_draws_its_language(string language)
    {
        // Languages other than the two Chinese ones are all checked against ui-ja.otf, so that
        // face needs their letters as well.
        var face = language switch
        {
            "ZH-CN" => "ui-zh-cn.otf",
            "ZH-TW" => "ui-zh-tw.otf",
            _ => "ui-ja.otf",
        };
        var glyphs = FontCmap.Read(Path.Combine(ShippedAssets.Root, "Fonts", face));
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, ShippedAssets.Root));
        var texts = LanguageAsset.Load(runtime, language);

        var (privacyTitle, privacyBody) = PrivacyTexts.For(language);
        // Runes keep a surrogate pair together as one code point, the unit the glyph set uses.
        // Spaces and control characters are left out, as they need no outline.
        var missing = Drawn(texts).Append(FixedTexts).Append(privacyTitle).Append(privacyBody)
            .SelectMany(t => t.EnumerateRunes())
            .Where(r => r.Value > 0x20 && !Rune.IsControl(r) && !glyphs.Contains(r.Value))
            .Select(r => $"U+{r.Value:X4} {r}")
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, $"{language} in {face} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_character_map_reader_tells_a_glyph_from_a_missing_one()
    {
        var glyphs = FontCmap.Read(Path.Combine(ShippedAssets.Root, "Fonts", "ui-ja.otf"));

        Assert.Contains('A', glyphs);
        Assert.Contains('ж', glyphs);
        Assert.Contains('あ', glyphs);
        Assert.DoesNotContain('ł', glyphs);
    }

    /// <summary>
    /// Reflection picks up a new public string or string-list field by itself; a null or a field of
    /// another type adds nothing.
    /// </summary>
    private static IEnumerable<string> Drawn(LocalizateData texts) =>
        typeof(LocalizateData).GetFields().SelectMany(f => f.GetValue(texts) switch
        {
            string s => new[] { s },
            List<string> list => list.ToArray(),
            _ => Array.Empty<string>(),
        });
}
