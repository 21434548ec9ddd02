using Clump.LevelCheck.Play;
using ScottPlot;

namespace Clump.LevelCheck.Output;

/// <summary>
/// The difficulty curve of one family as a PNG: the margin of every stage played and its balls in the hole over
/// the goal, the blocks obstacles knocked off (when the game reports them), the zero line the hole count must
/// reach, and the stages not cleared in red.
/// </summary>
public static class DifficultyChart
{
    public const int Width = 1000;
    public const int Height = 480;

    // A font every machine that runs the check has (CI installs it); the default serif reads poorly in charts.
    private const string FontName = "DejaVu Sans";

    /// <summary>Draws <paramref name="tally"/> into <paramref name="file"/>.</summary>
    public static void Draw(FamilyTally tally, string file)
    {
        var plot = new Plot();
        plot.Font.Set(FontName);
        var played = tally.Rows.Where(r => r.Play.Outcome is Outcome.Cleared or Outcome.Lost or Outcome.Undecided).ToList();
        var numbers = played.Select(r => (double)r.Stage.Number).ToArray();

        var losses = played.Where(r => r.Play.Lost > 0).ToList();
        if (losses.Count > 0)
        {
            var bars = plot.Add.Bars(losses.Select(r => (double)r.Stage.Number).ToArray(), losses.Select(r => (double)r.Play.Lost!.Value).ToArray());
            bars.Color = Colors.Orange.WithAlpha(0.75);
            bars.LegendText = "blocks lost to obstacles";
        }

        var zero = plot.Add.HorizontalLine(0);
        zero.Color = Colors.Gray;
        zero.LinePattern = LinePattern.Dashed;

        if (numbers.Length > 0)
        {
            var margin = plot.Add.Scatter(numbers, played.Select(r => (double)r.Margin).ToArray());
            margin.Color = Colors.SteelBlue;
            margin.LineWidth = 1.5f;
            margin.MarkerSize = 4;
            margin.LegendText = "margin (balls at the goal − goal count)";
            var inHole = plot.Add.Scatter(numbers, played.Select(r => (double)(r.Play.InHole - r.Play.Goal)).ToArray());
            inHole.Color = Colors.SeaGreen;
            inHole.LineWidth = 1f;
            inHole.MarkerSize = 3;
            inHole.LegendText = "in the hole − goal count";
        }

        var failed = played.Where(r => !r.Cleared).ToList();
        if (failed.Count > 0)
        {
            // Marked on the hole line: a stage is lost where that line falls below zero.
            var marks = plot.Add.Markers(failed.Select(r => (double)r.Stage.Number).ToArray(), failed.Select(r => (double)(r.Play.InHole - r.Play.Goal)).ToArray(), MarkerShape.FilledCircle, 9, Colors.Crimson);
            marks.LegendText = "not cleared";
        }

        plot.Title($"{tally.Family}: {tally.Cleared} of {tally.Stages} cleared ({tally.ClearRate:F1} %)");
        plot.XLabel("stage");
        plot.YLabel("balls / blocks");
        plot.Axes.SetLimitsX(tally.Rows.Min(r => r.Stage.Number) - 1, tally.Rows.Max(r => r.Stage.Number) + 1);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(file, Width, Height);
    }
}
