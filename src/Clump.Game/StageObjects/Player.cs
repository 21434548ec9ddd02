using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>A lead block of the player group: the first block that collects loose blocks.</summary>
public sealed class Player : Component
{
    private const string RunParameter = "Run";

    /// <summary>Half-size of the block, taken from its mesh renderer when created.</summary>
    public Vector3 extend;

    /// <summary>The block's own cube renderer.</summary>
    public MeshRenderer? meshrenderer;

    /// <summary>How many finish balls the block turns into at the goal.</summary>
    public int FinishBallCount = 1;

    /// <summary>The runner skin's animator, when one is attached.</summary>
    public Animator? _pAnim;

    /// <summary>Colours the block's own material.</summary>
    public void SetColor(Rgba color)
    {
        if (meshrenderer is not null)
            meshrenderer.Material.Color = color;
    }

    /// <summary>Takes over a skin model just placed under the block: it runs, is tinted, and the cube itself is hidden.</summary>
    public void AddSkinObject(Rgba color)
    {
        _pAnim = SceneObject.GetComponentInChildren<Animator>();
        _pAnim?.SetBool(RunParameter, true);
        if (SceneObject.GetComponentInChildren<SkinnedMeshRenderer>() is { } skinned)
            skinned.Material.Color = color;
        meshrenderer = SceneObject.GetComponent<MeshRenderer>();
        if (meshrenderer is not null)
            meshrenderer.Enabled = false;
        if (GameManager.Instance is { IsDestroyed: false, IsSkinSystem: true, PlayerSkinMaterial: { } skin } game && game.Scene == Scene)
        {
            foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>())
                renderer.SharedMaterial = skin;
        }
    }

    /// <summary>Pushes the touched block <paramref name="coltrans"/> flush against the face of this block it touched.</summary>
    public void PositionSnap(Transform coltrans, Vector3 normal) => StickyAttach.Snap(Transform, extend, coltrans, normal);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        meshrenderer = SceneObject.GetComponent<MeshRenderer>();
        if (meshrenderer is not null)
            extend = meshrenderer.Bounds.Extents;
        _pAnim = SceneObject.GetComponentInChildren<Animator>();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        // A skin model under the block stands in for the cube.
        if (_pAnim is not null)
        {
            _pAnim.SetBool(RunParameter, true);
            Hide();
        }
        if (Transform.ChildCount > 0)
            Hide();
    }

    /// <inheritdoc/>
    protected override void OnCollision(Collision collision)
    {
        if (collision.SceneObject.Tag != StickyAttach.BlockTag || GameManager.Instance is not { IsDestroyed: false } game
            || game.Scene != Scene || game.playerObject is not { } groupRoot)
            return;
        StickyAttach.Run(this, meshrenderer, groupRoot.Transform, collision);
    }

    private void Hide()
    {
        if (meshrenderer is not null)
            meshrenderer.Enabled = false;
    }
}
