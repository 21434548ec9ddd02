using Clump.Engine.Core;

namespace Clump.Engine.Tests.Content;

/// <summary>A nested data record, shaped like a colour theme.</summary>
public sealed class SampleTheme
{
    public Rgba bgColor;
    public Rgba playerColor = Rgba.White;
}
