/*
 * Builds three seaside backgrounds as node trees, with scenery on both sides of the course at the
 * z positions Along yields. Each public method makes its own Dice from a fixed number and shares
 * it with Along, which yields lazily, so the jitter and the loop body's draws alternate on one
 * sequence. Adding, dropping or reordering a draw therefore changes all the scenery after it. The
 * counter n runs on across both sides, which keeps names under a root distinct. Mountains also
 * uses StandingOnCorner to turn its cubes into peaks.
 */
using System.Numerics;
using Clump.SkinForge.Model;
using static Clump.SkinForge.Designs.Parts;
using static Clump.SkinForge.Designs.Scenery;

namespace Clump.SkinForge.Designs;

/// <summary>Backgrounds of islands, clouds and mountains.</summary>
public static class NatureBackgrounds
{
    /// <summary>Background 2: sandy islands with palm trees.</summary>
    public static Background Islands()
    {
        var sand = Paint.Of("IslandSand", "#F6E58D");
        var bark = Paint.Of("PalmBark", "#A1887F");
        var leaf = Paint.Of("PalmLeaf", "#26DE81");
        var nut = Paint.Of("Coconut", "#6D4C41");
        var dice = new Dice(2);
        var root = new Node("BG_2");
        var n = 0;
        foreach (var side in Sides)
        {
            foreach (var z in Along(dice, 26f, 6f))
            {
                // The widest sand is 8 × 1.6 = 12.8 across, so at the nearest x of 18 its edge is
                // at 11.6, just outside WallOuter (11.5). Check that sum before changing any of
                // these ranges.
                var d = dice.Range(5f, 8f);
                var island = root.Add(new Node($"Island{n++}")
                {
                    Position = new Vector3(side * dice.Range(18f, 32f), SeaY, z),
                    Rotation = new Vector3(0, dice.Range(0f, 360f), 0),
                    Scale = new Vector3(dice.Range(1.2f, 1.6f)),
                });
                island.Add(Can("Sand", sand, 0, 0.15f, 0, d, 0.5f, d * 0.8f));
                var lean = dice.Range(-14f, 14f);
                var r = lean * MathF.PI / 180f;
                // A turn by r about z sends the trunk's up axis to (−sin r, cos r), so a centre
                // half its 3.2 length along that axis keeps its foot at y 0.4, the top of the
                // sand. At lean 14 the centre is about (−0.39, 1.95).
                island.Add(Can("Trunk", bark, -1.6f * MathF.Sin(r), 0.4f + 1.6f * MathF.Cos(r), 0, 0.38f, 3.2f, 0.38f, 0, 0, lean));
                // The full trunk length along the same axis, about (−0.77, 3.50) at lean 14;
                // leaves and nuts hang from this point, so it must follow any change to the trunk.
                var top = new Vector3(-3.2f * MathF.Sin(r), 0.4f + 3.2f * MathF.Cos(r), 0);
                for (var i = 0; i < 4; i++)
                {
                    var a = 45f + 90f * i;
                    var ar = a * MathF.PI / 180f;
                    // The leaf's long z axis is yawed to point the way its centre is moved, and
                    // the 18 degree pitch makes the outer end droop. Its half length of 1.2
                    // exceeds the 0.9 shift, so the four leaves overlap above the trunk.
                    island.Add(Ball($"Leaf{i}", leaf, top.X + 0.9f * MathF.Sin(ar), top.Y - 0.1f, top.Z + 0.9f * MathF.Cos(ar), 0.9f, 0.25f, 2.4f, 18, a, 0));
                }
                island.Add(Ball("Nut0", nut, top.X + 0.25f, top.Y - 0.3f, top.Z, 0.35f));
                island.Add(Ball("Nut1", nut, top.X - 0.2f, top.Y - 0.35f, top.Z + 0.2f, 0.35f));
            }
        }
        return new Background(2, "Islands", root);
    }

    /// <summary>Background 3: soft clouds drifting low over the sea.</summary>
    public static Background Clouds()
    {
        var white = Paint.Of("Cloud", "#FFFFFF");
        var shade = Paint.Of("CloudShade", "#E4ECF7");
        var dice = new Dice(3);
        var root = new Node("BG_3");
        var n = 0;
        foreach (var side in Sides)
        {
            foreach (var z in Along(dice, 22f, 7f))
            {
                var size = dice.Range(0.8f, 1.4f);
                // Size scales the puffs' offsets as well as their diameters, so a cloud keeps its
                // shape at any size.
                var cloud = root.Add(new Node($"Cloud{n++}") { Position = new Vector3(side * dice.Range(15f, 38f), dice.Range(1.5f, 5f), z), Scale = new Vector3(size) });
                cloud.Add(Ball("Puff0", white, 0, 0, 0, 4f, 2.2f, 3f));
                cloud.Add(Ball("Puff1", white, 1.9f, -0.3f, 0.2f, 3f, 1.8f, 2.5f));
                cloud.Add(Ball("Puff2", shade, -1.8f, -0.35f, -0.1f, 2.8f, 1.6f, 2.4f));
                cloud.Add(Ball("Puff3", white, 0.4f, 0.9f, 0.1f, 2.6f, 2f, 2.2f));
            }
        }
        return new Background(3, "Clouds", root);
    }

    /// <summary>Background 5: far mountains with snowy peaks and green hills by the water.</summary>
    public static Background Mountains()
    {
        var rock = new[] { Paint.Of("MountainSage", "#8FB996"), Paint.Of("MountainSlate", "#8FA3B8"), Paint.Of("MountainMoss", "#A3B18A") };
        var snow = Paint.Of("MountainSnow", "#FFFFFF");
        var hill = Paint.Of("Hill", "#6AB04C");
        var dice = new Dice(5);
        var root = new Node("BG_5");
        var n = 0;
        foreach (var side in Sides)
        {
            foreach (var z in Along(dice, 34f, 8f))
            {
                var s = dice.Range(16f, 28f);
                // A cube on its corner looks the same after a third of a turn, so yaws from 0 to
                // 120 cover every distinct view.
                var turn = StandingOnCorner(dice.Range(0f, 120f));
                var peak = new Vector3(side * dice.Range(32f, 52f), SeaY + 0.55f * s, z);
                var mountain = root.Add(new Node($"Mountain{n++}"));
                // A cube's centre lies half its space diagonal, √3/2 ≈ 0.866 of an edge, below the
                // raised corner. With s = 20 the peak is 11 above the sea and the centre about 6.3
                // below it.
                mountain.Add(Node.Part("Rock", MeshKind.Cube, rock[dice.Pick(rock.Length)], peak - Vector3.UnitY * (0.866f * s), new Vector3(s), turn));
                // The cap shares the peak and stands a hair proud of the rock, so their faces never fight.
                var cap = 0.3f * s;
                // With s = 20 the cap's edge is 6 and its corner ends 0.3 above the rock's. Both
                // cubes need the same turn for their faces to stay parallel.
                mountain.Add(Node.Part("Snow", MeshKind.Cube, snow, peak + Vector3.UnitY * (0.015f * s - 0.866f * cap), new Vector3(cap), turn));
            }
            foreach (var z in Along(dice, 20f, 6f))
            {
                var w = dice.Range(5f, 9f);
                // Centred at sea level, so half the drawn height shows. The widest hill reaches
                // 4.5 from its centre, which at x 16 just meets WallOuter.
                root.Add(Ball($"Hill{n++}", hill, side * dice.Range(16f, 24f), SeaY, z, w, dice.Range(2f, 3.5f), w * 1.3f));
            }
        }
        return new Background(5, "Mountains", root);
    }

    // A cube turned so that one corner points straight up, then turned by yaw about the vertical.
    private static Vector3 StandingOnCorner(float yaw)
    {
        var diagonal = Vector3.Normalize(Vector3.One);
        // Turns the cube's (1, 1, 1) diagonal onto +y, about the axis square to both, by about
        // 54.7 degrees.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(diagonal, Vector3.UnitY)), MathF.Acos(Vector3.Dot(diagonal, Vector3.UnitY)));
        // The tilt comes first; yawing before it would change which way the cube leans, and the
        // corner would no longer end up on top.
        var turn = Quaternion.Concatenate(tilt, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        var angles = Angles.FromRotation(turn);
        // Converts the angles back and checks that the diagonal still points up, so a mismatch in
        // the Euler conversion stops the build instead of yielding crooked mountains.
        if (Vector3.Distance(Vector3.Transform(diagonal, Angles.ToRotation(angles)), Vector3.UnitY) > 1e-3f)
            throw new InvalidOperationException("a standing cube's angles do not stand it on its corner");
        return angles;
    }
}
