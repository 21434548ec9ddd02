using Clump.SkinForge.Model;

namespace Clump.SkinForge.Designs;

/// <summary>One background skin: scenery placed in world space beside the whole course, on the sea.</summary>
public sealed record Background(int Index, string Title, Node Root)
{
    /// <summary>Resource path of the background's template.</summary>
    public string Path => $"Prefabs/Background/BG_{Index}";
}
