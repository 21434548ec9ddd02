namespace Clump.Game.Hosting;

/// <summary>Reads the desktop's language from the locale variables and maps it onto the ten game languages.</summary>
public static class SystemLanguage
{
    /// <summary>The game language for a locale text such as "ja_JP.UTF-8"; English when it is none of the ten.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX")
            return "EN";
        var tag = locale.Split('.', '@')[0].Replace('-', '_').ToUpperInvariant();
        var parts = tag.Split('_');
        var language = parts[0];
        var region = parts.Length > 1 ? parts[1] : "";
        if (language == "ZH")
            return region is "TW" or "HK" or "MO" or "HANT" ? "ZH-TW" : "ZH-CN";
        return OptionsParser.Languages.Contains(language) ? language : "EN";
    }

    /// <summary>The game language of the current process's environment.</summary>
    public static string Detect()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value))
                return FromLocale(value);
        }
        return "EN";
    }
}
