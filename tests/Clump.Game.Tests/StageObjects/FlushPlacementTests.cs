using System.Numerics;
using Clump.Game.StageObjects;

namespace Clump.Game.Tests.StageObjects;

public class FlushPlacementTests
{
    private static readonly Vector3 Half = new(0.5f, 0.5f, 0.5f);

    [Theory]
    // normal points from the touched block towards the block it touched
    [InlineData(0.7f, 0.3f, -1f, 0f, 0f, 1f, 0.3f, 0f)] // touched on the right face: pushed out to x = 1
    [InlineData(-0.7f, 0.3f, 1f, 0f, 0f, -1f, 0.3f, 0f)] // left face: x = -1
    [InlineData(0.2f, 0.6f, 0f, 0f, -1f, 0.2f, 1f, 0f)] // front face: z = 1
    [InlineData(0.2f, -0.6f, 0f, 0f, 1f, 0.2f, -1f, 0f)] // back face: z = -1
    [InlineData(1.5f, 0f, -1f, 0f, 0f, 1.5f, 0f, 0f)] // already clear of the right face: not pulled in
    [InlineData(0.3f, 0.3f, 0f, -1f, 0f, 0.3f, 0.3f, 0f)] // touched from above: nothing moves
    public void Touched_block_is_pushed_out_along_the_touched_face_only(
        float px, float pz, float nx, float ny, float nz, float ex, float ez, float ey)
    {
        var placed = FlushPlacement.Snap(new Vector3(px, 0f, pz), Half, Vector3.Zero, Half, new Vector3(nx, ny, nz));

        Assert.Equal(new Vector3(ex, ey, ez), placed);
    }

    [Fact]
    public void Right_face_contact_puts_the_faces_together_whatever_the_depth_and_keeps_the_height()
    {
        var own = new Vector3(2f, 0.5f, 4f);
        var placed = FlushPlacement.Snap(new Vector3(2.2f, 0.9f, 4.1f), new Vector3(0.25f, 0.25f, 0.25f), own, Half, -Vector3.UnitX);

        Assert.Equal(new Vector3(2f + 0.5f + 0.25f, 0.9f, 4.1f), placed);
    }

    [Theory]
    [InlineData(0.1f, 0f, 0.99f, 0.3f, -1f)] // x exactly 0.1 is no side contact: falls through to z (behind)
    [InlineData(-0.1f, 0f, -0.99f, 0.3f, 1f)]
    [InlineData(0.1f, 0f, 0.1f, 0.3f, 0.3f)] // both at the threshold: nothing moves
    [InlineData(0.11f, 0f, 0.99f, -1f, 0.3f)] // just above: x wins over z
    public void Normal_components_must_exceed_a_tenth(float nx, float ny, float nz, float ex, float ez)
    {
        var placed = FlushPlacement.Snap(new Vector3(0.3f, 0f, 0.3f), Half, Vector3.Zero, Half, new Vector3(nx, ny, nz));

        Assert.Equal(new Vector3(ex, 0f, ez), placed);
    }
}
