namespace Clump.Engine.Rendering.Typesetting;

/// <summary>Where lines may break: Latin text at spaces, CJK text between any two characters, except around certain punctuation.</summary>
internal static class LineBreakRules
{
    // Closing punctuation and small marks never begin a line; opening brackets never end one.
    private const string NoStart = "。、，．：；！？）」』】〉》〕｝・ー…〜ゝゞぁぃぅぇぉっゃゅょァィゥェォッャュョ!?)]},.:;%";
    private const string NoEnd = "「『（【〈《〔｛([{";

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x00A0 or 0x202F or 0x3000;

    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x11FF
        or >= 0x2E80 and <= 0x303F
        or >= 0x3040 and <= 0x33FF
        or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xAC00 and <= 0xD7AF
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFF60
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x20000 and <= 0x2FFFF;

    public static bool CannotStartLine(int c) => c <= 0xFFFF && NoStart.Contains((char)c);

    public static bool CannotEndLine(int c) => c <= 0xFFFF && NoEnd.Contains((char)c);

    /// <summary>True when a line may break between <paramref name="before"/> and <paramref name="after"/> without a space.</summary>
    public static bool CanBreakBetween(int before, int after) =>
        (IsWide(before) || IsWide(after)) && !CannotStartLine(after) && !CannotEndLine(before);
}
