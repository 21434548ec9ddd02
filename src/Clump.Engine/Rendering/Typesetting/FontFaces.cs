namespace Clump.Engine.Rendering.Typesetting;

/// <summary>
/// Which shipped face draws a language: the Chinese faces carry the regional forms of their characters (and set
/// Latin quotes full-width), so only Chinese uses them; the Japanese face serves every other language.
/// </summary>
internal static class FontFaces
{
    /// <summary>The font file under the asset folder's Fonts for a language code such as "EN" or "ZH-TW".</summary>
    public static string FileFor(string language) => language.ToUpperInvariant() switch
    {
        "ZH-CN" => "ui-zh-cn.otf",
        "ZH-TW" => "ui-zh-tw.otf",
        _ => "ui-ja.otf",
    };
}
