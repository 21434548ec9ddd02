namespace Clump.Game.Hosting;

/// <summary>
/// Reads the desktop's language from the locale variables as a code: the language in upper case ("PT", "KO"),
/// Chinese with its variant when the locale names a region or a script ("ZH-CN", "ZH-TW") and plain "ZH" when it
/// names neither, and an empty code when there is no locale or it is the neutral "C" / "POSIX" one.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The language code of a locale text such as "ja_JP.UTF-8", "zh_Hant_HK" or "pt-BR".</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
            return "";
        var tag = locale.Trim().Split('.', '@')[0].Replace('-', '_').ToUpperInvariant();
        if (tag is "C" or "POSIX" || tag.Length == 0)
            return "";
        var parts = tag.Split('_', StringSplitOptions.RemoveEmptyEntries);
        var language = parts[0];
        return language == "ZH" ? Chinese(parts) : language;
    }

    /// <summary>The language code of the current process's environment: the first of LC_ALL, LC_MESSAGES and LANG that is set.</summary>
    public static string Detect()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value))
                return FromLocale(value);
        }
        return "";
    }

    // A script says which characters are written and so wins over a region: zh_Hant_CN still reads traditional.
    private static string Chinese(string[] parts)
    {
        var subtags = parts.Skip(1).ToArray();
        if (subtags.Contains("HANT"))
            return "ZH-TW";
        if (subtags.Contains("HANS"))
            return "ZH-CN";
        if (subtags.Any(s => s is "TW" or "HK" or "MO"))
            return "ZH-TW";
        if (subtags.Any(s => s is "CN" or "SG" or "MY"))
            return "ZH-CN";
        return "ZH";
    }
}
