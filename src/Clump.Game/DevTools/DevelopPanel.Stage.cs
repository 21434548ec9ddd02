using System.Globalization;
using Clump.Game.SavedState;
using Clump.Game.Ui;

namespace Clump.Game.DevTools;

public sealed partial class DevelopPanel
{
    /// <summary>Closes the panel.</summary>
    public void BackButton() => SceneObject.SetActive(false);

    /// <summary>Makes the chosen stage the frontier and starts the game over from the loading scene.</summary>
    public void StartButton()
    {
        SaveKeys.Stage.Write(Runtime.Settings, StageNum);
        Runtime.Scenes.Load(0);
    }

    /// <summary>Forgets all progress and starts the game over.</summary>
    public void StageReset() => ProgressReset.Run(Runtime);

    /// <summary>One stage on.</summary>
    public void Up1Button() => SetStageNum(StageNum + 1L);

    /// <summary>Ten stages on.</summary>
    public void Up10Button() => SetStageNum(StageNum + 10L);

    /// <summary>One stage back, never below 1.</summary>
    public void Down1Button() => SetStageNum(StageNum - 1L);

    /// <summary>Ten stages back, never below 1.</summary>
    public void Down10Button() => SetStageNum(StageNum - 10L);

    /// <summary>Gives 999 gems.</summary>
    public void Gem999() => SetGems(999);

    /// <summary>Takes every gem away.</summary>
    public void Gem0() => SetGems(0);

    // Counting up has no ceiling of its own, but the stored stage is a 32-bit number: it stops at the largest one.
    private void SetStageNum(long value)
    {
        StageNum = (int)Math.Clamp(value, 1L, int.MaxValue);
        ShowStageNum();
    }

    private void ShowStageNum()
    {
        if (m_stageNum is not null)
            m_stageNum.Text = StageNum.ToString(CultureInfo.InvariantCulture);
    }

    private void SetGems(int gems)
    {
        SaveKeys.GemCount.Write(Runtime.Settings, gems);
        if (UIManager.Instance is { IsDestroyed: false } ui && ui.Scene == Scene)
            ui.GemRefresh();
        SceneGemRefresh?.Invoke();
    }
}
