using Clump.Engine.Core;
using Clump.Game.Data;

namespace Clump.Game.Menus;

/// <summary>Loads the texts of a language; a missing or broken asset falls back to English, and English to the texts built in here.</summary>
public static class LanguageAsset
{
    /// <summary>The texts for <paramref name="systemLanguage"/> as the language table picks them, never null.</summary>
    public static LocalizateData Load(Runtime runtime, string? systemLanguage)
    {
        var language = LanguageTable.LanguageFor(systemLanguage);
        if (TryLoad(runtime, LanguageTable.PathOf(language)) is { } texts)
            return texts;
        if (language != LanguageTable.English && TryLoad(runtime, LanguageTable.PathOf(LanguageTable.English)) is { } english)
        {
            runtime.Log.Warning($"{LanguageTable.PathOf(language)}: cannot be read; the interface speaks English");
            return english;
        }
        runtime.Log.Warning($"{LanguageTable.PathOf(LanguageTable.English)}: cannot be read; the interface keeps its built-in texts");
        return BuiltIn();
    }

    /// <summary>The English texts the game carries for when no asset can be read.</summary>
    public static LocalizateData BuiltIn() => new()
    {
        TapToContinue = "TAP TO CONTINUE",
        SwipToStart = "SWIPE TO START",
        YouLose = "YOU LOSE",
        Continue = "CONTINUE",
        m_clearTextList = ["GREAT!", "AWESOME!"],
        m_clearCompleteText = "STAGE CLEAR!",
        GoalString = "GOAL",
        NoThanksString = "No thanks",
        CancelString = "CANCEL",
        LoadingString = "LOADING...",
        SkinString = "ball skin",
        BGString = "background",
        RandomSkinString = "RANDOM SKIN",
        UnlockedString = "UNLOCKED!",
        SkinBuyPopupString = "Do you want to buy this",
    };

    private static LocalizateData? TryLoad(Runtime runtime, string path) =>
        runtime.Assets.Exists(path) && runtime.Assets.TryLoad<LocalizateData>(path, out var texts) ? texts : null;
}
