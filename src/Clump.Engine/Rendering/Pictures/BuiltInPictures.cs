/*
 * Maps a picture name to drawing code and paints the result onto a new PictureCanvas. Simple icons
 * are functions that take a point and return a signed distance, negative inside, which the canvas
 * turns into one white fill; multi-coloured pictures take the canvas and stack several fills, so
 * later fills cover earlier ones. Shapes are combined by arithmetic on distances: Min joins, Max
 * keeps the overlap, Max with a negated distance cuts a hole, and subtracting a number grows the
 * shape. No state is kept between calls, so each successful Draw paints afresh.
 */
using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering.Pictures;

/// <summary>
/// The pictures the game can name without shipping a file. Icons are white so that a tint colours them; the
/// star and the gem carry their own colours.
/// </summary>
internal static class BuiltInPictures
{
    /// <summary>
    /// Edge length in pixels. Shapes are given in picture units, so changing this alters sharpness
    /// and cost but not proportions. The canvas holds seven floats per pixel, 256 × 256 × 7 =
    /// 458,752 for one picture.
    /// </summary>
    private const int Size = 256;

    private static readonly Rgba White = Rgba.White;

    /// <summary>Every name a picture is built in for.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Sprites/White", "Sprites/RoundRect", "Sprites/Circle", "Sprites/Star", "Sprites/StarEmpty", "Sprites/Gem",
        "Sprites/Hand", "Sprites/Gear", "Sprites/Home", "Sprites/Retry", "Sprites/Next", "Sprites/Play", "Sprites/Lock",
        "Sprites/Check", "Sprites/Video", "Sprites/Close", "Sprites/Ball", "Sprites/Vibration", "Sprites/Shop",
        "Sprites/FocusRing",
        "Sprites/Shade", "Sprites/Shield", "Sprites/CapLeft", "Sprites/CapRight",
    ];

    /// <summary>The picture for <paramref name="path"/>, or null when none is built in.</summary>
    public static PictureCanvas? Draw(string path)
    {
        // Names match exactly, including case, and an entry added here must also be added to
        // Names, which is kept by hand. A constant distance of -1 lies inside everywhere and so
        // covers the whole picture. RoundRect's corner radius of 0.22 stays within the quarter of
        // the width that RaylibRenderBackend.DrawSliced keeps as its corner piece.
        Action<PictureCanvas>? paint = path switch
        {
            "Sprites/White" => c => c.Fill(_ => -1f, White),
            "Sprites/RoundRect" => c => c.Fill(p => Sdf.Box(p, new(0.5f), new(0.5f), 0.22f), White),
            "Sprites/FocusRing" => c => c.Fill(p => MathF.Abs(Sdf.Box(p, new(0.5f), new(0.44f), 0.2f)) - 0.055f, White),
            "Sprites/Circle" => c => c.Fill(p => Sdf.Circle(p, new(0.5f), 0.5f), White),
            "Sprites/Star" => Star,
            "Sprites/StarEmpty" => StarEmpty,
            "Sprites/Gem" => Gem,
            "Sprites/Hand" => Hand,
            "Sprites/Gear" => c => c.Fill(Gear, White),
            "Sprites/Home" => c => c.Fill(Home, White),
            "Sprites/Retry" => c => c.Fill(Retry, White),
            "Sprites/Next" => c => c.Fill(Next, White),
            "Sprites/Play" => c => c.Fill(p => Rounded(p, 0.05f, new(0.32f, 0.22f), new(0.8f, 0.5f), new(0.32f, 0.78f)), White),
            "Sprites/Lock" => c => c.Fill(Lock, White),
            "Sprites/Check" => c => c.Fill(p => MathF.Min(Sdf.Segment(p, new(0.2f, 0.52f), new(0.42f, 0.74f), 0.075f), Sdf.Segment(p, new(0.42f, 0.74f), new(0.82f, 0.28f), 0.075f)), White),
            "Sprites/Video" => c => c.Fill(Video, White),
            "Sprites/Close" => c => c.Fill(p => MathF.Min(Sdf.Segment(p, new(0.24f), new(0.76f), 0.075f), Sdf.Segment(p, new(0.76f, 0.24f), new(0.24f, 0.76f), 0.075f)), White),
            "Sprites/Ball" => Ball,
            "Sprites/Vibration" => c => c.Fill(Vibration, White),
            "Sprites/Shop" => c => c.Fill(Shop, White),
            "Sprites/Shade" => c => c.Fill(_ => -1f, p => new Rgba(1f, 1f, 1f, Math.Clamp(p.Y, 0f, 1f))),
            "Sprites/Shield" => c => c.Fill(Shield, White),
            "Sprites/CapLeft" => c => c.Fill(p => HalfDisc(p, 1f), White),
            "Sprites/CapRight" => c => c.Fill(p => HalfDisc(p, 0f), White),
            _ => null,
        };
        if (paint is null)
            return null;
        // White is the same at every point, so 16 pixels a side lose nothing.
        var canvas = new PictureCanvas(path == "Sprites/White" ? 16 : Size);
        paint(canvas);
        return canvas;
    }

    /// <summary>
    /// Reads 0xRRGGBB; the masks drop anything above the low 24 bits. 0xC46A00 gives 196/255,
    /// 106/255 and 0.
    /// </summary>
    private static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Subtracting the radius pushes the outline outwards, so the shape reaches past the corners
    /// given: Play's tip at x = 0.8 ends at 0.85. Leave that margin when placing corners near the
    /// picture's edge.
    /// </summary>
    private static float Rounded(Vector2 p, float radius, params ReadOnlySpan<Vector2> corners) => Sdf.Polygon(p, corners) - radius;

    private static void Star(PictureCanvas c)
    {
        // A five-pointed star reaches 0.43 above its centre but only 0.43 × cos 36° ≈ 0.35 below
        // it, so a centre at y = 0.54 leaves about 0.11 free at both ends. The corners are
        // computed once here, not per pixel.
        var corners = Sdf.StarCorners(new(0.5f, 0.54f), 0.43f, 0.2f, 5);
        float Body(Vector2 p) => Sdf.Polygon(p, corners) - 0.02f;
        // The grown star goes down first; the body painted over it leaves a dark rim 0.035 wide.
        c.Fill(p => Body(p) - 0.035f, Hex(0xC46A00));
        c.Fill(Body, p => Rgba.Lerp(Hex(0xFFE45C), Hex(0xFFA800), (p.Y - 0.1f) / 0.8f));
        // Adding 0.03 shrinks the body, so the highlight is the part of the circle that stays
        // clear of the star's edge.
        c.Fill(p => MathF.Max(Body(p) + 0.03f, Sdf.Circle(p, new(0.4f, 0.34f), 0.2f)), new Rgba(1f, 1f, 1f, 0.35f));
    }

    private static void StarEmpty(PictureCanvas c)
    {
        var corners = Sdf.StarCorners(new(0.5f, 0.54f), 0.43f, 0.2f, 5);
        float Body(Vector2 p) => Sdf.Polygon(p, corners) - 0.02f;
        c.Fill(Body, new Rgba(0f, 0f, 0f, 0.22f));
        // Abs turns the filled star into a band: it covers body distances from -0.035 to 0.005,
        // almost wholly inside the edge.
        c.Fill(p => MathF.Abs(Body(p) + 0.015f) - 0.02f, Hex(0x9AA0A8));
    }

    private static void Gem(PictureCanvas c)
    {
        Vector2[] outline = [new(0.33f, 0.2f), new(0.67f, 0.2f), new(0.86f, 0.4f), new(0.5f, 0.86f), new(0.14f, 0.4f)];
        c.Fill(p => Sdf.Polygon(p, outline) - 0.03f, Hex(0x0B4F8A));
        // This base colour stays visible as thin lines between the facets painted next.
        c.Fill(p => Sdf.Polygon(p, outline), Hex(0x1E9BE8));
        Facet(c, Hex(0x7FD3FF), new(0.14f, 0.4f), new(0.33f, 0.2f), new(0.42f, 0.2f), new(0.37f, 0.4f));
        Facet(c, Hex(0xC8EEFF), new(0.37f, 0.4f), new(0.42f, 0.2f), new(0.58f, 0.2f), new(0.63f, 0.4f));
        Facet(c, Hex(0x9BDFFF), new(0.63f, 0.4f), new(0.58f, 0.2f), new(0.67f, 0.2f), new(0.86f, 0.4f));
        Facet(c, Hex(0x0F7CC8), new(0.14f, 0.4f), new(0.37f, 0.4f), new(0.5f, 0.86f));
        Facet(c, Hex(0x36B0F5), new(0.37f, 0.4f), new(0.63f, 0.4f), new(0.5f, 0.86f));
        Facet(c, Hex(0x1A93DD), new(0.63f, 0.4f), new(0.86f, 0.4f), new(0.5f, 0.86f));
        var sparkle = Sdf.StarCorners(new(0.33f, 0.3f), 0.08f, 0.02f, 4);
        c.Fill(p => Sdf.Polygon(p, sparkle), new Rgba(1f, 1f, 1f, 0.9f));
    }

    /// <summary>
    /// Each facet is drawn 0.004 smaller on every side, so two neighbours leave a gap of 0.008,
    /// about two pixels at 256. The corners come as an array because the lambda captures them,
    /// which a span would not allow.
    /// </summary>
    private static void Facet(PictureCanvas c, Rgba colour, params Vector2[] corners) =>
        c.Fill(p => Sdf.Polygon(p, corners) + 0.004f, colour);

    private static void Hand(PictureCanvas c)
    {
        static float Shape(Vector2 p)
        {
            var d = Sdf.Segment(p, new(0.44f, 0.2f), new(0.44f, 0.56f), 0.075f);
            d = MathF.Min(d, Sdf.Segment(p, new(0.58f, 0.5f), new(0.58f, 0.6f), 0.07f));
            d = MathF.Min(d, Sdf.Segment(p, new(0.7f, 0.54f), new(0.7f, 0.63f), 0.065f));
            d = MathF.Min(d, Sdf.Segment(p, new(0.8f, 0.6f), new(0.8f, 0.67f), 0.055f));
            d = MathF.Min(d, Sdf.Box(p, new(0.6f, 0.74f), new(0.24f, 0.16f), 0.1f));
            return MathF.Min(d, Sdf.Segment(p, new(0.38f, 0.72f), new(0.27f, 0.58f), 0.07f));
        }
        // The ring around the fingertip is painted first so that the hand covers the part it
        // crosses.
        c.Fill(p => MathF.Abs(Sdf.Circle(p, new(0.44f, 0.19f), 0.14f)) - 0.015f, new Rgba(1f, 1f, 1f, 0.7f));
        c.Fill(p => Shape(p) - 0.03f, Hex(0x30343A));
        c.Fill(Shape, White);
    }

    private static float Gear(Vector2 p)
    {
        var centre = new Vector2(0.5f);
        var d = Sdf.Circle(p, centre, 0.3f);
        for (var k = 0; k < 8; k++)
        {
            // Turning the point back by k eighths of a circle lets one tooth at the top serve for
            // all eight. For k = 2, a point at (0.85, 0.5) turns to (0.5, 0.15), the tooth's
            // centre.
            var q = Sdf.Rotate(p, centre, -k * MathF.PI / 4f);
            d = MathF.Min(d, Sdf.Box(q, new(0.5f, 0.15f), new(0.07f, 0.09f), 0.025f));
        }
        return MathF.Max(d, -Sdf.Circle(p, centre, 0.12f));
    }

    private static float Home(Vector2 p)
    {
        var roof = Rounded(p, 0.03f, new(0.5f, 0.16f), new(0.87f, 0.48f), new(0.13f, 0.48f));
        var body = Sdf.Box(p, new(0.5f, 0.66f), new(0.27f, 0.2f), 0.03f);
        var chimney = Sdf.Box(p, new(0.72f, 0.26f), new(0.05f, 0.1f), 0.01f);
        var door = Sdf.Box(p, new(0.5f, 0.76f), new(0.075f, 0.12f), 0.02f);
        // The door is cut after the union, otherwise another part could fill it again. It reaches
        // down to y = 0.88, past the body's bottom at 0.86, so the opening runs through the lower
        // edge.
        return MathF.Max(MathF.Min(MathF.Min(roof, body), chimney), -door);
    }

    private static float Retry(Vector2 p)
    {
        var centre = new Vector2(0.5f, 0.53f);
        const float radius = 0.28f;
        const float start = -MathF.PI / 3f;
        // The band starts at -60° and sweeps 291.6° clockwise, leaving a gap of 68.4° before its
        // start for the arrowhead.
        var arc = Sdf.Arc(p, centre, radius, 0.07f, start, 1.62f * MathF.PI);
        var (s, co) = MathF.SinCos(start);
        var tip = centre + radius * new Vector2(co, s);
        // Points against the sweep, into the gap. Despite its name, tip is the middle of the
        // arrowhead's base, about (0.64, 0.29); the point itself lies 0.15 further along, near
        // (0.51, 0.21).
        var along = new Vector2(s, -co);
        var radial = new Vector2(co, s);
        var head = Rounded(p, 0.02f, tip + along * 0.15f, tip + radial * 0.15f, tip - radial * 0.15f);
        return MathF.Min(arc, head);
    }

    private static float Next(Vector2 p)
    {
        var shaft = Sdf.Segment(p, new(0.2f, 0.5f), new(0.58f, 0.5f), 0.075f);
        var head = Rounded(p, 0.03f, new(0.5f, 0.24f), new(0.82f, 0.5f), new(0.5f, 0.76f));
        return MathF.Min(shaft, head);
    }

    private static float Lock(Vector2 p)
    {
        // With y down, the half turn from π runs over the top. The two straight legs carry its
        // ends down to y = 0.52, below the body's top edge at 0.47, so no gap shows.
        var shackle = Sdf.Arc(p, new(0.5f, 0.38f), 0.16f, 0.055f, MathF.PI, MathF.PI);
        shackle = MathF.Min(shackle, Sdf.Segment(p, new(0.34f, 0.38f), new(0.34f, 0.52f), 0.055f));
        shackle = MathF.Min(shackle, Sdf.Segment(p, new(0.66f, 0.38f), new(0.66f, 0.52f), 0.055f));
        var body = Sdf.Box(p, new(0.5f, 0.67f), new(0.28f, 0.2f), 0.06f);
        var keyhole = MathF.Min(Sdf.Circle(p, new(0.5f, 0.63f), 0.055f), Sdf.Box(p, new(0.5f, 0.71f), new(0.025f, 0.07f), 0.01f));
        return MathF.Max(MathF.Min(shackle, body), -keyhole);
    }

    private static float Video(Vector2 p)
    {
        var body = Sdf.Box(p, new(0.42f, 0.58f), new(0.3f, 0.19f), 0.06f);
        var lens = Rounded(p, 0.02f, new(0.7f, 0.58f), new(0.92f, 0.42f), new(0.92f, 0.74f));
        var reels = MathF.Min(Sdf.Circle(p, new(0.28f, 0.27f), 0.11f), Sdf.Circle(p, new(0.53f, 0.27f), 0.11f));
        var holes = MathF.Min(Sdf.Circle(p, new(0.28f, 0.27f), 0.035f), Sdf.Circle(p, new(0.53f, 0.27f), 0.035f));
        return MathF.Max(MathF.Min(MathF.Min(body, lens), reels), -holes);
    }

    private static void Ball(PictureCanvas c)
    {
        c.Fill(p => Sdf.Circle(p, new(0.5f), 0.46f), p =>
        {
            // Shading grows with distance from a light point up and to the left. The far rim is
            // about 0.64 away, giving 0.86, so the disc stops short of the full grey.
            var shade = Vector2.Distance(p, new(0.38f, 0.36f)) / 0.75f;
            return Rgba.Lerp(White, Hex(0xB8BEC8), shade);
        });
        c.Fill(p => Sdf.Circle(p, new(0.36f, 0.32f), 0.08f), new Rgba(1f, 1f, 1f, 0.8f));
    }

    private static float Vibration(Vector2 p)
    {
        var phone = MathF.Abs(Sdf.Box(p, new(0.5f), new(0.15f, 0.27f), 0.05f)) - 0.03f;
        var screen = Sdf.Box(p, new(0.5f, 0.47f), new(0.08f, 0.16f), 0.01f);
        // Left arcs are centred on π and right ones on 0, with equal sweeps, so the sides mirror
        // each other. Sdf.Arc wraps angles from its start, which is why negative starts work.
        var waves = MathF.Min(
            MathF.Min(Sdf.Arc(p, new(0.5f), 0.25f, 0.025f, 0.8f * MathF.PI, 0.4f * MathF.PI), Sdf.Arc(p, new(0.5f), 0.25f, 0.025f, -0.2f * MathF.PI, 0.4f * MathF.PI)),
            MathF.Min(Sdf.Arc(p, new(0.5f), 0.35f, 0.025f, 0.85f * MathF.PI, 0.3f * MathF.PI), Sdf.Arc(p, new(0.5f), 0.35f, 0.025f, -0.15f * MathF.PI, 0.3f * MathF.PI)));
        return MathF.Min(MathF.Min(phone, screen), waves);
    }

    private static float Shop(Vector2 p)
    {
        var bag = Rounded(p, 0.04f, new(0.24f, 0.36f), new(0.76f, 0.36f), new(0.8f, 0.84f), new(0.2f, 0.84f));
        var handle = Sdf.Arc(p, new(0.5f, 0.36f), 0.14f, 0.035f, MathF.PI, MathF.PI);
        return MathF.Min(bag, handle);
    }

    private static float Shield(Vector2 p)
    {
        var outline = Rounded(p, 0.04f, new(0.5f, 0.14f), new(0.8f, 0.26f), new(0.76f, 0.58f), new(0.5f, 0.88f), new(0.24f, 0.58f), new(0.2f, 0.26f));
        var tick = MathF.Min(Sdf.Segment(p, new(0.36f, 0.5f), new(0.46f, 0.61f), 0.045f), Sdf.Segment(p, new(0.46f, 0.61f), new(0.65f, 0.38f), 0.045f));
        // The tick is a transparent cut, so whatever lies behind the picture shows through it.
        return MathF.Max(outline, -tick);
    }

    // Half a disc that fills its picture when the picture is drawn half as wide as it is high: an ellipse of
    // radii 1 and 0.5 centred on the flat side, at x = centreX.
    private static float HalfDisc(Vector2 p, float centreX)
    {
        var q = new Vector2(p.X - centreX, (p.Y - 0.5f) * 2f);
        // Halving returns q's doubled vertical scale to picture units. Sideways the value is then
        // half the true distance, so the soft edge is twice as wide there, which evens out once
        // the picture is drawn at half width.
        return (q.Length() - 1f) * 0.5f;
    }
}
