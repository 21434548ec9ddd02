using System.Numerics;
using System.Text.Json.Nodes;
using Clump.SkinForge.Json;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Designs;

/// <summary>
/// The boy-runner figure: a stocky boy in a cap, drawn by one skinned renderer in one material, with an animator
/// whose "Run" parameter swings his legs and arms and bobs his body. He faces +z, the way the course runs. His
/// soles are at y −0.16, halfway between where the game's two placements (loose and lead block) put the floor, and
/// one unit of his is 0.4 of the world's, so he is about as wide as a block and a little taller.
/// </summary>
public static class RunBoy
{
    /// <summary>Resource path of the runner template.</summary>
    public const string Path = "Prefabs/Skin/Skin_Ball_RunBoy";

    /// <summary>The template's root name; the goal sequence looks the runner up by it on a finish ball.</summary>
    public const string Name = "Skin_Ball_RunBoy";

    /// <summary>The runner's own material, replaced by the block's when he is placed.</summary>
    public static readonly Paint Paint = Paint.Of("RunBoy", "#FFFFFF");

    /// <summary>Height of his soles in his own units.</summary>
    public const float SolesY = -0.16f;

    private const float StrideHz = 2.4f;

    /// <summary>The runner; <paramref name="alwaysRunning"/> makes running his resting motion (on finish balls nothing sets "Run").</summary>
    public static Node Figure(bool alwaysRunning, Vector3 position = default, float scale = 1f, bool active = true)
    {
        var root = new Node(Name) { Position = position, Scale = new Vector3(scale), Active = active };
        var hips = root.Add(new Node("Hips") { Position = new Vector3(0, 0.95f, 0) });
        hips.Add(Bone("Pelvis", new Vector3(0, 0.05f, 0), new Vector3(1.1f, 0.4f, 0.7f)));
        var spine = hips.Add(new Node("Spine") { Position = new Vector3(0, 0.2f, 0), Rotation = new Vector3(8, 0, 0) });
        spine.Add(Bone("Chest", new Vector3(0, 0.4f, 0), new Vector3(1.3f, 0.85f, 0.8f)));
        var head = spine.Add(new Node("Head") { Position = new Vector3(0, 1.25f, 0) });
        head.Add(Bone("Skull", Vector3.Zero, new Vector3(1.1f)));
        head.Add(Bone("Cap", new Vector3(0, 0.25f, -0.03f), new Vector3(1.16f, 0.55f, 1.16f)));
        head.Add(Bone("Brim", new Vector3(0, 0.22f, 0.55f), new Vector3(0.8f, 0.08f, 0.5f)));
        foreach (var side in new[] { -1f, 1f })
        {
            var tag = side < 0 ? "L" : "R";
            var arm = spine.Add(new Node("Arm" + tag) { Position = new Vector3(0.8f * side, 0.7f, 0) });
            arm.Add(Bone("Upper", new Vector3(0, -0.25f, 0), new Vector3(0.36f, 0.5f, 0.36f)));
            // The elbows stay bent forward, as a runner's do.
            var elbow = arm.Add(new Node("Elbow") { Position = new Vector3(0, -0.5f, 0), Rotation = new Vector3(-70, 0, 0) });
            elbow.Add(Bone("Fore", new Vector3(0, -0.2f, 0), new Vector3(0.32f, 0.42f, 0.32f)));
            elbow.Add(Bone("Hand", new Vector3(0, -0.45f, 0), new Vector3(0.38f)));
            var leg = hips.Add(new Node("Leg" + tag) { Position = new Vector3(0.3f * side, 0, 0) });
            leg.Add(Bone("Thigh", new Vector3(0, -0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f)));
            var knee = leg.Add(new Node("Knee") { Position = new Vector3(0, -0.5f, 0), Rotation = new Vector3(30, 0, 0) });
            knee.Add(Bone("Shin", new Vector3(0, -0.22f, 0), new Vector3(0.44f, 0.44f, 0.44f)));
            knee.Add(Bone("Foot", new Vector3(0, -0.5f, 0.1f), new Vector3(0.5f, 0.22f, 0.7f)));
        }
        root.Add(new ComponentDef("SkinnedMeshRenderer")
            .Set("Parts", new JsonArray(PartTexts(root).Select(t => (JsonNode)t).ToArray()))
            .Set("SharedMaterial", AssetJson.Asset(Paint.Path)));
        var run = State("Run", alwaysRunning ? "" : "Run", RunTracks());
        var states = alwaysRunning ? new JsonArray(run) : new JsonArray(run, State("Idle", "", IdleTracks()));
        root.Add(new ComponentDef("Animator").Set("States", states));
        return root;
    }

    // A mesh holder: its scale sizes the drawn piece without stretching the joints below it.
    private static Node Bone(string name, Vector3 position, Vector3 scale) => new(name) { Position = position, Scale = scale };

    // The mesh each holder draws; joints draw nothing.
    private static string? MeshOf(string holder) => holder switch
    {
        "Skull" or "Cap" or "Hand" => "Sphere",
        "Pelvis" or "Chest" or "Brim" or "Upper" or "Fore" or "Thigh" or "Shin" or "Foot" => "Cube",
        _ => null,
    };

    private static IEnumerable<string> PartTexts(Node root)
    {
        foreach (var (path, node) in Paths(root, ""))
        {
            if (MeshOf(node.Name) is { } mesh)
                yield return $"{path}:{mesh}";
        }
    }

    private static IEnumerable<(string Path, Node Node)> Paths(Node node, string path)
    {
        foreach (var child in node.Children)
        {
            var childPath = path.Length == 0 ? child.Name : $"{path}/{child.Name}";
            yield return (childPath, child);
            foreach (var below in Paths(child, childPath))
                yield return below;
        }
    }

    private static JsonArray RunTracks() =>
    [
        Track("Hips", Vector3.UnitY, 6, 0, lift: 0.09f),
        Track("Hips/LegL", Vector3.UnitX, 42, 0),
        Track("Hips/LegR", Vector3.UnitX, 42, 0.5f),
        Track("Hips/LegL/Knee", Vector3.UnitX, 26, 0.75f),
        Track("Hips/LegR/Knee", Vector3.UnitX, 26, 0.25f),
        Track("Hips/Spine/ArmL", Vector3.UnitX, 48, 0.5f),
        Track("Hips/Spine/ArmR", Vector3.UnitX, 48, 0),
    ];

    private static JsonArray IdleTracks() =>
    [
        Track("Hips/Spine", Vector3.UnitX, 2.5f, 0, frequency: 0.6f),
        Track("Hips/Spine/ArmL", Vector3.UnitZ, 4, 0, frequency: 0.6f),
        Track("Hips/Spine/ArmR", Vector3.UnitZ, 4, 0.5f, frequency: 0.6f),
    ];

    private static JsonObject State(string name, string when, JsonArray tracks)
    {
        var state = new JsonObject { ["Name"] = name };
        if (when.Length > 0)
            state["When"] = when;
        state["Tracks"] = tracks;
        return state;
    }

    private static JsonObject Track(string path, Vector3 axis, float angle, float phase, float frequency = StrideHz, float lift = 0f)
    {
        var track = new JsonObject
        {
            ["Path"] = path,
            ["Axis"] = AssetJson.Vector(axis),
            ["Angle"] = AssetJson.Number(angle),
            ["Frequency"] = AssetJson.Number(frequency),
        };
        if (phase != 0f)
            track["Phase"] = AssetJson.Number(phase);
        if (lift != 0f)
            track["Lift"] = AssetJson.Number(lift);
        return track;
    }
}
