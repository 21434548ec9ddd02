using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;

namespace Clump.Game.StageObjects;

/// <summary>A loose block on the course; once it has joined the group it collects further loose blocks itself.</summary>
public sealed partial class Block : Component
{
    /// <summary>Half-size of the block: its mesh renderer's world-bounds extents.</summary>
    public Vector3 extend;

    /// <summary>The block's own mesh renderer.</summary>
    public MeshRenderer? meshrenderer;

    /// <summary>How many finish balls the block turns into at the goal.</summary>
    public int FinishBallCount = 1;

    /// <summary>Plain or gem block.</summary>
    public BlockType blocktype = BlockType.normal;

    private (Vector3 Position, Quaternion Rotation)? _layout;

    /// <summary>Pushes the touched block <paramref name="coltrans"/> flush against the face of this block it touched.</summary>
    public void PositionSnap(Transform coltrans, Vector3 normal) => StickyAttach.Snap(Transform, extend, coltrans, normal);

    /// <summary>Puts a member of a prearranged set back where the set's layout has it, undoing any push it took while loose.</summary>
    public void RestoreLayout()
    {
        if (_layout is not { } layout)
            return;
        Transform.LocalPosition = layout.Position;
        Transform.LocalRotation = layout.Rotation;
        if (SceneObject.GetComponent<RigidBody>() is { } body)
        {
            body.Position = Transform.Position;
            body.Rotation = Transform.Rotation;
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        // A set's shape is its members' places in it as laid out, recorded before anything can push them.
        if (Transform.Parent?.Owner is { Tag: StickyAttach.BlockGroupTag })
            _layout = (Transform.LocalPosition, Transform.LocalRotation);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        meshrenderer = SceneObject.GetComponent<MeshRenderer>();
        if (meshrenderer is not null)
            extend = meshrenderer.Bounds.Extents;
    }

    /// <inheritdoc/>
    protected override void OnCollision(Collision collision)
    {
        // A loose block touching anything stays loose; only a block of the group collects.
        if (SceneObject.Tag != StickyAttach.PlayerTag || collision.SceneObject.Tag != StickyAttach.BlockTag)
            return;
        if (Transform.Parent is { } groupRoot)
            StickyAttach.Run(this, meshrenderer, groupRoot, collision);
    }
}
