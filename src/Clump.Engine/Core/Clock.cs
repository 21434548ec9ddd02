namespace Clump.Engine.Core;

/// <summary>The engine clock: frame time, unscaled time, the fixed physics step and the global time scale.</summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float PhysicsStep = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (0 while the time scale is 0).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the clock started.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since the clock started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Number of frames begun so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Physics step length seen by callbacks (always <see cref="PhysicsStep"/>).</summary>
    public float PhysicsDeltaTime => PhysicsStep;

    /// <summary>Multiplier of scaled time; 0 freezes scaled time, negative values are taken as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>While true, scaled time stands still whatever the time scale: no physics step runs and no timed routine resumes.</summary>
    public bool Paused { get; set; }

    /// <summary>Starts a new frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void BeginFrame(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds))
            unscaledSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = Paused ? 0f : unscaledSeconds * _timeScale;
        UnscaledTime += unscaledSeconds;
        Time += DeltaTime;
    }
}
