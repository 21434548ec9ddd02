using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Game.StageObjects;

namespace Clump.Game.Ui;

/// <summary>
/// The in-game interface: holds every element the run writes to (labels, counters, the start screen, the
/// progress bar, the revive and result groups) and offers the operations that change several at once.
/// </summary>
public sealed partial class UIManager : Component
{
    /// <summary>The game scene's interface; set when it is created and left in place after its scene goes.</summary>
    public static UIManager? Instance { get; private set; }

    /// <summary>Goal counter of the run, "{0}/{1}"; stage loading swaps in the finish hole's own label.</summary>
    public RichLabel? m_CountText;

    /// <summary>Goal counter on the start screen.</summary>
    public RichLabel? m_StartCountText;

    /// <summary>Caption beside the start-screen counter.</summary>
    public Label? m_StartGoalText;

    /// <summary>Block counter "Block:{0}", shown with the developer frame-time readout.</summary>
    public RichLabel? m_tempBlockCountText;

    /// <summary>The start screen, hidden when play starts.</summary>
    public SceneObject? gamemainRootObject;

    /// <summary>Left side group of the header; hidden in the 3-star cohort.</summary>
    public SceneObject? LeftAncherObject;

    /// <summary>Right side group of the header; hidden in the 3-star cohort.</summary>
    public SceneObject? RightAncherObject;

    /// <summary>Finish hole of the loaded stage.</summary>
    public ResultPanelController? resultPanel;

    /// <summary>Fail banner.</summary>
    public SceneObject? gameResultFailObject;

    /// <summary>The group that lets the player continue after a result.</summary>
    public SceneObject? gameResultTapToObject;

    /// <summary>Full-screen cover hiding scene changes.</summary>
    public SceneObject? blackScreenObject;

    /// <summary>Revive offer.</summary>
    public SceneObject? gameResultReVivePanel;

    /// <summary>Time gauge of the revive offer.</summary>
    public Image? RevivegaugeImage;

    /// <summary>Count-down panel at the start of a revived run.</summary>
    public SceneObject? gameStartRevivePanel;

    /// <summary>The count-down number.</summary>
    public RichLabel? gameStartReviveCountLabel;

    /// <summary>Decline button of the revive offer, shown two seconds into the offer.</summary>
    public SceneObject? noThanksObject;

    /// <summary>Privacy settings button.</summary>
    public Button? privateBTN;

    /// <summary>Number of the stage being played.</summary>
    public RichLabel? stageNumLabel;

    /// <summary>Number of the stage after it.</summary>
    public RichLabel? goalstageNumLabel;

    /// <summary>Compliment banner.</summary>
    public Label? sizeUpLabelObject;

    /// <summary>Start marker of the progress bar.</summary>
    public Image? currentLevelImage;

    /// <summary>End marker of the progress bar.</summary>
    public Image? LastGoalImage;

    /// <summary>Stage progress bar.</summary>
    public Slider? m_stageSlider;

    /// <summary>Holds the texts of the player's language.</summary>
    public LocalizationController? localizationController;

    /// <summary>The 3-star header on the course.</summary>
    public SceneObject? map3StarRootObject;

    /// <summary>The goal threshold under each of the three stars.</summary>
    public RichLabel?[] mapStarCounts = new RichLabel?[3];

    /// <inheritdoc/>
    protected override void OnCreate() => Instance = this;
}
