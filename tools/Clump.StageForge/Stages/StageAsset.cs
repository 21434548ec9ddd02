using Clump.StageForge.Json;
using Clump.StageForge.Tuning;

namespace Clump.StageForge.Stages;

/// <summary>The fields of one stage data asset, in the order the game's record declares them.</summary>
public static class StageAsset
{
    /// <summary>The fields for a stage with numbers <paramref name="tuning"/> and the single level piece <paramref name="piece"/>.</summary>
    public static IReadOnlyList<KeyValuePair<string, JsonValue>> Fields(StageTuning tuning, SceneNode piece) =>
    [
        new(Schema.StagePlayerobj, JsonValue.Asset(Schema.PlayerBlockPath)),
        // One piece per stage: every piece's goal turns the group into balls, so a second piece would never be played.
        new(Schema.StageLevelList, JsonValue.List(JsonValue.Template(piece))),
        new(Schema.StageBallList, JsonValue.List(JsonValue.Int(tuning.GoalCount))),
        new(Schema.StageMapSpeedList, JsonValue.List(JsonValue.Int(tuning.Speed))),
        new(Schema.StageCameraLevelList, JsonValue.List(JsonValue.String(tuning.CameraLevel))),
        new(Schema.StagePowerList, JsonValue.List(JsonValue.Float(tuning.BallPower))),
        new(Schema.StageThemeIndex, JsonValue.Int(tuning.Theme)),
        new(Schema.StageIsHoleMove, JsonValue.Bool(tuning.HoleMoves)),
        new(Schema.StageHoleSpeed, JsonValue.Float(tuning.HoleSpeed)),
        new(Schema.StageStar1, JsonValue.Int(tuning.Stars.One)),
        new(Schema.StageStar2, JsonValue.Int(tuning.Stars.Two)),
        new(Schema.StageStar3, JsonValue.Int(tuning.Stars.Three)),
    ];
}
