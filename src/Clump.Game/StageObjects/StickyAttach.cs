using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>
/// How a loose block, or the whole prearranged set it belongs to, joins the player group: pushed flush against the
/// face it touched, hung under the group, made kinematic, given the player's look, re-tagged and counted.
/// </summary>
public static class StickyAttach
{
    /// <summary>Tag of a loose block that can still be collected.</summary>
    public const string BlockTag = "Block";

    /// <summary>Tag of the parent of a prearranged set of loose blocks.</summary>
    public const string BlockGroupTag = "BlockGroup";

    /// <summary>Tag of a member of the player group.</summary>
    public const string PlayerTag = "Player";

    private const string RunParameter = "Run";

    /// <summary>
    /// Joins the block of <paramref name="collision"/> (tagged "Block") to the group under <paramref name="newParent"/>.
    /// <paramref name="attacher"/> is the group member that touched it, <paramref name="ownRenderer"/> that member's renderer.
    /// </summary>
    public static void Run(Component attacher, Renderer? ownRenderer, Transform newParent, Collision collision)
    {
        // The controller outlives its scene; only this scene's may count the block.
        if (GameManager.Instance is not { IsDestroyed: false } game || game.Scene != attacher.Scene)
            return;
        var touched = collision.SceneObject;
        // The contact normal points from the touched block towards the attacher, as flush placement expects.
        var normal = collision.Contacts[0].Normal;
        if (touched.Transform.Parent?.Owner is { Tag: BlockGroupTag } set)
        {
            var members = set.GetComponentsInChildren<Block>();
            // The solver may have pushed loose members apart before this contact; the set joins in its own shape.
            foreach (var member in members)
                member.RestoreLayout();
            foreach (var member in members)
            {
                if (member.SceneObject != touched)
                    member.Transform.SetParent(touched.Transform);
            }
            if (!game.IsABDifferentShape)
                SnapBy(attacher, touched.Transform, normal);
            foreach (var member in members)
                Join(game, member, ownRenderer, newParent);
        }
        else
        {
            if (!game.IsABDifferentShape)
                SnapBy(attacher, touched.Transform, normal);
            if (touched.GetComponentInChildren<Block>() is { } block)
                Join(game, block, ownRenderer, newParent);
        }
        game.PlayVibration();
    }

    /// <summary>Moves <paramref name="coltrans"/> out of the block at <paramref name="own"/> with half-size <paramref name="extend"/>, along the touched face.</summary>
    public static void Snap(Transform own, Vector3 extend, Transform coltrans, Vector3 normal)
    {
        var extents = coltrans.Owner.GetComponent<MeshRenderer>()?.Bounds.Extents ?? Vector3.Zero;
        coltrans.Position = FlushPlacement.Snap(coltrans.Position, extents, own.Position, extend, normal);
    }

    private static void SnapBy(Component attacher, Transform touched, Vector3 normal)
    {
        switch (attacher)
        {
            case Player player:
                player.PositionSnap(touched, normal);
                break;
            case Block block:
                block.PositionSnap(touched, normal);
                break;
        }
    }

    private static void Join(GameManager game, Block block, Renderer? attacherRenderer, Transform newParent)
    {
        var b = block.SceneObject;
        b.Transform.SetParent(newParent);
        if (b.GetComponent<RigidBody>() is { } body)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
            body.Constraints = Freeze.None;
            // The block was placed through its transform; the simulation must start from there too, or steering
            // would read the pose from before the push and the block would slide back into the one it touched.
            body.Position = b.Transform.Position;
        }
        if (block.blocktype == Block.BlockType.normal)
            ApplyPlayerLook(game, block);
        b.Tag = PlayerTag;
        game.AddBlockObject(b);
        if (b.GetComponentInChildren<Animator>() is { } animator)
        {
            animator.SetBool(RunParameter, true);
            if (attacherRenderer is not null && animator.SceneObject.GetComponentInChildren<Renderer>() is { } skin)
                skin.SharedMaterial = attacherRenderer.SharedMaterial;
        }
    }

    private static void ApplyPlayerLook(GameManager game, Block block)
    {
        if (game is { IsSkinSystem: true, PlayerSkinMaterial: { } skin } && game.BallSkinIndex != 1)
        {
            foreach (var renderer in block.SceneObject.GetComponentsInChildren<Renderer>())
                renderer.SharedMaterial = skin;
            return;
        }
        var own = block.SceneObject.GetComponent<Renderer>();
        if (own is not null && game.playerMat is { } material)
            own.SharedMaterial = material;
    }
}
