/*
 * Checks which bounding spheres count as visible to a camera left at the origin, looking along +z.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Engine.Tests.Rendering;

public class FrustumTests
{
    /// <summary>
    /// At x = 40 only the radius differs: 0.5 stays outside, while 40 reaches into the view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 2000f, 0.5f, false)]
    [InlineData(40f, 0f, 10f, 0.5f, false)]
    [InlineData(40f, 0f, 10f, 40f, true)]
    [InlineData(0f, 0f, 0.1f, 0.5f, true)]
    public void Only_what_lies_wholly_outside_the_view_is_skipped(float x, float y, float z, float radius, bool visible)
    {
        using var t = SizedRuntime.Start();
        var camera = new SceneObject(t.Scene, "Camera").AddComponent<Camera>();

        // System.Numerics multiplies row vectors, so the view matrix comes first.
        var frustum = new Frustum(camera.ViewMatrix * camera.ProjectionMatrix);

        Assert.Equal(visible, frustum.Intersects(new Vector3(x, y, z), radius));
    }
}
