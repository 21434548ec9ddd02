using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Data;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    private Materials? m_materaildata;

    /// <summary>Colour themes and skin materials.</summary>
    public MaterialData? materialdata;

    /// <summary>The colour theme of this stage, or null when the scene has no theme for it.</summary>
    public Materials? CurrentMaterialData
    {
        get => m_materaildata;
        set => m_materaildata = value;
    }

    // The stage names its theme by index; the theme tints the sky, the sea and the progress bar.
    private void ApplyStageTheme()
    {
        if (materialdata is null || stagedata is null)
            return;
        var index = stagedata.m_index;
        if (index < 0 || index >= materialdata.materailDataList.Count)
        {
            Runtime.Log.Error($"colour theme {index} of stage {StageNum} is not in the theme list ({materialdata.materailDataList.Count} themes); the scene's colours stay");
            return;
        }
        var theme = materialdata.materailDataList[index];
        m_materaildata = theme;
        if (MainMoveObject?.GetComponentInChildren<Camera>() is { } camera)
            camera.BackgroundColor = theme.bgColor;
        if (BGSeaMat is not null)
            BGSeaMat.Color = theme.bgColor;
        if (UiManger?.currentLevelImage is { } start)
            start.Color = theme.TopColor;
        if (UiManger?.m_stageSlider?.FillRect?.SceneObject.GetComponent<Image>() is { } fill)
            fill.Color = theme.TopColor;
    }

    // The hole's label draws its face white so that the label colour alone decides how it looks.
    private void ColourCountLabels()
    {
        if (m_materaildata is not { } theme || UiManger is not { } ui)
            return;
        if (ui.m_CountText is { } count)
        {
            count.FaceColor = Rgba.White;
            count.Color = theme.sizeUpTextColor;
        }
        if (ui.m_StartCountText is { } start)
            start.Color = theme.sizeUpTextColor;
        if (ui.m_StartGoalText is { } caption)
            caption.Color = theme.sizeUpTextColor;
    }
}
