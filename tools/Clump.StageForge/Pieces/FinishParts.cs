using Clump.StageForge.Json;
using static Clump.StageForge.Layout.CourseGeometry;

namespace Clump.StageForge.Pieces;

/// <summary>
/// The finish strip: a band across the course made of a left filler, the hole and a right filler (the strip's
/// controller slides the hole and refits the fillers), floor edges out to the walls, a back wall that stops the
/// balls so that those over the hole drop in, a trigger under the hole that counts them, the hole-in effect and
/// the count label.
/// </summary>
public static class FinishParts
{
    /// <summary>Name of the strip object under the piece root.</summary>
    public const string StripName = "FinishStrip";

    private const double BackWallDepth = 2.0;

    // Balls that slam into the ones already stopped are thrown up; the back wall reaches well above that.
    private const double BackWallTop = FloorTop + 5.0;

    // The pit is shallow: the game scene's sea sheet lies 1.5 below the floor and would hide anything deeper.
    private const double PitTop = FloorTop - 1.4;
    private const double PitThickness = 0.4;

    // The catcher's top lies this far below the strip's surface: a ball rolling over a filler never reaches it,
    // and a ball that has sunk this little into the hole is falling in, even when it lands on balls already there.
    private const double CatcherClearance = 0.1;

    /// <summary>The strip centred at <paramref name="z"/> with a hole <paramref name="holeScale"/> times the unit width.</summary>
    public static SceneNode Strip(double z, double holeScale)
    {
        var strip = new SceneNode(StripName) { Position = new Vec3(0, 0, z) };
        strip.Add(new ComponentDef(Schema.ResultPanelController)
            .Set(Schema.ResultCenterHole, JsonValue.Ref($"{StripName}/Hole"))
            .Set(Schema.ResultLeftHole, JsonValue.Ref($"{StripName}/LeftFiller"))
            .Set(Schema.ResultRightHole, JsonValue.Ref($"{StripName}/RightFiller"))
            .Set(Schema.ResultGoalLabel, JsonValue.Ref($"{StripName}/LabelBoard/GoalLabel"))
            .Set(Schema.ResultHoleInFx, JsonValue.Ref($"{StripName}/Hole/HoleInFx")));
        var halfHole = holeScale * HoleUnitWidth / 2;
        // The fillers start where the controller would fit them round a centred hole.
        strip.Add(Filler("LeftFiller", -(halfHole + StripHalfWidth) / 2, (StripHalfWidth - halfHole) / HoleUnitWidth));
        strip.Add(Filler("RightFiller", (halfHole + StripHalfWidth) / 2, (StripHalfWidth - halfHole) / HoleUnitWidth));
        strip.Add(Hole(holeScale));
        var edgeWidth = WallInner + WallThickness - StripHalfWidth;
        var edgeX = StripHalfWidth + edgeWidth / 2;
        strip.Add(Parts.Box("EdgeLeft", new Vec3(-edgeX, FloorTop - 0.5, 0), new Vec3(edgeWidth, 1, StripDepth), Schema.MaterialFloor));
        strip.Add(Parts.Box("EdgeRight", new Vec3(edgeX, FloorTop - 0.5, 0), new Vec3(edgeWidth, 1, StripDepth), Schema.MaterialFloor));
        var backWallBottom = PitTop - PitThickness;
        strip.Add(Parts.Box("BackWall", new Vec3(0, (backWallBottom + BackWallTop) / 2, StripDepth / 2 + BackWallDepth / 2),
            new Vec3(2 * (WallInner + WallThickness), BackWallTop - backWallBottom, BackWallDepth), Schema.MaterialWall));
        strip.Add(LabelBoard());
        return strip;
    }

    // A filler's own scale is driven by the controller (width / unit width), so its drawn slab is a child that
    // is one unit width wide at scale 1.
    private static SceneNode Filler(string name, double x, double scaleX)
    {
        var filler = new SceneNode(name) { Position = new Vec3(x, 0, 0), Scale = new Vec3(scaleX, 1, 1) };
        filler.Add(Parts.Box("Slab", new Vec3(0, FloorTop - 0.5, 0), new Vec3(HoleUnitWidth, 1, StripDepth), Schema.MaterialFinishStrip));
        return filler;
    }

    private static SceneNode Hole(double scale)
    {
        var hole = new SceneNode("Hole") { Scale = new Vec3(scale, 1, 1) };
        // The pit floor reaches under the fillers, and the space below their slabs is lower than a ball, so a
        // ball that bounces sideways after dropping in stays in the pit.
        hole.Add(Parts.Box("Pit", new Vec3(0, PitTop - PitThickness / 2, 0), new Vec3(HoleUnitWidth * 1.5, PitThickness, StripDepth), Schema.MaterialHolePit));
        // The catcher lies wholly below the strip's surface, so only balls that have dropped into the hole touch it.
        var catcher = hole.Add(new SceneNode("Catcher") { Position = new Vec3(0, (PitTop + FloorTop - CatcherClearance) / 2, 0), Layer = Schema.LayerTrigger });
        catcher.Add(Parts.Trigger(new Vec3(HoleUnitWidth, FloorTop - CatcherClearance - PitTop, StripDepth), Vec3.Zero));
        catcher.Add(new ComponentDef(Schema.GoalChecker));
        // The effect sits under the sliding hole; its scale undoes the hole's so the burst is round.
        var fx = hole.Add(new SceneNode("HoleInFx") { Active = false, Position = new Vec3(0, FloorTop, 0), Scale = new Vec3(1 / scale, 1, 1) });
        fx.Add(new ComponentDef(Schema.ParticleEffect)
            .Set(Schema.ParticleBurstCount, JsonValue.Int(40))
            .Set(Schema.ParticleDuration, JsonValue.Float(0.3))
            .Set(Schema.ParticleLifetime, JsonValue.Float(0.9))
            .Set(Schema.ParticleSpeed, JsonValue.Float(8))
            .Set(Schema.ParticleSpread, JsonValue.Float(25))
            .Set(Schema.ParticleSize, JsonValue.Float(0.3))
            .Set(Schema.ParticleStartColor, JsonValue.Colour(1.0, 0.86, 0.3)));
        return hole;
    }

    // A world-space canvas on the face of the back wall, where the balls land, leaving the sky above the wall free.
    private static SceneNode LabelBoard()
    {
        var board = new SceneNode("LabelBoard")
        {
            Position = new Vec3(0, BackWallTop - 2.0, StripDepth / 2 - 0.05),
            Scale = new Vec3(0.012, 0.012, 0.012),
        };
        board.Add(new ComponentDef(Schema.Canvas).Set(Schema.CanvasSpace, JsonValue.String(Schema.CanvasSpaceWorld)));
        board.Add(new ComponentDef(Schema.RectTransform).Set(Schema.RectSizeDelta, JsonValue.List(JsonValue.Float(800), JsonValue.Float(300))));
        // The count waits a little low and small; reaching the goal count hops it up to full size.
        var label = board.Add(new SceneNode("GoalLabel") { Position = new Vec3(0, -30, 0), Scale = new Vec3(0.8, 0.8, 0.8) });
        label.Add(new ComponentDef(Schema.RectTransform).Set(Schema.RectSizeDelta, JsonValue.List(JsonValue.Float(500), JsonValue.Float(260))));
        label.Add(new ComponentDef(Schema.RichLabel)
            .Set(Schema.LabelText, JsonValue.String("0"))
            .Set(Schema.LabelFontSize, JsonValue.Float(200))
            .Set(Schema.LabelColor, JsonValue.Colour(1, 1, 1)));
        return board;
    }
}
