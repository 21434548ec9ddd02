/*
 * Checks the pictures the engine draws itself by reading their RGBA bytes. One test collects the
 * alpha values of a whole picture to see that it has solid, clear and softened pixels; the others
 * sample single points to confirm shape and colour. Positions are given as fractions of the
 * picture, so they hold for any canvas size.
 */
using Clump.Engine.Rendering.Pictures;

namespace Clump.Engine.Tests.Rendering;

public class PictureTests
{
    public static TheoryData<string> Names => new(BuiltInPictures.Names);

    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last. For size 128, (0.5, 0.5) falls on
    /// column 63 of row 63, so the byte read is (63 * 128 + 63) * 4 + 3 = 32511.
    /// </summary>
    private static int Alpha(byte[] rgba, int size, float x, float y) =>
        rgba[(((int)(y * (size - 1))) * size + (int)(x * (size - 1))) * 4 + 3];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_built_in_picture_has_a_shape_with_smooth_edges(string name)
    {
        var canvas = BuiltInPictures.Draw(name)!;
        var rgba = canvas.ToRgba();
        var alphas = new HashSet<byte>();
        for (var i = 3; i < rgba.Length; i += 4)
            alphas.Add(rgba[i]);

        Assert.Contains((byte)255, alphas);
        // The white picture is exempt because it need not have any clear or softened pixels.
        if (name != "Sprites/White")
        {
            Assert.Contains((byte)0, alphas);
            // A hard-edged shape would have just two alpha levels, 0 and 255; the levels in
            // between come from softened edges.
            Assert.True(alphas.Count > 20, $"{name}: {alphas.Count} alpha levels, edges are not smooth");
            Assert.True(canvas.Size >= 128);
        }
    }

    [Theory]
    [InlineData("Sprites/Star", 0.5f, 0.55f, true)]
    [InlineData("Sprites/Star", 0.02f, 0.02f, false)]
    [InlineData("Sprites/Star", 0.5f, 0.98f, false)]
    [InlineData("Sprites/Circle", 0.5f, 0.5f, true)]
    [InlineData("Sprites/Circle", 0.03f, 0.03f, false)]
    [InlineData("Sprites/RoundRect", 0.5f, 0.02f, true)]
    [InlineData("Sprites/RoundRect", 0.01f, 0.01f, false)]
    [InlineData("Sprites/Gear", 0.5f, 0.5f, false)]
    [InlineData("Sprites/Gear", 0.5f, 0.28f, true)]
    [InlineData("Sprites/Lock", 0.5f, 0.8f, true)]
    [InlineData("Sprites/Check", 0.05f, 0.95f, false)]
    public void Pictures_are_solid_and_clear_where_their_shape_says(string name, float x, float y, bool solid)
    {
        var canvas = BuiltInPictures.Draw(name)!;

        var alpha = Alpha(canvas.ToRgba(), canvas.Size, x, y);

        // The match is exact, so a sample point must lie clear of the softened edge; keep that in
        // mind when adding rows.
        Assert.True(solid ? alpha == 255 : alpha == 0, $"{name} at ({x}, {y}): alpha {alpha}");
    }

    [Fact]
    public void The_star_is_gold_and_unknown_names_have_no_picture()
    {
        var star = BuiltInPictures.Draw("Sprites/Star")!;
        var rgba = star.ToRgba();
        // Offset of the red byte in the middle column, a little below half height; green and blue
        // follow it.
        var centre = ((int)(0.55f * (star.Size - 1)) * star.Size + star.Size / 2) * 4;

        Assert.True(rgba[centre] > 200 && rgba[centre + 1] > 120 && rgba[centre + 2] < 100, $"centre {rgba[centre]},{rgba[centre + 1]},{rgba[centre + 2]}");
        Assert.Null(BuiltInPictures.Draw("Sprites/Unicorn"));
    }
}
