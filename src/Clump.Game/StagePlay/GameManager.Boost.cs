using Clump.Engine.Core;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    // Length of the ramp-in before the hold, and of the ramp-out after it, in seconds.
    private const float BoostRampIn = 0.2f;
    private const float BoostRampOut = 1f;

    private bool bIsboost;

    /// <summary>Speed addition of the latest boost; the ramp-out starts from it.</summary>
    public float fBoostSpeed = 10f;

    /// <summary>Hold time of the latest boost in seconds.</summary>
    public float fBoostTime = 3f;

    /// <summary>The speed addition in force, added to <see cref="mapSpeed"/> wherever the forward speed is used.</summary>
    public float f_boostDuration;

    /// <summary>Field of view held during a boost.</summary>
    public float FeverFov = 22f;

    /// <summary>A boost is under way, from its start to the end of its ramp-out.</summary>
    public bool IsBoost
    {
        get => bIsboost;
        set => bIsboost = value;
    }

    /// <summary>Starts or restarts a boost; in a revived run, boosts are ignored once it is playing.</summary>
    public void StartBoost(float boostspeed, float btime)
    {
        if (IsRevive && _state == GameState.Playing)
            return;
        bIsboost = true;
        fBoostSpeed = boostspeed;
        fBoostTime = btime;
        f_boostDuration = boostspeed;
        StopRoutine(nameof(IStartBoost));
        StartRoutine(IStartBoost(fBoostTime), nameof(IStartBoost));
    }

    // The full speed addition holds through the ramp-in and the hold, then eases back to nothing.
    private IEnumerator<Wait> IStartBoost(float _duration)
    {
        var timer = 0f;
        while (timer <= BoostRampIn)
        {
            timer += Runtime.Clock.DeltaTime;
            yield return Wait.Frame;
        }
        timer = 0f;
        while (timer <= _duration)
        {
            timer += Runtime.Clock.DeltaTime;
            yield return Wait.Frame;
        }
        var rampOut = 0f;
        var begin = fBoostSpeed;
        while (rampOut <= BoostRampOut)
        {
            f_boostDuration = begin + (0f - begin) * Math.Clamp(rampOut / BoostRampOut, 0f, 1f);
            rampOut += Runtime.Clock.DeltaTime;
            yield return Wait.Frame;
        }
        bIsboost = false;
        f_boostDuration = 0f;
    }
}
