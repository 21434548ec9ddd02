/*
 * Turns a placed hazard into the scene objects that represent it. Build picks a helper by kind and
 * yields one root node, or two for the moving obstacles: a rail beside the shuttle, a pivot beside
 * the spinner. Posts, bars, shuttles and spinners share the Obstacle body and differ in the fields
 * then set on its BombBlock component, while pads, gates and balls have builders of their own.
 * Heights are measured from FloorTop, and the theme colours only the obstacle bodies and their
 * bands.
 */
using System.Globalization;
using Clump.StageForge.Json;
using Clump.StageForge.Pieces;
using static Clump.StageForge.Layout.CourseGeometry;

namespace Clump.StageForge.Hazards;

/// <summary>
/// The level-piece objects of each hazard kind, so each reads at a glance as what it is: obstacles are tall
/// danger-coloured blocks with a warning stripe; shuttles run on a dark rail; spinners circle a hub with an arm that
/// turns with them; pads are glowing slabs with arrows; the gate is a glowing arch marked "x2"; balls are balls.
/// </summary>
public static class HazardParts
{
    /// <summary>Height of an obstacle; a little taller than a block so it reads as a wall.</summary>
    public const double ObstacleHeight = 1.4;

    private const double RadToDeg = 180 / Math.PI;
    /// <summary>
    /// Height in course units; Obstacle divides it by ObstacleHeight because the band is a child of
    /// a scaled node.
    /// </summary>
    private const double BandHeight = 0.3;
    private const double BallScale = 1.2;

    /// <summary>The objects of <paramref name="hazard"/>, numbered <paramref name="number"/>, in theme <paramref name="theme"/>.</summary>
    public static IEnumerable<SceneNode> Build(Hazard hazard, int number, int theme)
    {
        // At least two digits, so 7 gives "07" and 100 stays "100". Both nodes of a shuttle or
        // spinner carry the same number, which pairs them by name.
        var n = number.ToString("D2", CultureInfo.InvariantCulture);
        switch (hazard.Kind)
        {
            case HazardKind.Post or HazardKind.Bar:
                // Only standing obstacles get the BombIsBomb field and mass 4; the moving ones are
                // built with mass 2 and BombIsMoveBlock instead.
                yield return Obstacle($"{hazard.Kind}_{n}", hazard.X, hazard.Z, hazard.Width, theme, mass: 4)
                    .Set(Schema.BombIsBomb, JsonValue.Bool(true)).Owner;
                break;
            case HazardKind.Shuttle:
                // The rail is a sibling of the shuttle, not a child, so it neither moves with it
                // nor takes on its scale.
                yield return Rail($"Rail_{n}", hazard);
                yield return Shuttle($"Shuttle_{n}", hazard, theme);
                break;
            case HazardKind.Spinner:
                yield return Pivot($"Pivot_{n}", hazard);
                yield return Spinner($"Spinner_{n}", hazard, theme);
                break;
            case HazardKind.Pad:
                yield return Pad($"Pad_{n}", hazard);
                break;
            case HazardKind.Gate:
                // Only the row is passed on: a gate spans the course around x = 0 whatever the
                // hazard's X and Width say.
                yield return Gate($"Gate_{n}", hazard.Z);
                break;
            case HazardKind.Ball or HazardKind.RedBall:
                yield return Ball($"{hazard.Kind}_{n}", hazard);
                break;
        }
    }

    private static BombPart Obstacle(string name, double x, double z, int width, int theme, double mass)
    {
        // Raising the centre by half the height stands the body on the floor: 1.4 tall, centred
        // 0.7 above FloorTop.
        var node = new SceneNode(name) { Position = new Vec3(x, FloorTop + ObstacleHeight / 2, z), Scale = new Vec3(width, ObstacleHeight, 1) };
        node.Add(new ComponentDef(Schema.RigidBody)
            .Set(Schema.RigidBodyMass, JsonValue.Float(mass))
            .Set(Schema.RigidBodyConstraints, JsonValue.String(Schema.FreezeRotation)));
        node.Add(new ComponentDef(Schema.BoxCollider));
        node.Add(Parts.Renderer(Schema.MeshCube, HazardPalette.Obstacle(theme)));
        // Kept so that callers can go on setting fields after the component is attached to the
        // node.
        var bomb = node.Add(new ComponentDef(Schema.BombBlock));
        // A warning stripe round the middle, a hair proud of the sides, in the parent's scaled space.
        node.Add(Parts.Box("Band", new Vec3(0, 0.05, 0), new Vec3(1.04, BandHeight / ObstacleHeight, 1.04), HazardPalette.Band(theme), solid: false));
        return new BombPart(node, bomb);
    }

    private static SceneNode Shuttle(string name, Hazard h, int theme)
    {
        // Offset shifts only the starting position; the way points below are measured from the
        // rail's centre. With X 2, Rail 4 and Offset -1 the shuttle starts at 1 and runs between
        // -2 and 6.
        var part = Obstacle(name, h.X + h.Offset, h.Z, h.Width, theme, mass: 2);
        var y = FloorTop + ObstacleHeight / 2;
        part.Set(Schema.BombIsMoveBlock, JsonValue.Bool(true))
            .Set(Schema.BombMoveType, JsonValue.String(Schema.MoveTypeLine))
            .Set(Schema.BombWayPointStart, JsonValue.Vector(new Vec3(h.X - h.Rail, y, h.Z)))
            .Set(Schema.BombWayPointEnd, JsonValue.Vector(new Vec3(h.X + h.Rail, y, h.Z)))
            .Set(Schema.BombMoveSpeed, JsonValue.Float(h.Speed))
            .Set(Schema.BombMoveDirection, JsonValue.Bool(h.Rightwards));
        return part.Owner;
    }

    private static SceneNode Rail(string name, Hazard h)
    {
        // The way points bound the shuttle's centre, so its width is added to cover the body at
        // both ends: Rail 4 and Width 1 give 9, the same span as Hazard.Sweep.
        var length = 2 * h.Rail + h.Width;
        return new SceneNode(name) { Position = new Vec3(h.X, FloorTop + 0.03, h.Z), Scale = new Vec3(length, 1, 0.35) }
            .WithComponent(Parts.Renderer(Schema.MeshPlane, HazardPalette.Rail));
    }

    private static SceneNode Spinner(string name, Hazard h, int theme)
    {
        // Positioned at the hub, not on the circle; the radius and starting angle travel in the
        // component fields.
        var part = Obstacle(name, h.X, h.Z, 1, theme, mass: 2);
        // Speed and angle stay in radians here, with the starting angle stored in BombMoveTime.
        // Pivot derives its values from the same two numbers, so a change of unit or sign must be
        // made in both or the arm drifts from the spinner.
        part.Set(Schema.BombIsMoveBlock, JsonValue.Bool(true))
            .Set(Schema.BombMoveType, JsonValue.String(Schema.MoveTypeRotation))
            .Set(Schema.BombMoveSpeed, JsonValue.Float(h.Speed))
            .Set(Schema.BombMoveTime, JsonValue.Float(h.Angle))
            .Set(Schema.BombMoveRadius, JsonValue.Float(h.Radius));
        return part.Owner;
    }

    // The hub and its arm turn with the spinner: a turn of φ about the vertical takes +x to (cos φ, −sin φ), so
    // the arm follows the spinner's angle θ at φ = −θ.
    private static SceneNode Pivot(string name, Hazard h)
    {
        var pivot = new SceneNode(name) { Position = new Vec3(h.X, FloorTop, h.Z) };
        // BlockRotate is given degrees with the sign flipped: a speed of 1.5 radians per second
        // becomes -85.944.
        pivot.Add(new ComponentDef(Schema.BlockRotate)
            .Set(Schema.BlockRotateAngle, JsonValue.Float(Math.Round(-h.Angle * RadToDeg, 3)))
            .Set(Schema.BlockRotateSpeed, JsonValue.Float(Math.Round(-h.Speed * RadToDeg, 3))));
        pivot.Add(new SceneNode("Hub") { Position = new Vec3(0, 0.15, 0), Scale = new Vec3(0.9, 0.15, 0.9) }
            .WithComponent(Parts.Renderer(Schema.MeshCylinder, HazardPalette.Hub)));
        // Centred at half the radius and one radius long, the arm reaches from the hub to the
        // spinner's centre. The pivot is unscaled, so these are course units.
        pivot.Add(Parts.Box("Arm", new Vec3(h.Radius / 2, 0.25, 0), new Vec3(h.Radius, 0.12, 0.22), HazardPalette.Hub, solid: false));
        return pivot;
    }

    private static SceneNode Pad(string name, Hazard h)
    {
        var pad = new SceneNode(name) { Position = new Vec3(h.X, FloorTop, h.Z), Layer = Schema.LayerTrigger };
        // Trigger takes size before centre, the reverse of Box. Height 2 centred at 1 makes the
        // volume start at the floor.
        pad.Add(Parts.Trigger(new Vec3(h.Width, 2, 2.5), new Vec3(0, 1, 0)));
        pad.Add(new ComponentDef(Schema.BoostItem)
            .Set(Schema.BoostItemSpeed, JsonValue.Float(h.Speed))
            .Set(Schema.BoostItemTime, JsonValue.Float(h.Time)));
        pad.Add(Parts.Box("Slab", new Vec3(0, 0.04, 0), new Vec3(h.Width, 0.08, 2.5), HazardPalette.BoostPad, solid: false));
        for (var i = 0; i < 2; i++)
        {
            // Two chevrons, at z -0.5 and 0.4. Each 0.85 stroke turned 45 degrees reaches about
            // 0.3 sideways from x ±0.3, so the pair meets at x = 0 with its tip forward. Arrows
            // sit at 0.1, just clear of the slab's top at 0.08.
            var z = -0.5 + i * 0.9;
            pad.Add(Arrow($"ArrowLeft_{i + 1}", -0.3, z, -45));
            pad.Add(Arrow($"ArrowRight_{i + 1}", 0.3, z, 45));
        }
        return pad;
    }

    // One stroke of a chevron pointing forward.
    private static SceneNode Arrow(string name, double x, double z, double yaw) =>
        new SceneNode(name) { Position = new Vec3(x, 0.1, z), Rotation = new Vec3(0, yaw, 0), Scale = new Vec3(0.85, 0.03, 0.2) }
            .WithComponent(Parts.Renderer(Schema.MeshCube, HazardPalette.BoostArrow));

    private static SceneNode Gate(string name, int z)
    {
        var gate = new SceneNode(name) { Position = new Vec3(0, FloorTop, z), Layer = Schema.LayerTrigger };
        gate.Add(Parts.Trigger(new Vec3(2 * WallInner, 3, 1), new Vec3(0, 1.5, 0)));
        gate.Add(new ComponentDef(Schema.SpeedUp));
        // Puts the posts in the middle of the wall's thickness, outside the trigger, which ends at
        // the walls' inner faces.
        var postX = WallInner + WallThickness / 2;
        gate.Add(Parts.Box("PostLeft", new Vec3(-postX, 2, 0), new Vec3(0.6, 4, 0.6), HazardPalette.SpeedGate, solid: false));
        gate.Add(Parts.Box("PostRight", new Vec3(postX, 2, 0), new Vec3(0.6, 4, 0.6), HazardPalette.SpeedGate, solid: false));
        // The extra 0.6 is one post width, half at each end, so the beam ends flush with the
        // posts' outer faces.
        gate.Add(Parts.Box("Top", new Vec3(0, 4, 0), new Vec3(2 * postX + 0.6, 0.5, 0.6), HazardPalette.SpeedGate, solid: false));
        gate.Add(new SceneNode("Stripe") { Position = new Vec3(0, 0.02, 0), Scale = new Vec3(2 * WallInner, 1, 1.2) }
            .WithComponent(Parts.Renderer(Schema.MeshPlane, HazardPalette.SpeedGate)));
        gate.Add(new SceneNode("Label") { Position = new Vec3(0, 5.2, 0), Rotation = new Vec3(35, 0, 0) }
            .WithComponent(new ComponentDef(Schema.TextMesh)
                .Set(Schema.TextMeshText, JsonValue.String("x2"))
                .Set(Schema.TextMeshSize, JsonValue.Float(2.2))
                .Set(Schema.TextMeshColor, JsonValue.Colour(0.85, 1.0, 1.0))
                .Set(Schema.RendererMaterial, Parts.Material(Schema.MaterialGoalLine))));
        return gate;
    }

    private static SceneNode Ball(string name, Hazard h)
    {
        var red = h.Kind == HazardKind.RedBall;
        // Raised by half its scale so that it rests on the floor; the hazard's Width plays no
        // part.
        var ball = new SceneNode(name) { Position = new Vec3(h.X, FloorTop + BallScale / 2, h.Z), Scale = new Vec3(BallScale, BallScale, BallScale) };
        ball.Add(new ComponentDef(Schema.RigidBody).Set(Schema.RigidBodyMass, JsonValue.Float(1)));
        ball.Add(new ComponentDef(Schema.SphereCollider));
        ball.Add(Parts.Renderer(Schema.MeshSphere, red ? HazardPalette.RedBall : HazardPalette.Ball));
        var gimmick = ball.Add(new ComponentDef(Schema.BallGimmick));
        // A plain ball leaves the type unset and so keeps the component's default.
        if (red)
            gimmick.Set(Schema.BallGimmickType, JsonValue.String(Schema.BallTypeColor));
        return ball;
    }

    // An obstacle object and its BombBlock component, so callers can add the fields of its kind.
    private sealed record BombPart(SceneNode Owner, ComponentDef Bomb)
    {
        /// <summary>
        /// Changes the component already on the node and returns this part, so calls can be chained
        /// and end in Owner.
        /// </summary>
        public BombPart Set(string field, JsonValue value)
        {
            Bomb.Set(field, value);
            return this;
        }
    }
}
