namespace Clump.Engine.Rendering.Typesetting;

/// <summary>One laid-out line: a range of UTF-16 chars of the text and its drawn width (trailing spaces left out).</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
