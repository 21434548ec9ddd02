namespace Clump.Engine.Core;

/// <summary>A timed routine: a sequence that spans frames, owned by a component.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _body;
    private float _remaining;
    private WaitKind _waitKind;
    private int _resumableFrom;

    internal Routine(Component owner, IEnumerator<Wait> body, string? name)
    {
        Owner = owner;
        _body = body;
        Name = name;
    }

    /// <summary>The component that owns the routine.</summary>
    public Component Owner { get; }

    /// <summary>The name it was started under, if any.</summary>
    public string? Name { get; }

    /// <summary>True once the routine has finished or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the routine; it does not run again.</summary>
    public void Stop() => IsDone = true;

    internal void Advance(int frame)
    {
        if (IsDone)
            return;
        if (!_body.MoveNext())
        {
            IsDone = true;
            return;
        }
        var wait = _body.Current;
        _waitKind = wait.Kind;
        _remaining = wait.Duration;
        _resumableFrom = frame + 1;
    }

    internal void Resume(Clock clock)
    {
        if (IsDone || clock.FrameCount < _resumableFrom)
            return;
        switch (_waitKind)
        {
            case WaitKind.Seconds:
                _remaining -= clock.DeltaTime;
                if (_remaining > 0f)
                    return;
                break;
            case WaitKind.RealSeconds:
                _remaining -= clock.UnscaledDeltaTime;
                if (_remaining > 0f)
                    return;
                break;
        }
        Advance(clock.FrameCount);
    }
}
