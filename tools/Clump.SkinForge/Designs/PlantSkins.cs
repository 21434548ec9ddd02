/*
 * Assembles two ball skins, a toadstool and a potted cactus, as flat lists of primitive parts
 * handed to BallSkin with an index and a title. Parts overlap on purpose: ends are buried in their
 * neighbours so that no joint shows. Mushroom computes its spots from the cap's ellipsoid, while
 * Cactus is placed by hand, so moving one of its parts means moving those that touch it.
 */
using System.Numerics;
using Clump.SkinForge.Model;
using static Clump.SkinForge.Designs.Parts;

namespace Clump.SkinForge.Designs;

/// <summary>The garden skins: a spotted mushroom and a potted cactus.</summary>
public static class PlantSkins
{
    /// <summary>Ball skin 4: a red toadstool with white spots and two little eyes on its stem.</summary>
    public static BallSkin Mushroom()
    {
        var stem = Paint.Of("MushroomStem", "#FFF3E0");
        var cap = Paint.Of("MushroomCap", "#E53935");
        var dot = Paint.Of("MushroomDot", "#FFFFFF");
        var eye = Paint.Of("MushroomEye", "#3E2723");
        // Centre and radii shape both the cap and the spots, so the spots follow when the cap is
        // resized.
        var centre = new Vector3(0, 0.1f, 0);
        var radii = new Vector3(0.5f, 0.35f, 0.5f);
        // The stem's top quarter unit is buried in the cap. The eyes sit at z −0.2, almost on the
        // stem's surface (radius 0.21), so about half of each shows, below the cap's lowest point
        // at −0.25.
        var parts = new List<Node>
        {
            Can("Stem", stem, 0, -0.25f, 0, 0.42f, 0.5f, 0.42f),
            Ball("Cap", cap, centre.X, centre.Y, centre.Z, 2 * radii.X, 2 * radii.Y, 2 * radii.Z),
            Ball("EyeL", eye, -0.07f, -0.38f, -0.2f, 0.07f, 0.1f, 0.05f),
            Ball("EyeR", eye, 0.07f, -0.38f, -0.2f, 0.07f, 0.1f, 0.05f),
        };
        // Polar angle 0 is the top of the cap, (0, 0.45, 0), where the azimuth has no effect.
        var spot = OnEllipsoid(centre, radii, 0, 0);
        parts.Add(Ball("Dot0", dot, spot.X, spot.Y, spot.Z, 0.2f, 0.08f, 0.2f));
        for (var i = 0; i < 5; i++)
        {
            // Five spots 72 degrees apart, starting at azimuth 180, which faces −z. The first
            // lands at about (0, 0.30, −0.41).
            var p = OnEllipsoid(centre, radii, 55, 180 + 72 * i);
            parts.Add(Ball($"Dot{i + 1}", dot, p.X, p.Y, p.Z, 0.16f));
        }
        return new BallSkin(4, "Mushroom", parts, Colour.Hex("#A55EEA"));
    }

    /// <summary>Ball skin 8: a cactus with two arms and a flower, in a clay pot.</summary>
    public static BallSkin Cactus()
    {
        var clay = Paint.Of("PotClay", "#E17055");
        var rim = Paint.Of("PotRim", "#FAB1A0");
        var soil = Paint.Of("Soil", "#6D4C41");
        var green = Paint.Of("CactusGreen", "#27AE60");
        var flower = Paint.Of("CactusFlower", "#FD79A8");
        // Heights chain upwards: the trunk starts at −0.175, under the soil, and ends at 0.375,
        // where the crown's centre rounds it off. The sideways arm pieces are turned 90 degrees
        // about z, so their 0.16 height runs along x from inside the trunk to the upright piece's
        // axis. Each arm tip is centred on its upright's top end.
        List<Node> parts =
        [
            Can("Pot", clay, 0, -0.34f, 0, 0.62f, 0.32f, 0.62f),
            Can("Rim", rim, 0, -0.18f, 0, 0.7f, 0.08f, 0.7f),
            Can("Soil", soil, 0, -0.14f, 0, 0.58f, 0.02f, 0.58f),
            Can("Trunk", green, 0, 0.1f, 0, 0.3f, 0.55f, 0.3f),
            Ball("Crown", green, 0, 0.375f, 0, 0.3f),
            Can("ArmLOut", green, -0.2f, 0.08f, 0, 0.14f, 0.16f, 0.14f, 0, 0, 90),
            Can("ArmLUp", green, -0.28f, 0.18f, 0, 0.14f, 0.22f, 0.14f),
            Ball("ArmLTip", green, -0.28f, 0.29f, 0, 0.14f),
            Can("ArmROut", green, 0.2f, 0f, 0, 0.14f, 0.16f, 0.14f, 0, 0, 90),
            Can("ArmRUp", green, 0.28f, 0.09f, 0, 0.14f, 0.2f, 0.14f),
            Ball("ArmRTip", green, 0.28f, 0.19f, 0, 0.14f),
            Ball("Flower", flower, 0, 0.52f, 0, 0.16f, 0.1f, 0.16f),
        ];
        return new BallSkin(8, "Cactus", parts, Colour.Hex("#20BF6B"));
    }
}
