using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>
/// A perspective view from its object along the object's forward axis (+z), +x to the right and +y up on screen.
/// The vertical field of view is kept whatever the window's shape, so a wider window shows more width. Screen points
/// are window pixels with the origin at the top-left corner, as the pointer reports them. Cameras draw in order of
/// <see cref="Depth"/>, lowest first.
/// </summary>
public sealed class Camera : Component
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Colour the view is cleared to before drawing.</summary>
    public Rgba BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Whether the view is cleared to <see cref="BackgroundColor"/> first; false draws over earlier cameras.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Drawing order among cameras, lowest first.</summary>
    public float Depth { get; set; }

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => Runtime.ScreenHeight > 0 ? (float)Runtime.ScreenWidth / Runtime.ScreenHeight : 1f;

    /// <summary>
    /// Window pixel position of a world point: x, y from the top-left corner; z is the distance in front of the camera
    /// along its forward axis (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var eye = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(eye, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * Runtime.ScreenWidth, (1f - ndcY) * 0.5f * Runtime.ScreenHeight, -eye.Z);
    }

    /// <summary>The world point under a window pixel position (x, y from the top-left) at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var local = ScreenDirection(screen.X, screen.Y) * screen.Z;
        return Vector3.Transform(local, Transform.Rotation) + Transform.Position;
    }

    /// <summary>The ray from the near plane through a window pixel position, pointing away from the camera.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = Vector3.Normalize(Vector3.Transform(ScreenDirection(screen.X, screen.Y), Transform.Rotation));
        return new Ray(ScreenToWorldPoint(new Vector3(screen, NearClip)), direction);
    }

    /// <summary>World to the GPU's eye space: into the camera's frame, then z mirrored, since the GPU looks along −z in a right-handed frame.</summary>
    internal Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The GPU's perspective projection (clip depth −1 to 1) for row vectors.</summary>
    internal Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = MathF.Max(NearClip, 1e-4f);
            var far = MathF.Max(FarClip, near * 1.001f);
            var f = 1f / MathF.Tan(Math.Clamp(FieldOfView, 0.1f, 179f) * DegToRad * 0.5f);
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (far + near) / (near - far), -1f,
                0f, 0f, 2f * far * near / (near - far), 0f);
        }
    }

    private Vector3 ScreenDirection(float x, float y)
    {
        var t = MathF.Tan(Math.Clamp(FieldOfView, 0.1f, 179f) * DegToRad * 0.5f);
        var ndcX = Runtime.ScreenWidth > 0 ? 2f * x / Runtime.ScreenWidth - 1f : 0f;
        var ndcY = Runtime.ScreenHeight > 0 ? 1f - 2f * y / Runtime.ScreenHeight : 0f;
        return new Vector3(ndcX * t * Aspect, ndcY * t, 1f);
    }
}
