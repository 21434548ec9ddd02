/*
 * Builds four ball skins out of simple solids. Each method makes its paints, lists its parts with
 * the Cube, Ball and Can helpers, and returns them in a BallSkin with an index, a title and the
 * joined colour. A helper takes a name, a paint, a centre, a size of one number or three, and
 * optional angles in degrees. The models rest on the floor at y −0.5, and small steps in z towards
 * the camera decide which detail shows in front. BallSkin.Template later hangs the parts under its
 * model node.
 */
using Clump.SkinForge.Model;
using static Clump.SkinForge.Designs.Parts;

namespace Clump.SkinForge.Designs;

/// <summary>The character skins: robot, penguin, snowman and cat. Faces look towards −z, where the camera is.</summary>
public static class CreatureSkins
{
    /// <summary>
    /// Shared by the penguin, the snowman and the cat, so a change of this colour reaches all
    /// three.
    /// </summary>
    private static readonly Paint Coal = Paint.Of("Coal", "#2D3436");
    private static readonly Paint Snow = Paint.Of("Snow", "#F5F9FF");

    /// <summary>Ball skin 5: a robot head with glowing eyes and an antenna.</summary>
    public static BallSkin Robot()
    {
        var metal = Paint.Of("RobotMetal", "#B0BEC5");
        var dark = Paint.Of("RobotVisor", "#263238");
        var rod = Paint.Of("RobotRod", "#78909C");
        // The third argument is the colour the paint gives off, here a darker shade of its own
        // colour.
        var glow = new Paint("RobotGlow", Colour.Hex("#00E5FF"), Colour.Hex("#007A8A"));
        var bulb = new Paint("RobotBulb", Colour.Hex("#FF5252"), Colour.Hex("#8A1F1F"));
        // The head spans y −0.5 to 0.2, so the antenna starts on its top. The visor's front is at
        // z −0.42, and eyes and mouth reach −0.45 and −0.435, which keeps them visible on it. The
        // ears turn 90° about z to lay the cans sideways.
        List<Node> parts =
        [
            Cube("Head", metal, 0, -0.15f, 0, 0.8f, 0.7f, 0.8f),
            Cube("Visor", dark, 0, -0.12f, -0.4f, 0.62f, 0.38f, 0.04f),
            Ball("EyeL", glow, -0.15f, -0.07f, -0.425f, 0.14f, 0.14f, 0.05f),
            Ball("EyeR", glow, 0.15f, -0.07f, -0.425f, 0.14f, 0.14f, 0.05f),
            Cube("Mouth", glow, 0, -0.22f, -0.425f, 0.26f, 0.04f, 0.02f),
            Can("Antenna", rod, 0, 0.31f, 0, 0.05f, 0.22f, 0.05f),
            Ball("Bulb", bulb, 0, 0.45f, 0, 0.14f),
            Can("EarL", bulb, -0.43f, -0.12f, 0, 0.2f, 0.08f, 0.2f, 0, 0, 90),
            Can("EarR", bulb, 0.43f, -0.12f, 0, 0.2f, 0.08f, 0.2f, 0, 0, 90),
        ];
        // The index goes into the template path, the material names and the pose, and must match
        // the skin's place in BallSkins.All, where the first entry is 2.
        return new BallSkin(5, "Robot", parts, Colour.Hex("#00B8D4"));
    }

    /// <summary>Ball skin 7: a round penguin standing on orange feet.</summary>
    public static BallSkin Penguin()
    {
        var belly = Paint.Of("PenguinBelly", "#F5F6FA");
        var orange = Paint.Of("PenguinOrange", "#FFA502");
        // The belly reaches z −0.38, just ahead of the body's −0.36, so a small change of depth or
        // position can hide it. The pupils lead the eyes by 0.015 in the same way. The beak is a
        // cube turned 45° about z, which shows a diamond from the front, and the flippers tilt by
        // opposite angles to mirror each other.
        List<Node> parts =
        [
            Ball("Body", Coal, 0, -0.02f, 0, 0.78f, 0.96f, 0.72f),
            Ball("Belly", belly, 0, -0.09f, -0.13f, 0.6f, 0.74f, 0.5f),
            Ball("EyeL", belly, -0.12f, 0.2f, -0.3f, 0.13f, 0.13f, 0.06f),
            Ball("EyeR", belly, 0.12f, 0.2f, -0.3f, 0.13f, 0.13f, 0.06f),
            Ball("PupilL", Coal, -0.12f, 0.2f, -0.33f, 0.06f, 0.06f, 0.03f),
            Ball("PupilR", Coal, 0.12f, 0.2f, -0.33f, 0.06f, 0.06f, 0.03f),
            Cube("Beak", orange, 0, 0.1f, -0.36f, 0.1f, 0.1f, 0.12f, 0, 0, 45),
            Ball("FootL", orange, -0.15f, -0.47f, -0.2f, 0.2f, 0.06f, 0.26f),
            Ball("FootR", orange, 0.15f, -0.47f, -0.2f, 0.2f, 0.06f, 0.26f),
            Ball("FlipperL", Coal, -0.4f, -0.05f, 0, 0.12f, 0.45f, 0.24f, 0, 0, -20),
            Ball("FlipperR", Coal, 0.4f, -0.05f, 0, 0.12f, 0.45f, 0.24f, 0, 0, 20),
        ];
        return new BallSkin(7, "Penguin", parts, Colour.Hex("#2F3542"));
    }

    /// <summary>Ball skin 9: a snowman with a top hat, a scarf and a carrot nose.</summary>
    public static BallSkin Snowman()
    {
        var carrot = Paint.Of("Carrot", "#FF7F11");
        var scarf = Paint.Of("Scarf", "#E84118");
        var stick = Paint.Of("Stick", "#6D4C41");
        // The three balls overlap in y, from −0.5 to 0.06, −0.08 to 0.32 and 0.24 to 0.54, so no
        // gap shows; if one moves, the scarf at the neck has to follow. The nose turns 90° about x
        // to point along z, and its inner end at −0.13 sits inside the head, whose front is at
        // −0.15.
        List<Node> parts =
        [
            Ball("Bottom", Snow, 0, -0.22f, 0, 0.56f),
            Ball("Middle", Snow, 0, 0.12f, 0, 0.4f),
            Ball("Head", Snow, 0, 0.39f, 0, 0.3f),
            Can("Brim", Coal, 0, 0.52f, 0, 0.36f, 0.03f, 0.36f),
            Can("Hat", Coal, 0, 0.61f, 0, 0.21f, 0.17f, 0.21f),
            Can("Nose", carrot, 0, 0.39f, -0.2f, 0.05f, 0.14f, 0.05f, 90),
            Ball("EyeL", Coal, -0.06f, 0.43f, -0.13f, 0.045f),
            Ball("EyeR", Coal, 0.06f, 0.43f, -0.13f, 0.045f),
            Ball("Button0", Coal, 0, 0.17f, -0.19f, 0.05f),
            Ball("Button1", Coal, 0, 0.06f, -0.2f, 0.05f),
            Can("Scarf", scarf, 0, 0.27f, 0, 0.33f, 0.06f, 0.33f),
            Can("ArmL", stick, -0.27f, 0.2f, 0, 0.03f, 0.3f, 0.03f, 0, 0, 60),
            Can("ArmR", stick, 0.27f, 0.2f, 0, 0.03f, 0.3f, 0.03f, 0, 0, -60),
        ];
        return new BallSkin(9, "Snowman", parts, Colour.Hex("#7ED6DF"));
    }

    /// <summary>Ball skin 11: a ginger cat's head with pointed ears and whiskers.</summary>
    public static BallSkin Cat()
    {
        var fur = Paint.Of("CatFur", "#F0932B");
        var pink = Paint.Of("CatPink", "#FAB1A0");
        var muzzle = Paint.Of("CatMuzzle", "#FFEAA7");
        var nose = Paint.Of("CatNose", "#FD79A8");
        // The ears are cubes turned 45° about z: one corner points up to about y 0.41 and the
        // opposite one sinks into the head. Both glints sit 0.02 to the +x side of their eye, so
        // they are not mirrored like the other pairs.
        List<Node> parts =
        [
            Ball("Head", fur, 0, -0.11f, 0, 0.9f, 0.78f, 0.82f),
            Cube("EarL", fur, -0.25f, 0.25f, 0, 0.22f, 0.22f, 0.1f, 0, 0, 45),
            Cube("EarR", fur, 0.25f, 0.25f, 0, 0.22f, 0.22f, 0.1f, 0, 0, 45),
            Cube("InnerEarL", pink, -0.25f, 0.24f, -0.055f, 0.12f, 0.12f, 0.02f, 0, 0, 45),
            Cube("InnerEarR", pink, 0.25f, 0.24f, -0.055f, 0.12f, 0.12f, 0.02f, 0, 0, 45),
            Ball("Muzzle", muzzle, 0, -0.19f, -0.32f, 0.34f, 0.2f, 0.16f),
            Ball("EyeL", Coal, -0.16f, -0.03f, -0.36f, 0.12f, 0.16f, 0.06f),
            Ball("EyeR", Coal, 0.16f, -0.03f, -0.36f, 0.12f, 0.16f, 0.06f),
            Ball("GlintL", Snow, -0.14f, 0, -0.39f, 0.04f),
            Ball("GlintR", Snow, 0.18f, 0, -0.39f, 0.04f),
            Ball("Nose", nose, 0, -0.14f, -0.4f, 0.08f, 0.06f, 0.05f),
        ];
        // A can stands upright at 0°, so 82° and 98° lie 8° either side of level, and the second
        // pair sits 0.05 lower. The right side takes the negative angle to mirror the left.
        for (var i = 0; i < 2; i++)
        {
            var tilt = 82f + 16f * i;
            parts.Add(Can($"WhiskerL{i}", Snow, -0.3f, -0.15f - 0.05f * i, -0.33f, 0.015f, 0.24f, 0.015f, 0, 0, tilt));
            parts.Add(Can($"WhiskerR{i}", Snow, 0.3f, -0.15f - 0.05f * i, -0.33f, 0.015f, 0.24f, 0.015f, 0, 0, -tilt));
        }
        return new BallSkin(11, "Cat", parts, Colour.Hex("#FD79A8"));
    }
}
