/*
 * Builds on disk the smallest stage that reaches a finish, so tests can play a run to its result.
 * Write fills a new StageAssets folder with copied shipped assets, a lead block, one piece and the
 * stage data that points to both. Piece lays out the floor and walls and hangs the strip from
 * Strip at their end; the small helpers below return JSON nodes for these. The caller owns the
 * returned folder, and GameFixture disposes it when the fixture was started over it.
 */
using System.Text.Json.Nodes;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests;

/// <summary>
/// A stage with a real finish in a test asset folder: a floor up to a finish strip with its sliding hole, fillers,
/// pit, catcher, back wall and count label, laid out like the generated stages, plus the shipped finish-ball,
/// effect and text assets.
/// </summary>
public static class FinishStage
{
    /// <summary>Piece-local z of the goal line, the end line, the strip's centre and the strip's depth.</summary>
    public const float GoalZ = 20f;
    /// <summary>
    /// Piece-local like the rest: a piece placed at Origin has its end line at world z Origin + 28.
    /// </summary>
    public const float EndLineZ = 28f;
    public const float StripZ = 50f;
    public const float StripDepth = 8f;
    /// <summary>
    /// Half the width shared by the hole and its two fillers; the edge boxes cover the rest, from 9
    /// out to WallX.
    /// </summary>
    public const float HalfWidth = 9f;
    public const float WallX = 11.5f;

    /// <summary>
    /// Paths relative to the assets folder, without the ".json" that the copy loop adds.
    /// </summary>
    private static readonly string[] Shipped =
    [
        "Prefabs/Ball_Type/FinishBall", "Prefabs/Ball_Type/GemFinishBall", "Prefabs/Fx/Plus1", "Prefabs/Fx/GemPlus1",
        "Prefabs/Fx/BallChange", "Prefabs/Fx/Clear", "Prefabs/Fx/Lose", "LanguageData/EN",
    ];

    /// <summary>World z of the strip's front edge, where the balls meet the hole.</summary>
    public static float StripFrontWorld => Origin + StripZ - StripDepth / 2f;

    /// <summary>Writes the lead block, the piece and "StageData/StageData_{stage}" with the given goal and star thresholds.</summary>
    public static StageAssets Write(float holeScale = 1f, int goal = 5, int stage = 1, int power = 24, bool holeMoves = false,
        (int One, int Two, int Three)? stars = null)
    {
        // A new set per call, so a test can change its files without touching another test's
        // stage.
        var assets = new StageAssets();
        foreach (var path in Shipped)
        {
            // Reads from the assets beside the test binaries; a file missing there makes File.Copy
            // throw before any stage data is written.
            var file = Path.Combine(AppContext.BaseDirectory, "assets", path + ".json");
            var target = Path.Combine(assets.Root, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        assets.Template(LeadPath, LeadBlock("Lead", 0f));
        assets.Template(PiecePath, Piece(holeScale));
        // Without given thresholds the stars follow the goal: a goal of 5 gives 5, 7 and 9.
        var (one, two, three) = stars ?? (goal, goal + 2, goal + 4);
        // The lists hold one entry because the stage has one level; the two asset paths must be
        // those the templates above were written to.
        assets.Write($"StageData/StageData_{stage}", new JsonObject
        {
            ["type"] = "StageData",
            ["fields"] = new JsonObject
            {
                ["Playerobj"] = Asset(LeadPath),
                ["levelList"] = new JsonArray(Asset(PiecePath)),
                ["BallList"] = new JsonArray(goal),
                ["mapSpeedList"] = new JsonArray(5),
                ["cameraLevelList"] = new JsonArray("Normal"),
                ["powerList"] = new JsonArray(power),
                ["isHoleMove"] = holeMoves,
                ["HoleSpeed"] = 10,
                ["start1Count"] = one,
                ["start2Count"] = two,
                ["start3Count"] = three,
            },
        });
        return assets;
    }

    private static JsonObject Piece(float holeScale)
    {
        // The floor stops where the strip begins: 50 - 8 / 2 = 46. Its box is centred at half that
        // length, so it runs from z 0 to 46 and leaves no floor above the pit.
        var floorEnd = StripZ - StripDepth / 2f;
        var children = new JsonArray(
            Box("Floor", Vec(0f, -0.5f, floorEnd / 2f), Vec(2f * WallX, 1f, floorEnd)),
            Box("LeftWall", Vec(-WallX - 0.5f, 1f, 30f), Vec(1f, 2f, 60f), layer: 8),
            Box("RightWall", Vec(WallX + 0.5f, 1f, 30f), Vec(1f, 2f, 60f), layer: 8),
            Node("EndLine", Vec(0f, 0f, EndLineZ)),
            Node("Goal", Vec(0f, 0f, GoalZ), layer: 9, components: new JsonArray(
                Component("BoxCollider", new JsonObject { ["IsTrigger"] = true, ["Size"] = Vec(2f * WallX, 3f, 1f), ["Center"] = Vec(0f, 1f, 0f) }),
                Component("Goal", new JsonObject { ["SpeedLineObject"] = new JsonObject { ["ref"] = "EndLine" } }))),
            Strip(holeScale),
            Reserve());
        return Node("Piece", Vec(0f, 0f, Origin), children: children);
    }

    private static JsonObject Strip(float holeScale)
    {
        // Each filler spans from the hole's edge to HalfWidth, whatever the scale. With scale 1
        // the hole reaches 3, the filler scale is (9 - 3) / 6 = 1 and its centre is 6, covering 3
        // to 9. With scale 2 these become 6, 0.5 and 7.5, covering 6 to 9. The scale must stay
        // below 3, where the filler width falls to zero.
        var halfHole = holeScale * 3f;
        var fillerScale = (HalfWidth - halfHole) / 6f;
        // The paths start below the piece's root and follow node names, so renaming or moving a
        // node means changing its path here too.
        var controller = Component("ResultPanelController", new JsonObject
        {
            ["centerHoletrans"] = Ref("FinishStrip/Hole"),
            ["leftHoletrans"] = Ref("FinishStrip/LeftFiller"),
            ["rightHoletrans"] = Ref("FinishStrip/RightFiller"),
            ["goalLabel"] = Ref("FinishStrip/LabelBoard/GoalLabel"),
            ["fx_HoleInObject"] = Ref("FinishStrip/Hole/HoleInFx"),
        });
        // The catcher is 1.3 high around y -0.75, so it fills -1.4 to -0.1: from the pit's top to
        // just under floor level. A ball rolling on the floor at y 0 stays above it. Pit and
        // catcher are children of the hole and take on its x scale and its sliding.
        var hole = Node("Hole", Vec(0f, 0f, 0f), Vec(holeScale, 1f, 1f), children: new JsonArray(
            Box("Pit", Vec(0f, -1.6f, 0f), Vec(9f, 0.4f, StripDepth)),
            Node("Catcher", Vec(0f, -0.75f, 0f), layer: 9, components: new JsonArray(
                Component("BoxCollider", new JsonObject { ["IsTrigger"] = true, ["Size"] = Vec(6f, 1.3f, StripDepth) }),
                Component("GoalChecker"))),
            HoleEffect()));
        // Set 0.05 in front of the back wall's face so the wall does not hide it. The 0.012 scale
        // turns the 800 by 300 canvas into 9.6 by 3.6 world units.
        var board = Node("LabelBoard", Vec(0f, 3f, StripDepth / 2f - 0.05f), Vec(0.012f, 0.012f, 0.012f),
            components: new JsonArray(Component("Canvas", new JsonObject { ["Space"] = "World" }), Rect(800f, 300f)),
            children: new JsonArray(Node("GoalLabel", Vec(0f, 0f, 0f), components: new JsonArray(Rect(500f, 260f), Component("RichLabel")))));
        return Node("FinishStrip", Vec(0f, 0f, StripZ), components: new JsonArray(controller), children: new JsonArray(
            Filler("LeftFiller", -(halfHole + HalfWidth) / 2f, fillerScale),
            Filler("RightFiller", (halfHole + HalfWidth) / 2f, fillerScale),
            hole,
            Box("EdgeLeft", Vec(-10.25f, -0.5f, 0f), Vec(2.5f, 1f, StripDepth)),
            Box("EdgeRight", Vec(10.25f, -0.5f, 0f), Vec(2.5f, 1f, StripDepth)),
            Box("BackWall", Vec(0f, 1.6f, StripDepth / 2f + 1f), Vec(2f * WallX + 2f, 6.8f, 2f)),
            board));
    }

    /// <summary>
    /// The slab sits half its height below the node, which puts its top level with the floor at y
    /// 0. Only the node is scaled in x, so the slab's own width stays 6, the divisor used for the
    /// scale.
    /// </summary>
    private static JsonObject Filler(string name, float x, float scaleX) =>
        Node(name, Vec(x, 0f, 0f), Vec(scaleX, 1f, 1f), children: new JsonArray(Box("Slab", Vec(0f, -0.5f, 0f), Vec(6f, 1f, StripDepth))));

    private static JsonObject HoleEffect()
    {
        var fx = Node("HoleInFx", Vec(0f, 0f, 0f), components: new JsonArray(Component("ParticleEffect")));
        // The effect starts switched off and is reached through the controller's fx_HoleInObject.
        fx["active"] = false;
        return fx;
    }

    /// <summary>
    /// Builds new component nodes on each call, since a JsonNode that already has a parent cannot
    /// be added to a second one.
    /// </summary>
    private static JsonObject Box(string name, JsonArray position, JsonArray scale, int layer = 0) =>
        Node(name, position, scale, layer: layer, components: new JsonArray(Cube(), Component("BoxCollider")));

    private static JsonObject Rect(float width, float height) => Component("RectTransform", new JsonObject { ["SizeDelta"] = new JsonArray(width, height) });

    private static JsonObject Ref(string path) => new() { ["ref"] = path };
}
