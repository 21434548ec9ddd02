using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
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
