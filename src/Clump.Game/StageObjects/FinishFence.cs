using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Game.StageObjects;

/// <summary>
/// Undrawn walls around the finish strip: fired balls hit the back wall hard and bounce up and sideways, and
/// the course walls are too low to hold them, so these keep every ball on the course without changing the view.
/// </summary>
public static class FinishFence
{
    // Heights above the strip that no bounce reaches.
    private const float Height = 20f;

    // The strip's back wall stands this far behind the strip's centre and is this tall.
    private const float BackWallZ = 5f;
    private const float BackWallTop = 5f;

    // The fences run from this far before the strip (the goal line side) to the back wall.
    private const float Reach = 36f;

    // The course walls' centre lines.
    private const float WallX = 11f;

    /// <summary>Puts the fences as children of <paramref name="strip"/>, the finish strip's object.</summary>
    public static void Raise(SceneObject strip)
    {
        var length = Reach + BackWallZ + 1f;
        var middleZ = BackWallZ + 1f - length / 2f;
        Add(strip, "FenceLeft", new Vector3(-WallX, Height / 2f, middleZ), new Vector3(1f, Height, length));
        Add(strip, "FenceRight", new Vector3(WallX, Height / 2f, middleZ), new Vector3(1f, Height, length));
        Add(strip, "FenceBack", new Vector3(0f, BackWallTop + Height / 2f, BackWallZ), new Vector3(2f * WallX + 1f, Height, 2f));
    }

    private static void Add(SceneObject strip, string name, Vector3 centre, Vector3 size)
    {
        var fence = new SceneObject(strip.Scene, name);
        fence.Transform.SetParent(strip.Transform, keepWorld: false);
        fence.Transform.LocalPosition = centre;
        fence.AddComponent<BoxCollider>().Size = size;
    }
}
