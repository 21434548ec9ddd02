using System.Globalization;
using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Analytics;
using Clump.Game.Data;
using Clump.Game.StageObjects;
using Clump.Game.Ui;
using Clump.Services.Analytics;
using Clump.Services.Haptics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.StagePlay;

/// <summary>
/// The hub of the game scene: loads the stage, owns the run's state and counters, scrolls the camera rig and
/// drives steering every physics step, and runs the revive offer and the revive restart. Every other component
/// of the game scene reaches it through <see cref="Instance"/>.
/// </summary>
public sealed partial class GameManager : Component
{
    private int blockcount;
    private int goalBlockcount;
    private readonly GoalCountTexts _goalCountTexts = new();
    private int gemcount;
    private GameState _state = GameState.Ready;
    private StageLog? _stageLog;

    /// <summary>The game scene's controller; set when it is created and left in place after its scene goes.</summary>
    public static GameManager? Instance { get; private set; }

    /// <summary>The camera rig; carries the main camera.</summary>
    public SceneObject? MainMoveObject;

    /// <summary>Parent of the placed level pieces.</summary>
    public SceneObject? MapRootObject;

    /// <summary>The group root of the player group.</summary>
    public SceneObject? playerObject;

    /// <summary>Forward speed, world units per second.</summary>
    public float mapSpeed = 5f;

    /// <summary>Blocks that must fall into the finish hole.</summary>
    public int goalCount = 5;

    /// <summary>Steering component.</summary>
    public InputController? Inputcontroller;

    /// <summary>The stage data in use.</summary>
    public StageData? stagedata;

    /// <summary>Index into the stage data's per-level lists; 0 throughout a load.</summary>
    public int LevelIndex;

    /// <summary>Number of level pieces placed.</summary>
    public int LevelCount;

    /// <summary>Stage number used to pick the asset, after wrap-around; in a debug scene the scene's own number.</summary>
    public int StageNum = 1;

    /// <summary>Stage number as the player knows it: labels, saved progress, analytics.</summary>
    public int realStageNum;

    /// <summary>In-game interface.</summary>
    public UIManager? UiManger;

    /// <summary>When true, the scene's <see cref="StageNum"/> is played and saved progress is ignored.</summary>
    public bool isDebug = true;

    /// <summary>The interface canvas; the developer panel switches it off to record the course alone.</summary>
    public Canvas? UICanvas;

    /// <summary>Developer overrides are active.</summary>
    public bool IsCM;

    /// <summary>Marker shown while the player's blocks are hidden for recordings.</summary>
    public SceneObject? playerMarker;

    /// <summary>Finger marker for screen recordings.</summary>
    public Image? ThumbImage;

    /// <summary>The finger marker is shown.</summary>
    public bool IsThumb;

    /// <summary>Frame-time readout.</summary>
    public SceneObject? FPSObject;

    /// <summary>The placed level pieces, in course order.</summary>
    public List<SceneObject> levelList = new();

    /// <summary>The stage data's goal counts per level.</summary>
    public List<int> levelBallList = new();

    /// <summary>World position of the group root before stage loading moved anything.</summary>
    public Vector3 firstPlayerPosition;

    /// <summary>The "Goal" child of each placed level piece, in course order.</summary>
    public List<SceneObject> goalList = new();

    /// <summary>Joined blocks are placed exactly where they touched instead of flush.</summary>
    public bool IsABDifferentShape;

    /// <summary>The player is in the 3-star cohort.</summary>
    public bool Is3StarGameSystem;

    /// <summary>The player is in the runner-look cohort.</summary>
    public bool isBoyskin;

    /// <summary>Effect shown when the run ends.</summary>
    public SceneObject? fxClearObject;

    /// <summary>The quieter effect shown when a run is lost.</summary>
    public SceneObject? fxLoseObject;

    /// <summary>Sea material tinted by the theme.</summary>
    public Material? BGSeaMat;

    /// <summary>Material of the lead block, given to blocks that join.</summary>
    public Material? playerMat;

    /// <summary>This load is a revived run.</summary>
    public bool IsRevive;

    /// <summary>Seconds elapsed in the revive offer.</summary>
    public float fReviveDuration;

    /// <summary>Seconds elapsed in the revive restart count-down.</summary>
    public float fReviveStartDuration;

    /// <summary>Length of the revive offer in seconds.</summary>
    public float fReviveTime = 8f;

    /// <summary>Compliments shown this run.</summary>
    public int nComplementCount;

    /// <summary>A compliment is on screen.</summary>
    public bool showCompleMent;

    /// <summary>Index of the last compliment text shown.</summary>
    public int nCompleteIndex = -1;

    /// <summary>Camera rig z for the normal camera level.</summary>
    public float normalZ = -1f;

    /// <summary>Camera rig z for the middle camera level.</summary>
    public float middleZ = -11f;

    /// <summary>Camera rig z for the long camera level.</summary>
    public float longZ = -22f;

    /// <summary>Finish ball fired for a normal block at the goal.</summary>
    public ObjectTemplate? finishBall;

    /// <summary>Finish ball fired for a gem block at the goal.</summary>
    public ObjectTemplate? GemfinishBall;

    /// <summary>The blocks of the player group: lead blocks first, then in the order they stuck on.</summary>
    public List<SceneObject> m_AddBlockList = new();

    /// <summary>The player is in the skin-shop cohort.</summary>
    public bool IsSkinSystem;

    /// <summary>Selected ball skin, 1 = default.</summary>
    public int BallSkinIndex = 1;

    /// <summary>Gem multiplier offered at the end of the stage.</summary>
    public int RandomGemMagnification;

    /// <summary>Publisher services: cohort, rewarded videos, privacy consent, game reports.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <summary>The game-analytics client.</summary>
    public IGameAnalytics? GameAnalytics { get; set; }

    /// <summary>The social network's app-events SDK.</summary>
    public ISocialAppEvents? SocialAppEvents { get; set; }

    /// <summary>The phone's vibrator bridge.</summary>
    public IVibrationBridge? VibrationBridge { get; set; }

    /// <summary>The state of the run.</summary>
    public GameState State => _state;

    /// <summary>True while the course is running.</summary>
    public bool MoveOnOff { get; set; }

    /// <summary>Number of blocks in the player group; setting it rewrites the block-count label.</summary>
    public int BlockCount
    {
        get => blockcount;
        set
        {
            blockcount = value;
            if (UiManger?.m_tempBlockCountText is { } label)
                label.Text = string.Create(CultureInfo.InvariantCulture, $"Block:{value}");
        }
    }

    /// <summary>The "count/goal" text for <paramref name="count"/> balls in the hole, made once (those of the balls in play when they are fired).</summary>
    public string GoalCountText(int count) => _goalCountTexts.Text(count, goalCount);

    /// <summary>Blocks counted in the finish hole this run; setting it rewrites both goal counters.</summary>
    public int GoalInBlockCount
    {
        get => goalBlockcount;
        set
        {
            goalBlockcount = value;
            var text = GoalCountText(goalBlockcount);
            if (UiManger?.m_CountText is { } count)
                count.Text = text;
            if (UiManger?.m_StartCountText is { } start)
                start.Text = text;
        }
    }

    /// <summary>Gems collected this run.</summary>
    public int GemCount
    {
        get => gemcount;
        set => gemcount = value;
    }

    /// <summary>Vibration is switched on.</summary>
    public bool IsVibration { get; set; }

    private IPublisherServices PublisherService => Publisher ?? throw MissingService(nameof(Publisher));

    private StageLog Reports => _stageLog ?? throw new InvalidOperationException("the game scene's controller is used before it was created");

    private static InvalidOperationException MissingService(string name) =>
        new($"GameManager.{name} must be set before the game scene object is activated");
}
