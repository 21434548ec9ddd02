/*
 * Checks the mapping between world points, screen points and rays. Screen points are in pixels,
 * with y growing downwards and z holding the depth in front of the camera. The default window is
 * 540 by 960, which puts the centre at (270, 480). All tests but the one on field of view use the
 * raised, tilted camera from CourseCamera, so errors in either position or rotation show up.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Stands 20 up and pitches 35 degrees down towards +z, so its view axis meets the ground near
    /// z = 27.6. The near and far points of the first test lie on either side of that.
    /// </summary>
    private static Camera CourseCamera(Scene scene)
    {
        var rig = new SceneObject(scene, "Camera");
        rig.Transform.Position = new Vector3(0f, 20f, -1f);
        rig.Transform.EulerAngles = new Vector3(35f, 0f, 0f);
        return rig.AddComponent<Camera>();
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_camera_looking_down_the_course_shows_plus_x_on_the_right_and_far_ahead_higher_up()
    {
        using var t = SizedRuntime.Start();
        var camera = CourseCamera(t.Scene);

        var right = camera.WorldToScreenPoint(new Vector3(5f, 0f, 20f));
        var left = camera.WorldToScreenPoint(new Vector3(-5f, 0f, 20f));
        var near = camera.WorldToScreenPoint(new Vector3(0f, 0f, 15f));
        var far = camera.WorldToScreenPoint(new Vector3(0f, 0f, 40f));

        Assert.True(right.X > 270f && left.X < 270f, $"right {right.X}, left {left.X}");
        // The two points mirror each other about the camera's own x, so their pixels must mirror
        // about the middle column.
        Assert.Equal(540f - right.X, left.X, 2);
        Assert.True(far.Y < near.Y, $"far {far.Y}, near {near.Y}: farther along +z must be higher on screen");
        Assert.True(near.Z > 0f && far.Z > near.Z);
    }

    [Fact]
    public void The_point_straight_ahead_is_the_screen_centre_at_its_distance()
    {
        using var t = SizedRuntime.Start();
        var camera = CourseCamera(t.Scene);
        var ahead = camera.Transform.Position + camera.Transform.Forward * 12f;

        Near(new Vector3(270f, 480f, 12f), camera.WorldToScreenPoint(ahead));
    }

    /// <summary>
    /// The rows take in two opposite corners of the window and depths from 0.5 to 200.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(540f, 960f, 30f)]
    [InlineData(100f, 800f, 0.5f)]
    [InlineData(270f, 10f, 200f)]
    public void Screen_to_world_and_back_returns_the_screen_point(float x, float y, float depth)
    {
        using var t = SizedRuntime.Start();
        var camera = CourseCamera(t.Scene);

        var world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));

        Near(new Vector3(x, y, depth), camera.WorldToScreenPoint(world), 1e-2f);
    }

    /// <summary>
    /// Each point lies in front of the camera, where depth is positive and the perspective division
    /// can be undone.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 25f)]
    [InlineData(-8f, 1f, 10f)]
    [InlineData(0f, -2f, 60f)]
    public void World_to_screen_and_back_returns_the_world_point(float x, float y, float z)
    {
        using var t = SizedRuntime.Start();
        var camera = CourseCamera(t.Scene);
        var point = new Vector3(x, y, z);

        Near(point, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point)), 1e-2f);
    }

    [Fact]
    public void A_ray_through_a_screen_point_passes_through_what_is_drawn_there()
    {
        using var t = SizedRuntime.Start();
        var camera = CourseCamera(t.Scene);
        var target = new Vector3(4f, 0f, 18f);
        var screen = camera.WorldToScreenPoint(target);

        // Only x and y are passed on, so the ray has to meet the target without being told its
        // depth.
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // Projecting the target onto the ray finds the closest point whatever origin the ray has.
        // This gives a true distance only for a direction of length 1, which is checked last.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Near(target, ray.GetPoint(along), 1e-2f);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 960)]
    [InlineData(1920, 1080)]
    public void The_vertical_field_of_view_is_kept_so_a_wider_window_shows_more_width(int width, int height)
    {
        using var t = SizedRuntime.Start(width, height);
        var rig = new SceneObject(t.Scene, "Camera");
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // Half of the 60 degree angle is 30, so at depth 10 the view reaches 10 × tan 30° ≈ 5.77
        // above the axis.
        var halfHeight = 10f * MathF.Tan(MathF.PI / 6f);

        var top = camera.WorldToScreenPoint(new Vector3(0f, halfHeight, 10f));
        var edge = camera.ScreenToWorldPoint(new Vector3(width, height / 2f, 10f));

        Assert.Equal(0f, top.Y, 2);
        // The half width is the half height times the aspect ratio: about 3.25 for 540 by 960 and
        // 10.26 for 1920 by 1080.
        Assert.Equal(halfHeight * width / height, edge.X, 3);
    }
}
