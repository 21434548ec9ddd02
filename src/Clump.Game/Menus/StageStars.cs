using Clump.Engine.Storage;
using Clump.Game.SavedState;

namespace Clump.Game.Menus;

/// <summary>The stars a cleared stage shows and counts: its "Star_" record held to 1–3 (a damaged record shows the nearest valid count).</summary>
public static class StageStars
{
    /// <summary>The star count of stage <paramref name="stage"/>; a cleared stage without a record counts one.</summary>
    public static int Of(SettingsStore store, int stage) => Math.Clamp(SaveKeys.Star.For(stage).Read(store), 1, 3);
}
