/*
 * Creates a scene object, places it and adds a box or sphere collider, with chainable extensions
 * that then add a rigid body or a ContactLog to the same object. A collider left without a body
 * serves as static geometry.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

/// <summary>Builds the few kinds of physics objects the tests need, placed before their colliders are enabled.</summary>
internal static class Bodies
{
    /// <summary>
    /// Centred at y = -0.5 and 1 high, so the top surface is at y = 0, which the tests' heights
    /// rely on; it spans -20 to 20 in x and z.
    /// </summary>
    public static BoxCollider Floor(Scene scene) => Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3? size = null)
    {
        var o = new SceneObject(scene, name);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        return box;
    }

    public static SphereCollider Ball(Scene scene, string name, Vector3 position, float radius = 0.5f)
    {
        var o = new SceneObject(scene, name);
        o.Transform.Position = position;
        var ball = o.AddComponent<SphereCollider>();
        ball.Radius = radius;
        return ball;
    }

    public static RigidBody Dynamic(this Collider collider) => collider.SceneObject.AddComponent<RigidBody>();

    public static RigidBody Kinematic(this Collider collider)
    {
        var rb = collider.SceneObject.AddComponent<RigidBody>();
        rb.IsKinematic = true;
        // With gravity off, a test that later clears IsKinematic sees the body's own velocity and
        // no fall.
        rb.UseGravity = false;
        return rb;
    }

    public static ContactLog Log(this Collider collider) => collider.SceneObject.AddComponent<ContactLog>();

    public static ContactLog Log(this RigidBody rb) => rb.SceneObject.AddComponent<ContactLog>();
}
