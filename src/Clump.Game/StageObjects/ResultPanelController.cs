using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Game.StageObjects;

/// <summary>The finish strip with the hole: its pieces, how the hole moves, and the label that shows the goal-in count.</summary>
public sealed class ResultPanelController : Component
{
    /// <summary>The hole piece; its local x scale times <see cref="holewidth"/> is the hole's width.</summary>
    public Transform? centerHoletrans;

    /// <summary>Filler between the strip's left end and the hole.</summary>
    public Transform? leftHoletrans;

    /// <summary>Filler between the hole and the strip's right end.</summary>
    public Transform? rightHoletrans;

    /// <summary>When false, the strip neither moves the hole nor re-fits the fillers.</summary>
    public bool IsAutoReSize = true;

    /// <summary>The hole slides from side to side.</summary>
    public bool isPingPong;

    /// <summary>Current slide direction: false towards the hole's right, true towards its left.</summary>
    public bool isleftright;

    /// <summary>Slide speed factor.</summary>
    public float moveSpeed = 2f;

    /// <summary>Label on the strip that shows the goal-in count; the interface uses it as its counter.</summary>
    public RichLabel? goalLabel;

    /// <summary>Width of the hole and of each filler at local x scale 1.</summary>
    public float holewidth = 6f;

    /// <summary>Half the width of the whole strip.</summary>
    public float sidehalfwidth = 9f;

    /// <summary>The hole-in effect, inactive while idle.</summary>
    public SceneObject? fx_HoleInObject;

    /// <summary>Seconds the hole-in effect stays active.</summary>
    public float fx_HoleInLifeTime = 2f;
}
