/*
 * Assembles five toy skins from overlapping spheres, cylinders and cubes, each returned as a
 * BallSkin with its index, title and part list. Details are laid on a body by centring flattened
 * or small shapes on or near its surface, so part of each sticks out. Repeated details come from
 * loops over angles or coordinate tables, with azimuth 180 meaning −z, the camera's side. The
 * methods share no state, and sizes are tied together by plain numbers, so a resized body needs
 * its details moved too.
 */
using System.Numerics;
using Clump.SkinForge.Model;
using static Clump.SkinForge.Designs.Parts;

namespace Clump.SkinForge.Designs;

/// <summary>The toy-box skins: beach ball, dice, planet, rocket and crown. The camera looks at them from −z and above.</summary>
public static class ToySkins
{
    /// <summary>Ball skin 2: a striped beach ball.</summary>
    public static BallSkin BeachBall()
    {
        var white = Paint.Of("BeachWhite", "#F7F7F2");
        var stripes = new[] { Paint.Of("BeachRed", "#FF4757"), Paint.Of("BeachYellow", "#FFD32A"), Paint.Of("BeachBlue", "#1E90FF") };
        var parts = new List<Node> { Ball("Ball", white, 0, 0, 0, 0.98f) };
        // Three thin discs through the centre stand out of the ball as stripes along its meridians.
        for (var i = 0; i < 3; i++)
            parts.Add(Can($"Stripe{i}", stripes[i], 0, 0, 0, 1.0f, 0.2f, 1.0f, 0, 30 + 60 * i, 90));
        // Covers the middle of the crossing where the three discs meet at the top pole.
        parts.Add(Ball("Cap", white, 0, 0.47f, 0, 0.22f, 0.08f, 0.22f));
        return new BallSkin(2, "Beach ball", parts, Colour.Hex("#FF4757"));
    }

    /// <summary>Ball skin 3: a dice showing three on the face towards the camera and five on top.</summary>
    public static BallSkin Dice()
    {
        var body = Paint.Of("DiceIvory", "#E9E1CC");
        var pip = Paint.Of("DicePip", "#2F3542");
        const float cy = -0.07f;
        // Half the body's 0.86 edge, so cy ± h and ±h are face positions. With cy at −0.07 the die
        // spans −0.5 to 0.36 in height.
        const float h = 0.43f;
        var parts = new List<Node> { Cube("Body", body, 0, cy, 0, 0.86f, 0.86f, 0.86f) };
        var top = new[] { (-0.22f, -0.22f), (0.22f, -0.22f), (0f, 0f), (-0.22f, 0.22f), (0.22f, 0.22f) };
        for (var i = 0; i < top.Length; i++)
            parts.Add(Ball($"Top{i}", pip, top[i].Item1, cy + h, top[i].Item2, 0.15f, 0.05f, 0.15f));
        var front = new[] { (-0.22f, 0.22f), (0f, 0f), (0.22f, -0.22f) };
        for (var i = 0; i < front.Length; i++)
            parts.Add(Ball($"Front{i}", pip, front[i].Item1, cy + front[i].Item2, -h, 0.15f, 0.15f, 0.05f));
        // These pairs are y and z offsets. The right face takes them as they are, giving two pips;
        // the left face takes them again with z mirrored, giving four corners.
        var side = new[] { (-0.22f, 0.22f), (0.22f, -0.22f) };
        for (var i = 0; i < side.Length; i++)
        {
            parts.Add(Ball($"Right{i}", pip, h, cy + side[i].Item1, side[i].Item2, 0.05f, 0.15f, 0.15f));
            parts.Add(Ball($"LeftA{i}", pip, -h, cy + side[i].Item1, side[i].Item2, 0.05f, 0.15f, 0.15f));
            parts.Add(Ball($"LeftB{i}", pip, -h, cy + side[i].Item1, -side[i].Item2, 0.05f, 0.15f, 0.15f));
        }
        return new BallSkin(3, "Dice", parts, Colour.Hex("#FECA57"));
    }

    /// <summary>Ball skin 6: a ringed planet with a small moon.</summary>
    public static BallSkin Planet()
    {
        var globe = Paint.Of("PlanetViolet", "#6C5CE7");
        var spot = Paint.Of("PlanetSpot", "#4834D4");
        var ring = Paint.Of("PlanetRing", "#FDCB6E");
        var moon = Paint.Of("PlanetMoon", "#DFE6E9");
        var centre = new Vector3(0, -0.08f, 0);
        // The ring runs through the globe's centre, so only the part beyond the globe's 0.42
        // radius is visible, out to 0.58.
        var parts = new List<Node>
        {
            Ball("Globe", globe, centre.X, centre.Y, centre.Z, 0.84f),
            Can("Ring", ring, centre.X, centre.Y, centre.Z, 1.16f, 0.03f, 1.16f, 18, 0, -14),
            Ball("Moon", moon, 0.42f, 0.32f, -0.12f, 0.15f),
        };
        // Polar angle, azimuth and diameter. Azimuths from 150 to 250 keep the spots on the −z
        // side.
        var spots = new[] { (40f, 150f, 0.2f), (115f, 210f, 0.16f), (70f, 250f, 0.12f) };
        for (var i = 0; i < spots.Length; i++)
        {
            // Radius 0.4 is 0.02 inside the globe's surface, so the spots rise as low bumps. The
            // first is centred at about (0.13, 0.23, −0.22).
            var p = OnEllipsoid(centre, new Vector3(0.4f), spots[i].Item1, spots[i].Item2);
            parts.Add(Ball($"Spot{i}", spot, p.X, p.Y, p.Z, spots[i].Item3));
        }
        return new BallSkin(6, "Planet", parts, Colour.Hex("#3742FA"));
    }

    /// <summary>Ball skin 10: a little rocket on its exhaust flame.</summary>
    public static BallSkin Rocket()
    {
        var hull = Paint.Of("RocketHull", "#F5F6FA");
        var red = Paint.Of("RocketRed", "#E84118");
        var steel = Paint.Of("RocketSteel", "#636E72");
        var glass = new Paint("RocketGlass", Colour.Hex("#74B9FF"), Colour.Hex("#1B4F80"));
        var flame = new Paint("RocketFlame", Colour.Hex("#FFA502"), Colour.Hex("#CC6A00"));
        // The nose is centred on the hull's top end, 0.35, with the same diameter, so its lower
        // half is hidden and the upper half continues the hull. The window rim is turned 90
        // degrees about x to face −z, with its front just outside the hull's 0.22 radius.
        var parts = new List<Node>
        {
            Can("Hull", hull, 0, 0.04f, 0, 0.44f, 0.62f, 0.44f),
            Ball("Nose", red, 0, 0.35f, 0, 0.44f, 0.5f, 0.44f),
            Can("WindowRim", steel, 0, 0.14f, -0.212f, 0.22f, 0.02f, 0.22f, 90),
            Ball("Window", glass, 0, 0.14f, -0.215f, 0.17f, 0.17f, 0.06f),
            Can("Nozzle", steel, 0, -0.32f, 0, 0.26f, 0.1f, 0.26f),
            Ball("Flame", flame, 0, -0.42f, 0, 0.2f, 0.22f, 0.2f),
        };
        for (var i = 0; i < 4; i++)
        {
            var a = 45f + 90f * i;
            var r = a * MathF.PI / 180f;
            // The yaw aims the fin's 0.2 depth outwards, so it runs from radius 0.15 to 0.35 and
            // its root is inside the hull.
            parts.Add(Cube($"Fin{i}", red, 0.25f * MathF.Sin(r), -0.2f, 0.25f * MathF.Cos(r), 0.05f, 0.3f, 0.2f, 0, a, 0));
        }
        return new BallSkin(10, "Rocket", parts, Colour.Hex("#FF7F11"));
    }

    /// <summary>Ball skin 12: a jewelled crown on a velvet cushion.</summary>
    public static BallSkin Crown()
    {
        var gold = Paint.Of("CrownGold", "#F9CA24");
        var velvet = Paint.Of("CrownVelvet", "#8E44AD");
        var jewels = new[] { Paint.Of("JewelRed", "#EB2F06"), Paint.Of("JewelBlue", "#0984E3"), Paint.Of("JewelGreen", "#10AC84") };
        var parts = new List<Node>
        {
            Can("Band", gold, 0, -0.3f, 0, 0.86f, 0.4f, 0.86f),
            Ball("Cushion", velvet, 0, -0.14f, 0, 0.72f, 0.5f, 0.72f),
        };
        for (var i = 0; i < 5; i++)
        {
            // The first point and jewel face the camera.
            var a = 180f + 72f * i;
            var r = a * MathF.PI / 180f;
            var (s, c) = (MathF.Sin(r), MathF.Cos(r));
            // Turned 45 degrees about z, the square becomes a diamond from about −0.23 to 0.11.
            // Its lower part is inside the band, whose top is at −0.1, so a triangular point
            // shows, ending at the tip ball.
            parts.Add(Cube($"Point{i}", gold, 0.38f * s, -0.06f, 0.38f * c, 0.24f, 0.24f, 0.05f, 0, a, 45));
            parts.Add(Ball($"Tip{i}", gold, 0.38f * s, 0.12f, 0.38f * c, 0.08f));
            // Centred on the band's 0.43 radius and yawed to lie flat against it, so half the 0.06
            // thickness shows. The colours run red, blue, green, red, blue, so no two neighbours
            // match, even where the circle closes.
            parts.Add(Ball($"Jewel{i}", jewels[i % 3], 0.43f * s, -0.3f, 0.43f * c, 0.12f, 0.12f, 0.06f, 0, a, 0));
        }
        return new BallSkin(12, "Crown", parts, Colour.Hex("#C44569"));
    }
}
