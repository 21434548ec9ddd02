using System.Globalization;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>Shows the three star thresholds under the stars of the 3-star header.</summary>
    public void SetMapStarCount(int star1count, int star2count, int star3count)
    {
        SetStarCount(0, star1count);
        SetStarCount(1, star2count);
        SetStarCount(2, star3count);
    }

    private void SetStarCount(int index, int count)
    {
        if (index < mapStarCounts.Length && mapStarCounts[index] is { } label)
            label.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
