using System.Text.Json.Nodes;

namespace Clump.Game.Tests;

/// <summary>Writes small stage assets in the content format into a temporary asset folder, deleted on dispose.</summary>
public sealed class StageAssets : IDisposable
{
    public const string LeadPath = "Prefabs/Test/Lead";
    public const string PiecePath = "Prefabs/Test/Piece";

    /// <summary>
    /// World z of a piece's own z 0. Pieces are placed so that the group stands at their z 10, which keeps the
    /// positions in the tests' pieces readable as "so far ahead of the group".
    /// </summary>
    public static readonly float Origin = Clump.Game.Scenes.GameSceneBuilder.GroupStart.Z - 10f;

    public StageAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "clump-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Writes <paramref name="json"/> as the asset at resource path <paramref name="path"/>.</summary>
    public void Write(string path, JsonNode json)
    {
        var file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json.ToJsonString());
    }

    public void Template(string path, JsonObject root) => Write(path, new JsonObject { ["type"] = "Template", ["root"] = root });

    /// <summary>A stage asset; every list has one entry unless given.</summary>
    public void Stage(string path, string? lead = LeadPath, string[]? pieces = null, int goal = 5, int speed = 5,
        string camera = "Normal", JsonArray? ballList = null, JsonArray? speedList = null, JsonArray? powerList = null)
    {
        var fields = new JsonObject
        {
            ["levelList"] = new JsonArray((pieces ?? [PiecePath]).Select(p => (JsonNode)Asset(p)).ToArray()),
            ["BallList"] = ballList ?? new JsonArray(goal),
            ["mapSpeedList"] = speedList ?? new JsonArray(speed),
            ["cameraLevelList"] = new JsonArray(camera),
            ["powerList"] = powerList ?? new JsonArray(30),
        };
        if (lead is not null)
            fields["Playerobj"] = Asset(lead);
        Write(path, new JsonObject { ["type"] = "StageData", ["fields"] = fields });
    }

    /// <summary>The standard pair of templates: one lead block and a piece with walls at ±<paramref name="wallX"/>.</summary>
    public void Standard(float wallX = 11.5f, float length = 60f, params JsonObject[] extras)
    {
        Template(LeadPath, LeadBlock("Lead", 0f));
        Template(PiecePath, Piece(wallX, length, extras));
    }

    public static JsonObject Asset(string path) => new() { ["asset"] = path };

    public static JsonArray Vec(float x, float y, float z) => new(x, y, z);

    public static JsonObject Component(string type, JsonObject? fields = null)
    {
        var c = new JsonObject { ["type"] = type };
        if (fields is not null)
            c["fields"] = fields;
        return c;
    }

    public static JsonObject Node(string name, JsonArray position, JsonArray? scale = null, string tag = "Untagged", int layer = 0,
        JsonArray? components = null, JsonArray? children = null)
    {
        var node = new JsonObject { ["name"] = name, ["tag"] = tag, ["layer"] = layer, ["position"] = position };
        if (scale is not null)
            node["scale"] = scale;
        if (components is not null)
            node["components"] = components;
        if (children is not null)
            node["children"] = children;
        return node;
    }

    public static JsonObject Cube() => Component("MeshRenderer", new JsonObject { ["MeshName"] = "Cube", ["SharedMaterial"] = new JsonObject { ["Color"] = Vec(0.3f, 0.5f, 0.9f) } });

    public static JsonObject LeadBlock(string name, float x) => Node(name, Vec(x, 0f, 0f), tag: "Player", components: new JsonArray(
        Cube(),
        Component("BoxCollider"),
        Component("RigidBody", new JsonObject { ["IsKinematic"] = true, ["UseGravity"] = false }),
        Component("Player")));

    /// <summary>A loose block standing on the floor, at world height 0.5 when its parent is at height 0.</summary>
    public static JsonObject LooseBlock(string name, float x, float z, string type = "normal") => Node(name, Vec(x, 0.5f, z), tag: "Block",
        components: new JsonArray(
            Cube(),
            Component("BoxCollider"),
            Component("RigidBody", new JsonObject { ["IsKinematic"] = true, ["UseGravity"] = false }),
            Component("Block", new JsonObject { ["blocktype"] = type })));

    /// <summary>
    /// The balls a test course counts on without playing them: a stage is refused when its blocks cannot reach the
    /// goal, and the tests' short courses carry few blocks. It stands behind the start, with no body and no tag.
    /// </summary>
    public static JsonObject Reserve() => Node("Reserve", Vec(0f, 0f, -40f),
        components: new JsonArray(Component("Block", new JsonObject { ["FinishBallCount"] = 100 })));

    public static JsonObject BlockSet(string name, float x, float z, params JsonObject[] members) =>
        Node(name, Vec(x, 0f, z), tag: "BlockGroup", children: new JsonArray(members.Select(m => (JsonNode)m).ToArray()));

    /// <summary>A straight piece: floor from z 0 to <paramref name="length"/>, walls, the goal at 3/4 and the end line at the end.</summary>
    public static JsonObject Piece(float wallX, float length, params JsonObject[] extras)
    {
        var half = length / 2f;
        var children = new JsonArray(
            Node("Floor", Vec(0f, -0.5f, half), Vec(2f * wallX, 1f, length), tag: "Floor", components: new JsonArray(Cube(), Component("BoxCollider"))),
            Node("LeftWall", Vec(-wallX - 0.5f, 1f, half), Vec(1f, 2f, length), layer: 8, components: new JsonArray(Cube(), Component("BoxCollider"))),
            Node("RightWall", Vec(wallX + 0.5f, 1f, half), Vec(1f, 2f, length), layer: 8, components: new JsonArray(Cube(), Component("BoxCollider"))),
            Node("SpeedLine", Vec(0f, 0f, length)),
            Node("Goal", Vec(0f, 1f, length * 0.75f), Vec(2f * wallX, 2f, 1f), components: new JsonArray(
                Component("BoxCollider", new JsonObject { ["IsTrigger"] = true }),
                Component("Goal", new JsonObject { ["SpeedLineObject"] = new JsonObject { ["ref"] = "SpeedLine" } }))));
        children.Add(Reserve());
        foreach (var extra in extras)
            children.Add(extra);
        return Node("Piece", Vec(0f, 0f, Origin), children: children);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
