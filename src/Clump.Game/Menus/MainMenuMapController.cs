using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.Data;

namespace Clump.Game.Menus;

/// <summary>
/// The stage map's scroller: a ring of sections of ten stage buttons that the pointer drags along z (and the wheel
/// turns). A section that leaves one end joins the other end renumbered, so any stage number can be shown with the
/// same objects; the stage at the line stops the scroll at stage 1 and at the frontier.
/// </summary>
public sealed class MainMenuMapController : Component
{
    // A wheel notch moves the map as far as a drag of this many window pixels.
    private const float WheelPixels = 60f;

    private StageNumberBTN[][] _buttons = [];

    /// <summary>Pointer position at the press, or at the last re-anchoring.</summary>
    public Vector3 firstTouchPosition;

    /// <summary>z distance between consecutive sections.</summary>
    public float PatternDistance = 320f;

    /// <summary>z offset of the frontier's button from the first section's place in the scene.</summary>
    public float HighlightPosition = 70f;

    /// <summary>A section below this z moves to the far end.</summary>
    public float MapMinZPostion = -380f;

    /// <summary>A section above this z moves to the near end.</summary>
    public float MapMaxZPostion = 1300f;

    /// <summary>Map movement in z per window pixel of vertical drag.</summary>
    public float touchvaluez = 0.06f;

    /// <summary>Kept with the map's settings; the map does not read it.</summary>
    public float PlayerMoveSpeed = 10f;

    /// <summary>The sections, in order of increasing z at start.</summary>
    public List<Transform> mapObjectList = new();

    /// <summary>Each section's position at the press or the last re-anchoring, in the same order.</summary>
    public List<Vector3> FirstMapTuchBeginPosList = new();

    /// <summary>The trigger line.</summary>
    public CurrentStageLine? stageLine;

    /// <summary>The frontier stage, copied from the menu before the first frame.</summary>
    public int stageNum;

    /// <summary>The stage button that entered the line last; 0 until one has.</summary>
    public int MinLineStageNum;

    /// <summary>Colour data; its map colours tint the background.</summary>
    public MaterialData? materialdata;

    /// <summary>The background material whose colour follows the line.</summary>
    public Material? BGSeaMat;

    /// <summary>While any of these is shown (the shop, the developer panel) the map ignores the pointer.</summary>
    public List<SceneObject> blockingPanels = new();

    /// <summary>A colour theme kept with the map; the map does not read it.</summary>
    public Materials? CurrentMaterialData { get; set; }

    /// <summary>Records the stage at the line and tints the background after it.</summary>
    public void SetMinLineNumber(int stagen)
    {
        MinLineStageNum = stagen;
        if (materialdata is null || BGSeaMat is null)
            return;
        if (MapBackgroundTint.For(materialdata.MapBGColorList, stagen, Runtime.Log) is { } colour)
            BGSeaMat.Color = colour;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (stageLine is not null)
            stageLine.mainmenumapcontrollers = this;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        _buttons = new StageNumberBTN[mapObjectList.Count][];
        for (var i = 0; i < mapObjectList.Count; i++)
            _buttons[i] = mapObjectList[i].Owner.GetComponentsInChildren<StageNumberBTN>(includeInactive: true).ToArray();
        stageNum = MainMenuManager.Instance is { IsDestroyed: false } menu ? menu.StageNum : 1;
        PlaceAtFrontier();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (mapObjectList.Count == 0 || PanelOpen())
            return;
        var pointer = Runtime.Pointer;
        var at = new Vector3(pointer.Position, 0f);
        if (pointer.Pressed)
            Anchor(at);
        if (pointer.Held)
        {
            // Window y grows downwards; the map follows the pointer's upward travel towards +z.
            if (Drag(firstTouchPosition.Y - at.Y))
                Anchor(at);
            return;
        }
        if (pointer.Wheel != 0f)
        {
            // Turning the wheel away from the player scrolls towards the later stages, as a page scrolls up.
            Anchor(at);
            Drag(-pointer.Wheel * WheelPixels);
        }
    }

    private void PlaceAtFrontier()
    {
        var n = (stageNum - 1) / 10 * 10;
        var k = stageNum % 10 == 0 ? 9 : stageNum % 10 - 1;
        var first = mapObjectList[0].Position.Z;
        var b = first + HighlightPosition;
        for (var i = 0; i < mapObjectList.Count; i++)
        {
            var position = 0;
            foreach (var button in _buttons[i])
            {
                if (!button.SceneObject.ActiveInHierarchy)
                    continue;
                button.SetStageNumber(++n);
                if (i == 0 && position == k)
                    b = button.Transform.Position.Z;
                position++;
            }
        }
        var c = b - first - HighlightPosition;
        foreach (var section in mapObjectList)
            section.Position -= new Vector3(0f, 0f, c);
    }

    private void Anchor(Vector3 at)
    {
        firstTouchPosition = at;
        FirstMapTuchBeginPosList.Clear();
        foreach (var section in mapObjectList)
            FirstMapTuchBeginPosList.Add(section.Position);
    }

    // Moves every section by dy pixels from its anchored place when the line allows that direction, then passes
    // the sections beyond either end round the ring; true when one was passed, so the drag must re-anchor.
    private bool Drag(float dy)
    {
        var dir = MathF.Sign(dy);
        var allowed = (dir > 0 && MinLineStageNum != 1) || (dir < 0 && MinLineStageNum != stageNum);
        if (!allowed || FirstMapTuchBeginPosList.Count != mapObjectList.Count)
            return false;
        for (var i = 0; i < mapObjectList.Count; i++)
        {
            var section = mapObjectList[i];
            var p = section.Position;
            section.Position = new Vector3(p.X, p.Y, FirstMapTuchBeginPosList[i].Z + dy * touchvaluez);
        }
        var moved = false;
        var count = mapObjectList.Count;
        for (var i = 0; i < count; i++)
        {
            var section = mapObjectList[i];
            var z = section.Position.Z;
            if (z < MapMinZPostion)
            {
                var r = (i + count - 1) % count;
                SetZ(section, mapObjectList[r].Position.Z + PatternDistance);
                var m = _buttons[r][^1].stageNumber;
                foreach (var button in _buttons[i])
                {
                    button.SceneObject.SetActive(true);
                    button.SetStageNumber(++m);
                }
                moved = true;
            }
            else if (z > MapMaxZPostion)
            {
                var r = (i + 1) % count;
                var f = _buttons[r][0].stageNumber;
                if (f == 1 && MinLineStageNum == 1)
                    return false;
                var number = f - _buttons[i].Length;
                foreach (var button in _buttons[i])
                {
                    button.SetStageNumber(number);
                    button.SceneObject.SetActive(number >= 1);
                    number++;
                }
                if (MinLineStageNum != 1)
                    SetZ(section, mapObjectList[r].Position.Z - PatternDistance);
                moved = true;
            }
        }
        return moved;
    }

    private static void SetZ(Transform section, float z)
    {
        var p = section.Position;
        section.Position = new Vector3(p.X, p.Y, z);
    }

    private bool PanelOpen()
    {
        foreach (var panel in blockingPanels)
        {
            if (panel.ActiveInHierarchy)
                return true;
        }
        return false;
    }
}
