/*
 * Checks that the font file chosen for a language can draw that language's text. A sample and the
 * shipped localisation files are joined, reduced to distinct code points and given to the native
 * font loader. Glyphs that come back without a width or an advance are reported as missing. A
 * second theory pins which file FontFaces.FileFor picks.
 */
using System.Text;
using Clump.Engine.Rendering.Typesetting;
using Raylib_cs;

namespace Clump.Engine.Tests.Rendering;

public class FontCoverageTests
{
    /// <summary>
    /// The code in each row selects both the font and the localisation files, so it must match the
    /// start of those file names.
    /// </summary>
    public static TheoryData<string, string> Samples => new()
    {
        { "EN", "Tap to start! Stage clear... Gems x3 (100%) 'Next' \"Retry\" #1 & more: 0123456789" },
        { "FR", "Touchez pour démarrer ! Niveau terminé. Œuvre, garçon, élève, à bientôt « suivant »" },
        { "DE", "Tippen zum Starten! Größe, Übung, Äpfel, Öl, süß – weiter" },
        { "ES", "¡Toca para empezar! ¿Nivel superado? Año, acción, pingüino" },
        { "IT", "Tocca per iniziare! Perché città è più" },
        { "PT", "Toque para começar! Não, coração, você, ações" },
        { "RU", "Нажмите, чтобы начать! Уровень пройден. Ёжик, щука, объём, эхо" },
        { "JA", "タップしてスタート！ステージクリア。「次へ」を押してください。宝石×３、設定〜" },
        { "ZH-CN", "点击开始游戏！恭喜过关。请按“下一关”继续，获得宝石。设置、声音" },
        { "ZH-TW", "點擊開始遊戲！恭喜過關。請按「下一關」繼續，獲得寶石。設定、聲音" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Every_character_of_a_language_has_a_glyph_in_the_face_that_draws_it(string language, string sample)
    {
        var text = sample + LocalisedTexts(language);

        var missing = MissingGlyphs(Path.Combine(TestAssets.ShippedAssets(), "Fonts", FontFaces.FileFor(language)), text);

        Assert.True(missing.Length == 0, $"{language}: no glyph for '{missing}'");
    }

    /// <summary>
    /// Mixed case in the codes shows that the lookup ignores case.
    /// </summary>
    [Theory]
    [InlineData("EN", "ui-ja.otf")]
    [InlineData("ru", "ui-ja.otf")]
    [InlineData("JA", "ui-ja.otf")]
    [InlineData("ZH-CN", "ui-zh-cn.otf")]
    [InlineData("zh-tw", "ui-zh-tw.otf")]
    public void Only_chinese_uses_the_chinese_faces(string language, string file)
    {
        Assert.Equal(file, FontFaces.FileFor(language));
    }

    private static string LocalisedTexts(string language)
    {
        var folder = Path.Combine(TestAssets.ShippedAssets(), "LanguageData");
        // Without the folder only the built-in sample is checked, and the test still runs.
        if (!Directory.Exists(folder))
            return "";
        // The dot ends the code, and any extension matches. Whole files are read, so keys and
        // punctuation need glyphs too.
        var texts = Directory.GetFiles(folder, language + ".*");
        return string.Concat(texts.Select(File.ReadAllText));
    }

    private static unsafe string MissingGlyphs(string file, string text)
    {
        // Runes keep a surrogate pair together as one code point. Control characters and spaces
        // are dropped because they draw nothing and would be counted as missing.
        var codepoints = text.EnumerateRunes()
            .Where(r => !Rune.IsControl(r) && !LineBreakRules.IsSpace(r.Value))
            .Select(r => r.Value).Distinct().ToArray();
        var bytes = File.ReadAllBytes(file);
        GlyphInfo* glyphs;
        // Both arrays are pinned so that the collector cannot move them while native code reads
        // them.
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, 32, points, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null, $"{file} did not load");
        var missing = new StringBuilder();
        for (var i = 0; i < codepoints.Length; i++)
        {
            // Results are matched to code points by index, so both arrays must keep the same
            // order.
            if (glyphs[i].AdvanceX <= 0 || glyphs[i].Image.Width <= 0)
                missing.Append(char.ConvertFromUtf32(codepoints[i]));
        }
        // Frees native memory the collector does not know about; the count must equal the one
        // loaded.
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return missing.ToString();
    }
}
