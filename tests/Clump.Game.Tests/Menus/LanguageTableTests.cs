/*
 * Checks the path from a desktop locale to the texts on screen. SystemLanguage turns the locale
 * into a language code, LanguageTable maps the code to an asset path, and LanguageAsset loads the
 * texts through a headless runtime. The tests cover that mapping, the completeness of the shipped
 * assets, and the fallback from a missing language to English and then to built-in texts.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Data;
using Clump.Game.Hosting;
using Clump.Game.Menus;

namespace Clump.Game.Tests.Menus;

public class LanguageTableTests
{
    /// <summary>
    /// Languages without an asset, such as ro, ko and nl, end at English. For Chinese the script
    /// outranks the region: zh_Hant_CN gives ZH-TW despite its CN.
    /// </summary>
    [Theory]
    [InlineData("pt_PT.UTF-8", "LanguageData/PT")]
    [InlineData("ro_RO.UTF-8", "LanguageData/EN")]
    [InlineData("ko_KR.UTF-8", "LanguageData/EN")]
    [InlineData("nl_BE", "LanguageData/EN")]
    [InlineData("zh", "LanguageData/EN")]
    [InlineData("zh_CN.UTF-8", "LanguageData/ZH-CN")]
    [InlineData("zh_Hans", "LanguageData/ZH-CN")]
    [InlineData("zh_TW.Big5", "LanguageData/ZH-TW")]
    [InlineData("zh_Hant_CN", "LanguageData/ZH-TW")]
    [InlineData("ja_JP.UTF-8", "LanguageData/JA")]
    [InlineData("fr_CA", "LanguageData/FR")]
    [InlineData("", "LanguageData/EN")]
    [InlineData(null, "LanguageData/EN")]
    public void The_desktop_locale_picks_the_text_asset(string? locale, string path) =>
        Assert.Equal(path, LanguageTable.PathFor(SystemLanguage.FromLocale(locale)));

    /// <summary>
    /// Bare ZH has no asset, so the table sends it to English; the detection itself must not pick a
    /// variant.
    /// </summary>
    [Fact]
    public void Chinese_without_a_region_or_script_is_reported_as_plain_chinese_not_as_a_variant() =>
        Assert.Equal("ZH", SystemLanguage.FromLocale("zh.UTF-8"));

    public static TheoryData<string> Languages => new(LanguageTable.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_ships_a_complete_asset_of_its_own(string language)
    {
        using var runtime = Runtime(language);
        var texts = LanguageAsset.Load(runtime, language);

        // A fallback would still return complete texts, so a warning in the log is what gives a
        // broken asset away.
        Assert.DoesNotContain(runtime.Log.Lines, l => l.StartsWith("[warn", StringComparison.Ordinal));
        // Reflection picks up public string fields added later, so a new text must be filled in
        // for all listed languages.
        foreach (var field in typeof(LocalizateData).GetFields().Where(f => f.FieldType == typeof(string)))
            Assert.False(string.IsNullOrWhiteSpace((string?)field.GetValue(texts)), $"{language}: {field.Name} is empty");
        Assert.True(texts.m_clearTextList.Count >= 2, $"{language}: fewer than two compliments");
        Assert.Equal(texts.m_clearTextList.Count, texts.m_clearTextList.Distinct().Count());
        // English compared with itself would fail the check below.
        if (language == LanguageTable.English)
            return;
        var english = LanguageAsset.Load(runtime, LanguageTable.English);
        // These seven texts must differ from English, which catches an asset copied over without
        // translation. Other texts may match it.
        foreach (var (own, en) in new[]
        {
            (texts.TapToContinue, english.TapToContinue), (texts.SwipToStart, english.SwipToStart), (texts.YouLose, english.YouLose),
            (texts.m_clearCompleteText, english.m_clearCompleteText), (texts.LoadingString, english.LoadingString),
            (texts.NoThanksString, english.NoThanksString), (texts.GoalString, english.GoalString),
        })
            Assert.NotEqual(en, own);
    }

    [Fact]
    public void A_missing_asset_falls_back_to_english_with_one_line_and_a_missing_english_to_the_built_in_texts()
    {
        // The order matters: the folder starts without any language asset, so the first load falls
        // through FR and EN to the built-in texts. Copying EN in afterwards lets the same runtime
        // find it on the second load.
        using var folder = new StageAssets();
        using var runtime = Runtime("FR", folder.Root);
        Assert.Equal("STAGE CLEAR!", LanguageAsset.Load(runtime, "FR").m_clearCompleteText);
        Assert.Single(runtime.Log.Lines, l => l.Contains("LanguageData/EN", StringComparison.Ordinal));

        ShippedAssets.CopyAsset(folder, "LanguageData/EN");
        Assert.Equal("LOADING...", LanguageAsset.Load(runtime, "FR").LoadingString);
        Assert.Contains(runtime.Log.Lines, l => l.Contains("LanguageData/FR", StringComparison.Ordinal));
    }

    /// <summary>
    /// Log is shared by the settings store and the runtime, so a test sees the lines of both in one
    /// place. Without a root the shipped assets are used.
    /// </summary>
    private static Runtime Runtime(string language, string? root = null)
    {
        var log = new Log();
        return new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, root ?? ShippedAssets.Root) { Language = language });
    }
}
