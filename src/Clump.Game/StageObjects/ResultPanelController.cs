using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>
/// The finish strip with the hole: slides the hole from side to side when asked, keeps the strip closed by
/// stretching the fillers on either side of it, and plays the hole-in effect. Its label shows the goal-in count.
/// </summary>
public sealed class ResultPanelController : Component
{
    /// <summary>The hole piece; its local x scale times <see cref="holewidth"/> is the hole's width.</summary>
    public Transform? centerHoletrans;

    /// <summary>Filler between the strip's left end and the hole.</summary>
    public Transform? leftHoletrans;

    /// <summary>Filler between the hole and the strip's right end.</summary>
    public Transform? rightHoletrans;

    /// <summary>When false, the strip neither moves the hole nor re-fits the fillers.</summary>
    public bool IsAutoReSize = true;

    /// <summary>The hole slides from side to side.</summary>
    public bool isPingPong;

    /// <summary>Current slide direction: false towards the hole's right, true towards its left.</summary>
    public bool isleftright;

    /// <summary>Slide speed factor.</summary>
    public float moveSpeed = 2f;

    /// <summary>Label on the strip that shows the goal-in count; the interface uses it as its counter.</summary>
    public RichLabel? goalLabel;

    /// <summary>Width of the hole and of each filler at local x scale 1.</summary>
    public float holewidth = 6f;

    /// <summary>Half the width of the whole strip.</summary>
    public float sidehalfwidth = 9f;

    /// <summary>The hole-in effect, inactive while idle.</summary>
    public SceneObject? fx_HoleInObject;

    /// <summary>Seconds the hole-in effect stays active.</summary>
    public float fx_HoleInLifeTime = 2f;

    /// <summary>Plays the hole-in effect, unless it is already playing: arrivals meanwhile neither restart nor extend it.</summary>
    public void HoleInEffectPlay()
    {
        if (fx_HoleInObject is null || fx_HoleInObject.ActiveSelf)
            return;
        // A ball skin brings its own hole-in particles.
        if (GameManager.Instance is { IsDestroyed: false, IsSkinSystem: true, GoalParticleSkinMaterial: { } skin } game
            && game.Scene == Scene && game.BallSkinIndex != 1
            && fx_HoleInObject.GetComponentInChildren<ParticleEffect>(includeInactive: true) is { } particles)
            particles.SharedMaterial = skin;
        StartRoutine(PlayEffect(fx_HoleInObject), nameof(PlayEffect));
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (SceneObject.GetComponentInChildren<GoalChecker>() is { } checker)
            checker.resultcontroller = this;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!IsAutoReSize || centerHoletrans is not { } hole)
            return;
        var holeScale = hole.LocalScale;
        var halfHole = holeScale.X * holewidth / 2f;
        if (isPingPong)
            SlideHole(hole, halfHole);
        var c = hole.LocalPosition.X;
        if (leftHoletrans is { } left)
            Fit(left, StripFit.Left(c, halfHole, sidehalfwidth), holeScale.Z);
        if (rightHoletrans is { } right)
            Fit(right, StripFit.Right(c, halfHole, sidehalfwidth), holeScale.Z);
    }

    private void SlideHole(Transform hole, float halfHole)
    {
        var direction = isleftright ? -hole.Right : hole.Right;
        var p = StripFit.Slide(hole.LocalPosition, direction, Runtime.Clock.DeltaTime, moveSpeed);
        var low = halfHole - sidehalfwidth;
        var high = sidehalfwidth - halfHole;
        if (isleftright && p.X <= low)
        {
            p.X = low;
            isleftright = false;
        }
        else if (!isleftright && p.X >= high)
        {
            p.X = high;
            isleftright = true;
        }
        hole.LocalPosition = p;
    }

    private void Fit(Transform filler, (float X, float Width) fit, float depthScale)
    {
        var position = filler.LocalPosition;
        filler.LocalPosition = position with { X = fit.X };
        filler.LocalScale = filler.LocalScale with { X = fit.Width / holewidth, Z = depthScale };
    }

    private IEnumerator<Wait> PlayEffect(SceneObject effect)
    {
        effect.SetActive(true);
        yield return Wait.Seconds(fx_HoleInLifeTime);
        effect.SetActive(false);
    }
}
