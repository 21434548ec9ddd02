namespace Clump.Engine.Rendering.Typesetting;

/// <summary>Advances close to the shipped font's without loading it: for headless layout and world bounds.</summary>
internal sealed class ApproximateGlyphMetrics : IGlyphMetrics
{
    // The shipped face's em is its line height divided by this.
    public const float LineHeightPerEm = 1.448f;

    public static ApproximateGlyphMetrics Instance { get; } = new();

    public float Advance(int codepoint, float size)
    {
        var em = size / LineHeightPerEm;
        if (LineBreakRules.IsSpace(codepoint))
            return codepoint == 0x3000 ? em : em * 0.25f;
        return LineBreakRules.IsWide(codepoint) ? em : em * 0.55f;
    }
}
