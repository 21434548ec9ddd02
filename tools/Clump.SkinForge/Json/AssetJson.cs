using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Json;

/// <summary>
/// Writes data assets and templates as compact JSON with members in a fixed order and numbers rounded to four
/// decimals, so that the same designs always give the same bytes. Members that hold their defaults are left out.
/// </summary>
public static class AssetJson
{
    /// <summary>A data asset: <c>{"type": …, "fields": {…}}</c>.</summary>
    public static byte[] Data(string type, JsonObject fields) => Bytes(new JsonObject { ["type"] = type, ["fields"] = fields });

    /// <summary>A template file: <c>{"type": "Template", "root": {…}}</c>.</summary>
    public static byte[] Template(Node root) => Bytes(new JsonObject { ["type"] = "Template", ["root"] = NodeJson(root) });

    /// <summary>A reference to another asset by resource path.</summary>
    public static JsonObject Asset(string path) => new() { ["asset"] = path };

    /// <summary>A reference to an object of the same template by path ("" is the root).</summary>
    public static JsonObject Ref(string path) => new() { ["ref"] = path };

    /// <summary>A number rounded to four decimals.</summary>
    public static JsonNode Number(double value)
    {
        var rounded = Math.Round(value, 4);
        return JsonValue.Create(rounded == 0 ? 0 : rounded);
    }

    /// <summary>A 3-vector as an array of three numbers.</summary>
    public static JsonArray Vector(Vector3 v) => new(Number(v.X), Number(v.Y), Number(v.Z));

    /// <summary>A material asset.</summary>
    public static byte[] Material(Paint paint) => Data("Material", new JsonObject
    {
        ["Name"] = paint.Name,
        ["Color"] = paint.Color.ToHex(),
        ["EmissionColor"] = paint.Emission.ToHex(),
        ["Lit"] = paint.Lit,
    });

    private static byte[] Bytes(JsonObject root) => Encoding.UTF8.GetBytes(root.ToJsonString() + "\n");

    private static JsonObject NodeJson(Node node)
    {
        var json = new JsonObject { ["name"] = node.Name };
        if (node.Tag != "Untagged")
            json["tag"] = node.Tag;
        if (!node.Active)
            json["active"] = false;
        if (node.Position != Vector3.Zero)
            json["position"] = Vector(node.Position);
        if (node.Rotation != Vector3.Zero)
            json["rotation"] = Vector(node.Rotation);
        if (node.Scale != Vector3.One)
            json["scale"] = Vector(node.Scale);
        var components = new JsonArray();
        if (node.Shape is { } shape)
        {
            components.Add(new JsonObject
            {
                ["type"] = "MeshRenderer",
                ["fields"] = new JsonObject { ["MeshName"] = shape.Mesh.ToString(), ["SharedMaterial"] = Asset(shape.Paint.Path) },
            });
        }
        foreach (var component in node.Components)
        {
            var entry = new JsonObject { ["type"] = component.Type };
            if (component.Fields.Count > 0)
                entry["fields"] = component.Fields.DeepClone();
            components.Add(entry);
        }
        if (components.Count > 0)
            json["components"] = components;
        if (node.Children.Count > 0)
            json["children"] = new JsonArray(node.Children.Select(c => (JsonNode)NodeJson(c)).ToArray());
        return json;
    }
}
