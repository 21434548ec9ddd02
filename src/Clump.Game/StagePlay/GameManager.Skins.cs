using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.Data;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>Colour themes and skin materials.</summary>
    public MaterialData? materialdata;

    /// <summary>Material of the selected ball skin.</summary>
    public Material? PlayerSkinMaterial;

    /// <summary>The colour theme of this stage, or null when the scene has no theme for it.</summary>
    public Materials? CurrentMaterialData { get; set; }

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
        CurrentMaterialData = theme;
        if (MainMoveObject?.GetComponentInChildren<Camera>() is { } camera)
            camera.BackgroundColor = theme.bgColor;
        if (BGSeaMat is not null)
            BGSeaMat.Color = theme.bgColor;
        if (UiManger?.currentLevelImage is { } start)
            start.Color = theme.TopColor;
        if (UiManger?.m_stageSlider?.FillRect?.SceneObject.GetComponent<Engine.Ui.Image>() is { } fill)
            fill.Color = theme.TopColor;
    }

    private void ColourCountLabels()
    {
        if (CurrentMaterialData is not { } theme || UiManger is not { } ui)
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

    private void ApplyLeadBlockLook(StageObjects.Player player)
    {
        if (CurrentMaterialData is { } theme)
            player.SetColor(theme.playerColor);
    }
}
