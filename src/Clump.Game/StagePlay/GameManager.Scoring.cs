using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>The run's outcome: true once cleared, false once lost, null while undecided.</summary>
    public bool? Judgement { get; private set; }

    /// <summary>Stars earned by a clear in the 3-star cohort; null otherwise.</summary>
    public int? EarnedStars { get; private set; }

    /// <summary>A block joined the group: it goes to the end of the block list and the count follows the list.</summary>
    public void AddBlockObject(SceneObject go)
    {
        m_AddBlockList.Add(go);
        BlockCount = m_AddBlockList.Count;
    }

    /// <summary>An obstacle knocked a block off the group; losing the last block while the course runs loses the run.</summary>
    public void BlockRemove(SceneObject go)
    {
        PlayVibration();
        m_AddBlockList.Remove(go);
        BlockCount = m_AddBlockList.Count;
        // Only a running course can be lost this way: once the run has stopped, the end sequence or the fail
        // already under way owns the outcome, and a second fail would report and offer the revive twice.
        if (blockcount <= 0 && _state == GameState.Playing)
            GameFail();
    }

    // The end of the course: the two seconds in which balls still drop into the hole, then the outcome is final.
    private IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(2f);
        _state = GameState.GameEnd;
    }

    // A compliment holds the banner for a second and fades it out in 0.6 s; no other starts meanwhile.
    private IEnumerator<Wait> ComplimentShow()
    {
        showCompleMent = true;
        nComplementCount += 1;
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(0.6f);
        showCompleMent = false;
    }

    // Jitters the camera rig around originPos every frame; a forward shake also jumps the rig ahead by the
    // distance the course covers in goaldistance physics steps, and keeps that jump when it ends.
    private IEnumerator<Wait> CameraShake(Vector3 originPos, float _amount, float _duration, bool isForward, float goaldistance)
    {
        var rig = MainMoveObject;
        if (rig is null)
            yield break;
        var timer = 0f;
        while (timer <= _duration)
        {
            var p = PointInUnitCircle();
            var local = originPos + new Vector3(p.X, p.Y, 0f) * _amount;
            if (isForward)
                local += Vector3.UnitZ * (Runtime.Clock.PhysicsDeltaTime * (mapSpeed + f_boostDuration) * goaldistance);
            rig.Transform.LocalPosition = local;
            timer += Runtime.Clock.DeltaTime;
            yield return Wait.Frame;
        }
        rig.Transform.LocalPosition = isForward
            ? new Vector3(originPos.X, originPos.Y, rig.Transform.LocalPosition.Z)
            : originPos;
    }

    private Vector2 PointInUnitCircle()
    {
        var angle = Runtime.Rng.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Runtime.Rng.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
