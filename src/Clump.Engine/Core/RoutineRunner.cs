/*
 * Keeps a scene's routines in one list, in start order, all timed by the runtime's clock. Start
 * runs a routine's first part at once, and Runtime.RunFrame calls ResumeAll for the later parts.
 * Stop and StopAll leave entries in the list; ResumeAll drops the done ones after its pass.
 */
namespace Clump.Engine.Core;

/// <summary>The scene's timed routines, resumed once per frame after the frame callbacks.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly Clock _clock;

    internal RoutineRunner(Clock clock)
    {
        _clock = clock;
    }

    /// <summary>Number of routines still running.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in _routines)
            {
                if (!r.IsDone)
                    n++;
            }
            return n;
        }
    }

    internal Routine Start(Component owner, IEnumerator<Wait> body, string? name)
    {
        var routine = new Routine(owner, body, name);
        // An inactive owner still gets a routine back, already stopped and never listed, so
        // callers need no null check.
        if (!owner.IsActiveAndEnabled)
        {
            owner.Runtime.Log.Warning($"routine '{name}' not started: '{owner.SceneObject.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        // Listed before its first part runs, so that part can already stop it by name.
        _routines.Add(routine);
        routine.Advance(_clock.FrameCount);
        return routine;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner && r.Name == name)
                r.Stop();
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    internal void StopEverything()
    {
        foreach (var r in _routines)
            r.Stop();
        _routines.Clear();
    }

    internal void ResumeAll()
    {
        // Routines started while resuming run their first part at once and wait for the next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
            _routines[i].Resume(_clock);
        // Removal waits until the loop ends, because removing earlier would shift the indexes and
        // skip routines.
        _routines.RemoveAll(static r => r.IsDone);
    }
}
