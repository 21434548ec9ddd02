using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>
/// Lets presses that no screen canvas takes reach 3-D objects: <see cref="Pick"/> names the object under a window
/// point (typically a camera ray cast against colliders), and the <see cref="PointerEvents"/> on it or its nearest
/// parent with one receive the press.
/// </summary>
public sealed class WorldPicker : Component
{
    /// <summary>Maps a window point (pixels, origin top-left) to the object under it, or null.</summary>
    public Func<Vector2, SceneObject?>? Pick { get; set; }
}
