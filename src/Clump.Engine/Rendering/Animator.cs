using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>
/// Plays procedural motions on its object and descendants, chosen by bool parameters: the first state whose
/// parameter is true, else the default state. Leaving a state (or switching the animator off) puts the objects it
/// moved back in the pose they had before it first moved them. Runs on scaled frame time.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<Transform, (Quaternion Rotation, Vector3 Position)> _rest = new();
    private readonly Dictionary<SwingTrack, Transform?> _targets = new();
    private AnimatorState? _current;

    /// <summary>The states, in order of precedence.</summary>
    public List<AnimatorState> States { get; set; } = new();

    /// <summary>Multiplier of the time the motions run on.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Name of the state playing, or empty.</summary>
    public string CurrentState => _current?.Name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Sets a bool parameter; the state follows on the next frame.</summary>
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A bool parameter; false when it was never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        var next = Choose();
        if (next != _current)
        {
            RestorePose();
            _current = next;
            StateTime = 0f;
        }
        if (_current is null)
            return;
        StateTime += Runtime.Clock.DeltaTime * Speed;
        foreach (var track in _current.Tracks)
        {
            if (Target(track) is not { } target)
                continue;
            if (!_rest.TryGetValue(target, out var rest))
            {
                rest = (target.LocalRotation, target.LocalPosition);
                _rest[target] = rest;
            }
            track.Apply(target, rest.Rotation, rest.Position, StateTime);
        }
        _current.Motion?.Invoke(this, StateTime);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        RestorePose();
        _current = null;
    }

    private AnimatorState? Choose()
    {
        AnimatorState? fallback = null;
        foreach (var state in States)
        {
            if (state.When.Length == 0)
                fallback ??= state;
            else if (GetBool(state.When))
                return state;
        }
        return fallback;
    }

    private Transform? Target(SwingTrack track)
    {
        if (_targets.TryGetValue(track, out var known) && known is not { Owner.IsDestroyed: true })
            return known;
        var found = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
        if (found is null)
            Runtime.Log.Warning($"animator on '{SceneObject.Name}': nothing at '{track.Path}' to move");
        _targets[track] = found;
        return found;
    }

    private void RestorePose()
    {
        foreach (var (target, rest) in _rest)
        {
            if (target.Owner.IsDestroyed)
                continue;
            target.LocalRotation = rest.Rotation;
            target.LocalPosition = rest.Position;
        }
        _rest.Clear();
    }
}
