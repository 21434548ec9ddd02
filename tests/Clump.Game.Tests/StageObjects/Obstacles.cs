using System.Text.Json.Nodes;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StageObjects;

/// <summary>Obstacle, pickup and ball objects in the shapes the stage generator writes, for the tests' pieces.</summary>
public static class Obstacles
{
    /// <summary>A standing obstacle of <paramref name="width"/> lanes on the floor, dynamic with its turning frozen.</summary>
    public static JsonObject Post(string name, float x, float z, float width = 1f, JsonObject? bomb = null, float y = 0.7f) =>
        Node(name, Vec(x, y, z), Vec(width, 1.4f, 1f), components: new JsonArray(
            Cube(),
            Component("BoxCollider"),
            Component("RigidBody", new JsonObject { ["Mass"] = 4f, ["Constraints"] = "Rotation" }),
            Component("BombBlock", bomb ?? new JsonObject())));

    /// <summary>A line mover shuttling between world x <paramref name="from"/> and <paramref name="to"/> at row <paramref name="z"/>.</summary>
    public static JsonObject Shuttle(string name, float x, float z, float from, float to, float speed, bool towardsEnd, bool bomb = false) =>
        Post(name, x, z, bomb: new JsonObject
        {
            ["isMoveBlock"] = true,
            ["isBomb"] = bomb,
            ["movetype"] = "Line",
            ["WayPoint_Start"] = Vec(from, 0.7f, z + Origin),
            ["WayPoint_End"] = Vec(to, 0.7f, z + Origin),
            ["fMoveSpeed"] = speed,
            ["isMoveDirection"] = towardsEnd,
        });

    /// <summary>A boost pad trigger across the lead block's path.</summary>
    public static JsonObject Pad(string name, float z, float speed, float time) =>
        Node(name, Vec(0f, 0f, z), layer: 9, components: new JsonArray(
            Component("BoxCollider", new JsonObject { ["IsTrigger"] = true, ["Size"] = Vec(6f, 2f, 2f), ["Center"] = Vec(0f, 1f, 0f) }),
            Component("BoostItem", new JsonObject { ["fspeed"] = speed, ["ftime"] = time })));

    /// <summary>A speed gate across the whole course.</summary>
    public static JsonObject Gate(string name, float z) =>
        Node(name, Vec(0f, 0f, z), layer: 9, components: new JsonArray(
            Component("BoxCollider", new JsonObject { ["IsTrigger"] = true, ["Size"] = Vec(21f, 3f, 1f), ["Center"] = Vec(0f, 1.5f, 0f) }),
            Component("SpeedUp")));

    /// <summary>A ball lying on the floor.</summary>
    public static JsonObject Ball(string name, float x, float z, bool red) =>
        Node(name, Vec(x, 0.5f, z), components: new JsonArray(
            Component("MeshRenderer", new JsonObject { ["MeshName"] = "Sphere", ["SharedMaterial"] = new JsonObject { ["Color"] = Vec(1f, 1f, 1f) } }),
            Component("SphereCollider"),
            Component("RigidBody", new JsonObject { ["Mass"] = 1f }),
            Component("BallGimmick", new JsonObject { ["balltype"] = red ? "Color" : "Normal" })));

    /// <summary>A fixture with the shipped looks (themes, fever colours, clash effects) and a piece holding <paramref name="extras"/>.</summary>
    public static GameFixture Start(float length = 200f, params JsonObject[] extras)
    {
        var assets = new StageAssets();
        ShippedAssets.CopyLooks(assets);
        assets.Standard(11.5f, length, extras);
        assets.Stage("StageData/StageData_1", speed: 5);
        return GameFixture.Start(assets);
    }
}
