using System.Globalization;
using Clump.Game.Data;

namespace Clump.Game.StagePlay;

/// <summary>What a stage asset needs before a run can be built from it.</summary>
public static class StageCheck
{
    /// <summary>Name of the direct child of every level piece that carries its goal.</summary>
    public const string GoalChildName = "Goal";

    /// <summary>Why <paramref name="data"/> cannot be played at <paramref name="levelIndex"/>, or null when it can.</summary>
    public static string? Problem(StageData data, int levelIndex)
    {
        if (data.Playerobj is null)
            return "Playerobj is not set";
        if (data.levelList.Count == 0)
            return "levelList is empty";
        if (levelIndex >= data.BallList.Count)
            return NoEntry(nameof(data.BallList), levelIndex, data.BallList.Count);
        return null;
    }

    /// <summary>The message for a per-level list without the entry a load needs.</summary>
    public static string NoEntry(string list, int index, int count) =>
        string.Format(CultureInfo.InvariantCulture, "{0} has no entry {1} (it holds {2})", list, index, count);
}
