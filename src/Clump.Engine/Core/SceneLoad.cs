namespace Clump.Engine.Core;

/// <summary>A scene being loaded in the background; its progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name)
    {
        SceneName = name;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Load progress from 0 to 1; holds at 0.9 while activation is held back.</summary>
    public float Progress { get; internal set; }

    /// <summary>When true, the loaded scene replaces the current one at the end of a frame.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the scene has replaced the current one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The scene built ahead of its activation, or null before it is built (or for a load at once).</summary>
    internal Scene? Prepared { get; set; }
}
