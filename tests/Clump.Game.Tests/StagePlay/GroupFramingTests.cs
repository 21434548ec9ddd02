/*
 * Checks that the camera stands far enough back to keep the block group in view. The first test
 * feeds single spheres to FramingFit and recomputes the projection by hand. The others play
 * shipped stages with the real camera: one sweeps the group from side to side while it grows, and
 * one compares the lead block's starting size between an early and a late stage.
 */
using System.Numerics;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.StagePlay;

public class GroupFramingTests
{
    private static readonly Quaternion LookingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 35f * MathF.PI / 180f);

    /// <summary>
    /// The offsets are along the camera's right, up and forward axes, so the cases try the centre,
    /// both sides, the top and the bottom.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(12f, 0f, 20f)]
    [InlineData(-12f, 0f, 20f)]
    [InlineData(0f, 8f, 20f)]
    [InlineData(0f, -9f, 20f)]
    public void A_sphere_ends_inside_its_margins_and_touches_the_tightest(float x, float y, float depth)
    {
        var fit = new FramingFit();
        var eye = new Vector3(0f, 20f, 0f);
        var right = Vector3.Transform(Vector3.UnitX, LookingDown);
        var up = Vector3.Transform(Vector3.UnitY, LookingDown);
        var forward = Vector3.Transform(Vector3.UnitZ, LookingDown);
        var centre = eye + right * x + up * y + forward * depth;
        fit.Begin(eye, LookingDown, 60f, 9f / 16f);
        fit.Add(centre, 0.5f);

        // Needed is the distance to pull the eye back along its view direction, and zero when the
        // sphere already fits.
        var back = eye - forward * fit.Needed;
        var q = centre - back;
        var z = Vector3.Dot(q, forward);
        // Half of the 60 degree vertical view is 30 degrees, or PI / 6. The horizontal tangent is
        // that times the 9:16 aspect, about 0.577 and 0.325.
        var tanHigh = MathF.Tan(MathF.PI / 6f);
        var tanWide = tanHigh * 9f / 16f;
        // Each ratio is the sphere's outer edge divided by the room allowed at its depth, so 1
        // means touching the margin. Top and bottom are kept apart because their margins can
        // differ.
        var sx = (MathF.Abs(Vector3.Dot(q, right)) + 0.5f) / (z * tanWide * fit.Side);
        var top = (Vector3.Dot(q, up) + 0.5f) / (z * tanHigh * fit.Top);
        var bottom = (0.5f - Vector3.Dot(q, up)) / (z * tanHigh * fit.Bottom);
        var tightest = MathF.Max(sx, MathF.Max(top, bottom));
        // After a pull back the tightest side must sit exactly on its margin: above 1 it is cut
        // off, below 1 the camera went too far.
        if (fit.Needed > 0f)
            Assert.Equal(1f, tightest, 3);
        else
            Assert.True(tightest <= 1f, $"a sphere that fits from the eye used {tightest:F3} of its room");
    }

    [Theory]
    [InlineData(120, 540, 960)]
    [InlineData(120, 1000, 1000)]
    [InlineData(50, 1920, 1080)]
    [InlineData(1, 540, 960)]
    public void Every_block_stays_on_screen_while_the_group_is_swept_from_wall_to_wall(int stage, int width, int height)
    {
        var assets = new StageAssets();
        ShippedAssets.CopyLooks(assets);
        ShippedAssets.CopyAsset(assets, $"StageData/StageData_{stage}");
        using var f = GameFixture.Start(assets, stage, screen: (width, height));
        var camera = f.Rig.GetComponentInChildren<Camera>()!;
        f.Runtime.RunFrame(1f / 60f);
        f.Game.TapToGameStart();
        f.Press(width * 0.5f);
        var most = 0;
        // Stops after 40 s at 60 frames a second, or sooner if the run ends.
        for (var frame = 0; frame < 60 * 40 && f.Game.State == GameManager.GameState.Playing; frame++)
        {
            // Sweep the pointer across the whole window and back every four seconds, reaching both walls.
            var phase = frame % 240 / 240f;
            f.MoveTo(width * (0.5f + 0.5f * MathF.Sin(phase * MathF.Tau)));
            f.Runtime.RunFrame(1f / 60f);
            var shown = 0;
            foreach (var renderer in f.Group.GetComponentsInChildren<Renderer>())
            {
                if (!renderer.Enabled)
                    continue;
                shown++;
                var p = camera.WorldToScreenPoint(renderer.Bounds.Center);
                // The depth test matters because a point behind the camera can still project to
                // coordinates inside the window.
                Assert.True(p.Z > 0f && p.X >= 0f && p.X <= width && p.Y >= 0f && p.Y <= height,
                    $"frame {frame}: {renderer.SceneObject.Name} at {p} is off a {width}x{height} screen");
            }
            most = Math.Max(most, shown);
        }
        // Guards against a run that ends early or collects nothing, which would pass the screen
        // checks with hardly any blocks.
        Assert.True(most > 3, $"the group never grew past {most} blocks, so the sweep proved little");
    }

    [Fact]
    public void A_late_stage_starts_with_the_lead_block_as_large_as_on_stage_one()
    {
        Assert.Equal(LeadBlockPixels(1), LeadBlockPixels(120), 0);
    }

    /// <summary>
    /// Projects the left and right edges of the lead's bounds along world X and returns the
    /// distance in pixels, after one frame has run.
    /// </summary>
    private static float LeadBlockPixels(int stage)
    {
        var assets = new StageAssets();
        ShippedAssets.CopyLooks(assets);
        ShippedAssets.CopyAsset(assets, $"StageData/StageData_{stage}");
        using var f = GameFixture.Start(assets, stage);
        f.Runtime.RunFrame(1f / 60f);
        var camera = f.Rig.GetComponentInChildren<Camera>()!;
        var lead = f.Group.GetComponentInChildren<Renderer>()!.Bounds;
        var a = camera.WorldToScreenPoint(lead.Center - Vector3.UnitX * lead.Extents.X);
        var b = camera.WorldToScreenPoint(lead.Center + Vector3.UnitX * lead.Extents.X);
        return b.X - a.X;
    }
}
