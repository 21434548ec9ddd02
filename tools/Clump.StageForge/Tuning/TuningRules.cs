namespace Clump.StageForge.Tuning;

/// <summary>
/// The difficulty curve turned into numbers. Everything rises with difficulty: speed, course length, goal count,
/// set size and width, sets per row; the gaps, the spare balls and the hole shrink.
/// </summary>
public static class TuningRules
{
    /// <summary>Spare balls: the loose blocks hold this many times the goal count (easy, hard).</summary>
    public const double EasyBallRatio = 2.1;

    /// <summary>The least spare allowed on the hardest stages.</summary>
    public const double HardBallRatio = 1.75;

    /// <summary>The numbers of stage <paramref name="stage"/> of <paramref name="family"/>.</summary>
    public static StageTuning For(StageFamily family, int stage)
    {
        var d = family.Curve(stage);
        var t = family.Traits;
        var speed = (int)Math.Round(Lerp(t.Speed.Easy, t.Speed.Hard, d));
        var goal = Math.Max(5, (int)Math.Round(Lerp(t.Goal.Easy, t.Goal.Hard, d)));
        var target = (int)Math.Ceiling(goal * Lerp(EasyBallRatio, HardBallRatio, d));
        var moves = d >= t.HoleMove.From && stage % t.HoleMove.Every == 0;
        var layout = LayoutCurve.For(t.Mix, d);
        return new StageTuning
        {
            Stage = stage,
            Difficulty = d,
            Speed = speed,
            CourseLength = (int)Math.Round(speed * Lerp(t.Duration.Easy, t.Duration.Hard, d)),
            GoalCount = goal,
            TargetBalls = target,
            // A bigger group needs the camera further back to stay in view.
            CameraLevel = target <= 45 ? Schema.CameraNormal : target <= 100 ? Schema.CameraMiddle : Schema.CameraLong,
            BallPower = Math.Round(Lerp(24, 32, d) * 2) / 2,
            Theme = (stage - 1) / 5 % Schema.ThemeCount,
            HoleScale = Math.Round(Lerp(2.5, 1.75, d) * 4) / 4,
            HoleMoves = moves,
            HoleSpeed = moves ? Math.Round(Lerp(8, 12, d), 1) : 3.0,
            Stars = (goal, (int)Math.Round(goal * 1.25), (int)Math.Round(goal * 1.5)),
            Gap = (int)Math.Round(Lerp(t.Gap.Easy, t.Gap.Hard, d)),
            SectionBalls = (int)Math.Round(Lerp(t.SectionBalls.Easy, t.SectionBalls.Hard, d)),
            MaxSetWidth = (int)Math.Round(Lerp(t.SetWidth.Easy, t.SetWidth.Hard, d)),
            MaxSetBlocks = (int)Math.Round(Lerp(4, 16, d)),
            MaxSetsPerRow = 1 + (int)Math.Round(2 * d),
            BonusShare = d < 0.3 ? 0.0 : Lerp(0.0, 0.08, d),
            GemShare = t.GemShare > 0 ? t.GemShare + 0.06 * d : 0.0,
            Mix = layout.Mix,
            Layout = layout,
        };
    }

    /// <summary>The same stage asking for <paramref name="goal"/> balls, its star thresholds scaled with it.</summary>
    public static StageTuning WithGoal(StageTuning tuning, int goal) =>
        tuning with { GoalCount = goal, Stars = (goal, (int)Math.Round(goal * 1.25), (int)Math.Round(goal * 1.5)) };

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
