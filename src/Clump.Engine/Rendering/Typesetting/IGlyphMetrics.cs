namespace Clump.Engine.Rendering.Typesetting;

/// <summary>How far the pen moves for a character at a line height.</summary>
internal interface IGlyphMetrics
{
    /// <summary>The advance of <paramref name="codepoint"/> in pixels at line height <paramref name="size"/>.</summary>
    float Advance(int codepoint, float size);
}
