using System.Numerics;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Designs;

/// <summary>
/// One ball skin: its model, drawn in block space (the block is the unit cube round the origin, the floor at
/// y −0.5), and the colour the blocks take once they have joined the group.
/// </summary>
public sealed record BallSkin(int Index, string Title, IReadOnlyList<Node> Parts, Colour Joined)
{
    /// <summary>Resource path of the skin's template.</summary>
    public string Path => $"Prefabs/Skin/Skin_Ball_{Index}";

    /// <summary>The material of joined blocks.</summary>
    public Paint JoinedPaint => new($"Skin{Index}_Joined", Joined, Colour.Black);

    /// <summary>The glowing material of the hole-in effect.</summary>
    public Paint HoleInPaint => new($"Skin{Index}_HoleIn", Joined.Mix(Colour.White, 0.35), Joined.Times(0.6), Lit: false);

    /// <summary>The colour of the clash particles.</summary>
    public Colour ParticleColour => Joined.Mix(Colour.White, 0.15);

    /// <summary>
    /// The skin as the game instantiates it: a root the game turns and raises by the skin's pose, holding the
    /// model in the opposite pose so that it shows upright on the block.
    /// </summary>
    public Node Template(string name, Vector3 position = default, float scale = 1f, bool active = true)
    {
        var pose = Angles.ToRotation(SkinPose.LooseRotation(Index));
        var unpose = Quaternion.Inverse(pose);
        var unposeAngles = Angles.FromRotation(unpose);
        if (MathF.Abs(Quaternion.Dot(Angles.ToRotation(unposeAngles), unpose)) < 0.99999f)
            throw new InvalidOperationException($"skin {Index}: the inverse pose has no exact Euler angles");
        var root = new Node(name)
        {
            Active = active,
            Position = position,
            Rotation = SkinPose.LooseRotation(Index),
            Scale = new Vector3(scale),
        };
        var model = root.Add(new Node("Model")
        {
            Rotation = unposeAngles,
            Position = Vector3.Transform(new Vector3(0f, -SkinPose.Offset(Index), 0f), unpose),
        });
        model.AddRange(Parts);
        return root;
    }
}
