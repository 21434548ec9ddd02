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
        DropPrepared();
        _pending = new SceneLoad(name) { Progress = 0.9f };
        return _pending;
    }

    /// <summary>Replaces the current scene with the scene at <paramref name="buildIndex"/> at the end of this frame.</summary>
    public SceneLoad Load(int buildIndex) => Load(NameOf(buildIndex) ?? $"#{buildIndex}");

    /// <summary>
    /// Starts loading the named scene in the background: it is built at the end of the next frame, beside the
    /// current scene (its objects are created, none started), handed to the renderer to prepare, and activates once
    /// allowed and ready.
    /// </summary>
    public SceneLoad LoadInBackground(string name)
    {
        DropPrepared();
        _pending = new SceneLoad(name) { Progress = 0f };
        return _pending;
    }

    /// <summary>Unloads a scene built in the background that will not be shown.</summary>
    internal void DropPrepared()
    {
        _pending?.Prepared?.Unload();
        if (_pending is not null)
            _pending.Prepared = null;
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
            // The work of a new scene (building it, the renderer's first draw of it) is done while the current one
            // still shows, so the first frame of the new one is an ordinary frame. It waits one frame, so that a
            // loading screen that asks for it in its first frame is on screen meanwhile.
            if (load.Progress == BackgroundProgressPerFrame && IndexOf(load.SceneName) is >= 0 and var building)
                load.Prepared = _runtime.PrepareScene(load.SceneName, building, _registered[building].Build);
            load.Progress = MathF.Min(0.9f, load.Progress + BackgroundProgressPerFrame);
            return;
        }
        if (!load.AllowActivation)
            return;
        _pending = null;
        if (load.Prepared is { } prepared)
        {
            _runtime.SwapIn(prepared);
            load.Progress = 1f;
            load.IsDone = true;
            return;
        }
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
