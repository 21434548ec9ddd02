using Clump.Engine.Rendering.Gpu;

namespace Clump.Engine.Tests.Rendering;

/// <summary>A fact that needs a real window: where no display can be reached it reports itself skipped (on Linux, run it under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayProbe.Problem() is { } problem)
            Skip = $"{problem}; run under xvfb-run";
    }
}
