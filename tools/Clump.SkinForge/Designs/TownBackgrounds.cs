/*
 * Builds three waterfront backgrounds as node trees: a city, a harbour and a candy land. Each
 * method draws from its own Dice, made from a fixed number, so a changed draw shifts the scenery
 * placed after it. Harbour and Candy run separate passes over the course for their kinds of
 * object, using Along where positions are jittered, while City steps z itself because its towers
 * vary in depth. One counter per background numbers all the objects under the root, so numbering
 * runs on from one kind to the next.
 */
using System.Numerics;
using Clump.SkinForge.Model;
using static Clump.SkinForge.Designs.Parts;
using static Clump.SkinForge.Designs.Scenery;

namespace Clump.SkinForge.Designs;

/// <summary>Backgrounds of a waterfront city, a harbour and a candy land.</summary>
public static class TownBackgrounds
{
    /// <summary>Background 4: a waterfront skyline with lit windows.</summary>
    public static Background City()
    {
        var quay = Paint.Of("Quay", "#A4B0BE");
        var walls = new[] { Paint.Of("TowerSteel", "#57606F"), Paint.Of("TowerSky", "#70A1FF"), Paint.Of("TowerSand", "#DCC7A1"), Paint.Of("TowerMint", "#7BED9F") };
        var window = new Paint("Windows", Colour.Hex("#FFF3B0"), Colour.Hex("#6B5A20"));
        var roof = Paint.Of("Roof", "#2F3542");
        var dice = new Dice(4);
        var root = new Node("BG_4");
        var length = EndZ - StartZ;
        var n = 0;
        foreach (var side in Sides)
        {
            // Spans |x| from 12 to 40, half a unit outside the walls, with its top at SeaY + 0.7,
            // the height the towers stand on.
            root.Add(Cube($"Quay{n++}", quay, side * 26f, SeaY + 0.3f, (StartZ + EndZ) / 2f, 28f, 0.8f, length));
            // Here z is the near edge of the next tower, and it moves on by that tower's depth
            // plus a gap, so towers on one side never overlap. The last one may reach past EndZ.
            for (var z = StartZ; z < EndZ;)
            {
                var depth = dice.Range(4f, 7f);
                var width = dice.Range(4f, 7f);
                var height = dice.Range(5f, 22f);
                // Adding half the width keeps the inner face at 14.5 or farther out; the farthest
                // outer face is 31.5, still on the quay.
                var x = side * (14.5f + width / 2f + dice.Range(0f, 10f));
                var centre = z + depth / 2f;
                var tower = root.Add(new Node($"Tower{n++}") { Position = new Vector3(x, SeaY + 0.7f, centre) });
                tower.Add(Cube("Walls", walls[dice.Pick(walls.Length)], 0, height / 2f, 0, width, height, depth));
                // One band per full 6 units of height, from 1 to 3: a height of 5 gives 0, raised
                // to 1, and 13 gives 2.
                var bands = Math.Clamp((int)(height / 6f), 1, 3);
                for (var i = 0; i < bands; i++)
                    tower.Add(Cube($"Windows{i}", window, 0, height * (i + 0.6f) / (bands + 0.4f), 0, width + 0.06f, 0.7f, depth + 0.06f));
                // A shift of up to 0.8 keeps the roof box within the walls: at the smallest width,
                // 4, it reaches 1.5 of the available 2.
                tower.Add(Cube("Roof", roof, dice.Range(-0.8f, 0.8f), height + 0.4f, dice.Range(-0.8f, 0.8f), width * 0.35f, 0.8f, depth * 0.35f));
                z += depth + dice.Range(1.5f, 4f);
            }
        }
        return new Background(4, "City", root);
    }

    /// <summary>Background 6: a harbour of striped buoys, sailing boats and lighthouses.</summary>
    public static Background Harbour()
    {
        var red = Paint.Of("HarbourRed", "#EB3B5A");
        var white = Paint.Of("HarbourWhite", "#F5F6FA");
        var hull = Paint.Of("BoatHull", "#8D6E63");
        var lamp = new Paint("Lamp", Colour.Hex("#FFE66D"), Colour.Hex("#8A7A20"));
        var dice = new Dice(6);
        var root = new Node("BG_6");
        var n = 0;
        foreach (var side in Sides)
        {
            foreach (var z in Along(dice, 16f, 2f))
            {
                var buoy = root.Add(new Node($"Buoy{n++}") { Position = new Vector3(side * dice.Range(13.5f, 15.5f), SeaY, z) });
                for (var i = 0; i < 3; i++)
                    buoy.Add(Can($"Band{i}", i % 2 == 0 ? red : white, 0, 0.25f + 0.5f * i, 0, 1.1f - 0.15f * i, 0.5f, 1.1f - 0.15f * i));
                buoy.Add(Ball("Light", lamp, 0, 1.65f, 0, 0.45f));
            }
            foreach (var z in Along(dice, 45f, 12f))
            {
                var boat = root.Add(new Node($"Boat{n++}") { Position = new Vector3(side * dice.Range(20f, 38f), SeaY, z), Rotation = new Vector3(0, dice.Range(-30f, 30f), 0) });
                boat.Add(Cube("Hull", hull, 0, 0.3f, 0, 1.5f, 0.8f, 3.8f));
                boat.Add(Cube("Deck", white, 0, 0.72f, -0.4f, 1.2f, 0.1f, 2.4f));
                boat.Add(Can("Mast", white, 0, 2.7f, 0.4f, 0.14f, 4.2f, 0.14f));
                // The sail's front edge, at z 0.35, meets the mast, whose near side is at 0.33.
                // Moving either one alone would part them.
                boat.Add(Cube("Sail", dice.Pick(2) == 0 ? white : red, 0, 2.8f, -0.45f, 0.06f, 3.2f, 1.6f, 0, 0, 0));
            }
            // Fixed spacing without jitter: z is 20, 190, 360 and 530, and 700 is left out by the
            // strict comparison, so each side has four.
            for (var z = StartZ + 60f; z < EndZ; z += 170f)
            {
                var tower = root.Add(new Node($"Lighthouse{n++}") { Position = new Vector3(side * dice.Range(17f, 22f), SeaY, z) });
                tower.Add(Can("Rock", hull, 0, 0.3f, 0, 4.5f, 0.8f, 4.5f));
                for (var i = 0; i < 4; i++)
                    tower.Add(Can($"Stripe{i}", i % 2 == 0 ? white : red, 0, 1.45f + 1.5f * i, 0, 2.2f - 0.15f * i, 1.5f, 2.2f - 0.15f * i));
                tower.Add(Can("LampRoom", lamp, 0, 7.5f, 0, 1.5f, 1.2f, 1.5f));
                tower.Add(Ball("Roof", red, 0, 8.2f, 0, 1.9f, 1.2f, 1.9f));
            }
        }
        return new Background(6, "Harbour", root);
    }

    /// <summary>Background 7: giant lollipops and gumdrops.</summary>
    public static Background Candy()
    {
        var stick = Paint.Of("CandyStick", "#FFFFFF");
        var candies = new[] { Paint.Of("CandyPink", "#FF9FF3"), Paint.Of("CandyMint", "#1DD1A1"), Paint.Of("CandyLemon", "#FECA57"), Paint.Of("CandySky", "#54A0FF") };
        var dice = new Dice(7);
        var root = new Node("BG_7");
        var n = 0;
        foreach (var side in Sides)
        {
            foreach (var z in Along(dice, 24f, 6f))
            {
                var colour = candies[dice.Pick(candies.Length)];
                var height = dice.Range(4f, 7f);
                var pop = root.Add(new Node($"Lollipop{n++}") { Position = new Vector3(side * dice.Range(15f, 30f), SeaY, z), Rotation = new Vector3(0, dice.Range(-25f, 25f), 0) });
                // The stick ends at height, 0.2 above the disc's lowest point, so its tip is
                // hidden inside the disc.
                pop.Add(Can("Stick", stick, 0, height / 2f, 0, 0.3f, height, 0.3f));
                // Concentric discs, each a little thicker than the one round it, make a target of rings on both faces.
                pop.Add(Can("Disc", colour, 0, height + 1.4f, 0, 3.2f, 0.5f, 3.2f, 90));
                // Turned 90 degrees about x, like the other two discs, so the flat faces look
                // along the course. The extra 0.04 of thickness puts it 0.02 proud on each face.
                pop.Add(Can("Ring", stick, 0, height + 1.4f, 0, 2.3f, 0.54f, 2.3f, 90));
                pop.Add(Can("Heart", colour, 0, height + 1.4f, 0, 1.4f, 0.58f, 1.4f, 90));
            }
            foreach (var z in Along(dice, 12f, 4f))
            {
                var w = dice.Range(1.8f, 3f);
                // The centre is only 0.2 above the sea, so the lower part is under water and a
                // dome shows. At most 1.5 in radius, a gumdrop stays at |x| of 12 or more.
                root.Add(Ball($"Gumdrop{n++}", candies[dice.Pick(candies.Length)], side * dice.Range(13.5f, 20f), SeaY + 0.2f, z, w, w * 0.85f, w));
            }
        }
        return new Background(7, "Candy", root);
    }
}
