using System.Globalization;
using Clump.Game.Data;

namespace Clump.Game.StagePlay;

/// <summary>
/// What a stage asset needs before a run can be built from it: values that make a stage that never ends, a free
/// clear or a course out of reach are refused, each with the field that holds them.
/// </summary>
public static class StageCheck
{
    /// <summary>Name of the direct child of every level piece that carries its goal.</summary>
    public const string GoalChildName = "Goal";

    /// <summary>Forward speeds a course can be played at, world units per second.</summary>
    public const int MinSpeed = 1;
    public const int MaxSpeed = 100;

    /// <summary>Largest forward push of the finish balls.</summary>
    public const float MaxPower = 1000f;

    /// <summary>Largest sliding speed of the finish hole.</summary>
    public const float MaxHoleSpeed = 100f;

    /// <summary>Why <paramref name="data"/> cannot be played at <paramref name="levelIndex"/>, or null when it can.</summary>
    public static string? Problem(StageData data, int levelIndex)
    {
        if (data.Playerobj is null)
            return "Playerobj is not set";
        if (data.levelList.Count == 0)
            return "levelList is empty";
        if (levelIndex >= data.BallList.Count)
            return NoEntry(nameof(data.BallList), levelIndex, data.BallList.Count);
        for (var i = 0; i < data.BallList.Count; i++)
        {
            if (data.BallList[i] < 1)
                return Format("BallList[{0}]: {1} balls; a goal of no balls would be a free clear", i, data.BallList[i]);
        }
        for (var i = 0; i < data.mapSpeedList.Count; i++)
        {
            if (data.mapSpeedList[i] is < MinSpeed or > MaxSpeed)
                return Format("mapSpeedList[{0}]: speed {1} is outside {2} to {3}", i, data.mapSpeedList[i], MinSpeed, MaxSpeed);
        }
        for (var i = 0; i < data.powerList.Count; i++)
        {
            if (!(data.powerList[i] > 0f && data.powerList[i] <= MaxPower))
                return Format("powerList[{0}]: power {1} is not above 0 and at most {2}", i, data.powerList[i], MaxPower);
        }
        if (!(data.HoleSpeed >= 0f && data.HoleSpeed <= MaxHoleSpeed))
            return Format("HoleSpeed: {0} is outside 0 to {1}", data.HoleSpeed, MaxHoleSpeed);
        if (data.m_index < 0)
            return Format("m_index: theme {0} is below 0", data.m_index);
        foreach (var (name, count) in (ReadOnlySpan<(string, int)>)[("start1Count", data.start1Count), ("start2Count", data.start2Count), ("start3Count", data.start3Count)])
        {
            if (count < 0)
                return Format("{0}: {1} balls is below 0", name, count);
        }
        return null;
    }

    /// <summary>The message for a per-level list without the entry a load needs.</summary>
    public static string NoEntry(string list, int index, int count) =>
        string.Format(CultureInfo.InvariantCulture, "{0} has no entry {1} (it holds {2})", list, index, count);

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
