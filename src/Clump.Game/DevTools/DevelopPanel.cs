using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;
using Clump.Services.ColorPicker;
using Clump.Services.Publisher;

namespace Clump.Game.DevTools;

/// <summary>
/// The hidden tuning panel for testers and footage: stage choice, progress reset, gems, visibility, colour and
/// camera overrides. Every choice goes to the settings store; the game scene applies the stored overrides at its
/// next start while "CM" is set. Opening the panel sets "CM" and shows the stored and current values.
/// </summary>
public sealed partial class DevelopPanel : Component
{
    /// <summary>Shows <see cref="StageNum"/>.</summary>
    public Label? m_stageNum;

    private int StageNum = 1;

    /// <summary>Player hiding, "PlayerShow".</summary>
    public Toggle? playerHideToggle;

    /// <summary>Finger marker, "ThumbShow".</summary>
    public Toggle? thumbHideToggle;

    /// <summary>Interface hiding, "UIShow".</summary>
    public Toggle? UIHideToggle;

    /// <summary>Camera overrides, "CameraPosChange".</summary>
    public Toggle? CameraSettingToggle;

    /// <summary>Frame-time readout, "FPSShow".</summary>
    public Toggle? FPSToggle;

    /// <summary>Background colour override, "BGColor".</summary>
    public Toggle? bgColorChangeToggle;

    /// <summary>Floor colour override, "FloorColor".</summary>
    public Toggle? flColorChangeToggle;

    /// <summary>The colour picker, shown while a colour is chosen.</summary>
    public IColorPicker? m_ColorPicker;

    private ColorPickerOpen pickerstate = ColorPickerOpen.None;

    /// <summary>Swatch of the background override colour.</summary>
    public Image? BackgroundImage;

    /// <summary>Swatch of the floor override colour.</summary>
    public Image? FloorImage;

    /// <summary>Camera rig x.</summary>
    public TextField? pos_XField;

    /// <summary>Camera rig y.</summary>
    public TextField? pos_YField;

    /// <summary>Camera rig z.</summary>
    public TextField? pos_ZField;

    /// <summary>Camera rig pitch, degrees.</summary>
    public TextField? rot_XField;

    /// <summary>Camera rig yaw, degrees.</summary>
    public TextField? rot_YField;

    /// <summary>Camera rig roll, degrees.</summary>
    public TextField? rot_ZField;

    /// <summary>Field-of-view readout.</summary>
    public Label? fovValueLabel;

    /// <summary>Field of view.</summary>
    public Slider? fovslider;

    /// <summary>The player's test cohort.</summary>
    public Label? currentABTest;

    /// <summary>The publisher services whose cohort is shown.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <summary>The scene's main camera, whose view the camera fields start from.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>Refreshes the gem label of a scene other than the game (the main menu's), when it has one.</summary>
    public Action? SceneGemRefresh { get; set; }

    /// <summary>Which colour the open picker edits.</summary>
    public ColorPickerOpen PickerState => pickerstate;

    /// <summary>The stage the start button will play.</summary>
    public int ChosenStage => StageNum;

    // The game scene's controller, when this panel sits in a game scene; handlers that act on the game need it.
    private GameManager? Game => GameManager.Instance is { IsDestroyed: false } game && game.Scene == Scene ? game : null;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var store = Runtime.Settings;
        SaveKeys.CM.Write(store, 1);
        if (SaveKeys.CM.Read(store) == 1)
            ShowStoredSwitches();
        ShowCamera();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (currentABTest is not null)
            currentABTest.Text = CohortText(Publisher?.Cohort ?? "");
        StageNum = SaveKeys.Stage.Read(Runtime.Settings);
        ShowStageNum();
    }

    private static string CohortText(string cohort) => cohort.Length == 0 ? CohortDebugMenu.ControlGroupLabel : cohort;

    private static string NumberText(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
