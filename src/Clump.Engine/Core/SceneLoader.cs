namespace Clump.Engine.Core;

/// <summary>Scenes registered by name and build index; loads them fresh, at once or in the background.</summary>
public sealed class SceneLoader
{
    // Background loads pretend to take a few frames, so that loading screens can show their bar moving.
    private const float BackgroundProgressPerFrame = 0.3f;

    private readonly Runtime _runtime;
    private readonly List<(string Name, Action<Scene> Build)> _registered = new();
    private SceneLoad? _pending;

    internal SceneLoader(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Registers a scene; its build index is the order of registration, starting at 0.</summary>
    public void Register(string name, Action<Scene> build) => _registered.Add((name, build));

    /// <summary>Number of registered scenes.</summary>
    public int Count => _registered.Count;

    /// <summary>The name registered at <paramref name="buildIndex"/>, or null.</summary>
    public string? NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < _registered.Count ? _registered[buildIndex].Name : null;

    /// <summary>Replaces the current scene with a fresh copy of the named one at the end of this frame.</summary>
    public SceneLoad Load(string name)
    {
        _pending = new SceneLoad(name) { Progress = 0.9f };
        return _pending;
    }

    /// <summary>Replaces the current scene with the scene at <paramref name="buildIndex"/> at the end of this frame.</summary>
    public SceneLoad Load(int buildIndex) => Load(NameOf(buildIndex) ?? $"#{buildIndex}");

    /// <summary>Starts loading the named scene in the background; it activates once allowed and ready.</summary>
    public SceneLoad LoadInBackground(string name)
    {
        _pending = new SceneLoad(name) { Progress = 0f };
        return _pending;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _registered.Count; i++)
        {
            if (_registered[i].Name == name)
                return i;
        }
        return -1;
    }

    internal void ApplyPending()
    {
        var load = _pending;
        if (load is null)
            return;
        if (load.Progress < 0.9f)
        {
            load.Progress = MathF.Min(0.9f, load.Progress + BackgroundProgressPerFrame);
            return;
        }
        if (!load.AllowActivation)
            return;
        _pending = null;
        var index = IndexOf(load.SceneName);
        if (index < 0)
        {
            _runtime.Log.Error($"scene '{load.SceneName}' is not registered; staying in the current scene");
            return;
        }
        _runtime.ReplaceScene(load.SceneName, index, _registered[index].Build);
        load.Progress = 1f;
        load.IsDone = true;
    }
}
