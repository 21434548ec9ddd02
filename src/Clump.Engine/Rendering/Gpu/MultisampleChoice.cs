namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// Whether the window is opened multisampled. Left to the game, edges are smoothed on graphics hardware, where it
/// costs next to nothing, and not where the picture is drawn in software, where it costs a third of the frame.
/// </summary>
internal static class MultisampleChoice
{
    /// <summary>
    /// On or off as <paramref name="asked"/>; when not asked (null), off only if <paramref name="softwareRenderer"/>
    /// names one. The note, when there is one, says why it was turned off.
    /// </summary>
    public static (bool On, string? Note) Decide(bool? asked, Func<string?> softwareRenderer)
    {
        if (asked is { } forced)
            return (forced, null);
        return softwareRenderer() is { } name
            ? (false, $"multisampling off: OpenGL draws in software here ({name}); --msaa on turns it on")
            : (true, null);
    }
}
