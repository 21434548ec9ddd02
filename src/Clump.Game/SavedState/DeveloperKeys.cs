using Clump.Engine.Core;
using Clump.Engine.Storage;

namespace Clump.Game.SavedState;

/// <summary>
/// Developer overrides must not leak into the next ordinary start: on quit the visibility and colour switches go
/// off and "CM" goes to 0. The camera position and rotation keys stay, inert until the panel turns them on again.
/// </summary>
public static class DeveloperKeys
{
    /// <summary>The quit-time clearing, in its fixed order, ending with the "GameManager End" log line.</summary>
    public static void ClearOnQuit(SettingsStore store, Log log)
    {
        SaveKeys.PlayerShow.Write(store, 0);
        SaveKeys.ThumbShow.Write(store, 0);
        SaveKeys.UIShow.Write(store, 0);
        SaveKeys.BGColor.Write(store, 0);
        SaveKeys.FloorColor.Write(store, 0);
        store.DeleteKey(SaveKeys.HexBGColor.Name);
        store.DeleteKey(SaveKeys.HexFLColor.Name);
        store.DeleteKey(SaveKeys.CameraPosChange.Name);
        store.DeleteKey(SaveKeys.CMFov.Name);
        store.DeleteKey(SaveKeys.FPSShow.Name);
        SaveKeys.CM.Write(store, 0);
        log.Info("GameManager End");
    }
}
