using Clump.Engine.Core;

namespace Clump.Game.SavedState;

/// <summary>Wipes all progress and starts the game over from the loading scene.</summary>
public static class ProgressReset
{
    /// <summary>Deletes every key, writes "Stage" = 1 and loads build index 0.</summary>
    public static void Run(Runtime runtime)
    {
        runtime.Settings.DeleteAll();
        SaveKeys.Stage.Write(runtime.Settings, 1);
        runtime.Scenes.Load(0);
    }
}
