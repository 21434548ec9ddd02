namespace Clump.Game.Menus;

/// <summary>Which text asset serves a system language: the nine languages with their own asset, English for every other.</summary>
public static class LanguageTable
{
    /// <summary>The folder of the text assets.</summary>
    public const string Folder = "LanguageData";

    /// <summary>The language whose asset serves everyone else.</summary>
    public const string English = "EN";

    /// <summary>The ten languages the game is written in, English first.</summary>
    public static readonly IReadOnlyList<string> Languages = [English, "FR", "DE", "ES", "IT", "PT", "JA", "RU", "ZH-CN", "ZH-TW"];

    /// <summary>The game language for a system language code; English for Chinese without a variant and for any language not written.</summary>
    public static string LanguageFor(string? systemLanguage)
    {
        var code = (systemLanguage ?? "").Trim().ToUpperInvariant();
        return Languages.Contains(code) ? code : English;
    }

    /// <summary>The resource path of the text asset for a system language code, e.g. "LanguageData/PT".</summary>
    public static string PathFor(string? systemLanguage) => PathOf(LanguageFor(systemLanguage));

    /// <summary>The resource path of a game language's text asset.</summary>
    public static string PathOf(string language) => $"{Folder}/{language}";
}
