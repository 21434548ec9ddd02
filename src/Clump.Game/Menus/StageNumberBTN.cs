using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.SavedState;
using Clump.Game.Scenes;

namespace Clump.Game.Menus;

/// <summary>One stage button of the map: its number, its look (frontier, cleared with its stars, locked) and the tap that starts it.</summary>
public sealed class StageNumberBTN : Component
{
    /// <summary>Name of the child that highlights the frontier stage.</summary>
    public const string HighlightName = "Map_Button_ani";

    private readonly List<SpriteRenderer> _stars = new();
    private Sprite?[] _restingStars = [];

    /// <summary>The stage shown.</summary>
    public int nstageNum;

    /// <summary>The number on the button.</summary>
    public TextMesh? stageNumText;

    /// <summary>A drag began on this button and has not ended.</summary>
    public bool isDrag;

    /// <summary>The three star pictures, in order.</summary>
    public SpriteRenderer[] starsprite = [];

    /// <summary>The button body.</summary>
    public MeshRenderer? buttonRenderer;

    /// <summary>The frontier highlight.</summary>
    public SceneObject? selectObject;

    /// <summary>The stage may be started from this button.</summary>
    public bool isAbleStage;

    /// <summary>The stage shown, without changing the look.</summary>
    public int stageNumber
    {
        get => nstageNum;
        set => nstageNum = value;
    }

    /// <summary>Shows stage <paramref name="n"/> in its state: the frontier, a cleared stage with its stars, or locked.</summary>
    public void SetStageNumber(int n)
    {
        nstageNum = n;
        if (stageNumText is not null)
            stageNumText.Text = n.ToString(CultureInfo.InvariantCulture);
        if (MainMenuManager.Instance is not { IsDestroyed: false } menu)
            return;
        for (var i = 0; i < starsprite.Length; i++)
            starsprite[i].Sprite = _restingStars[i];
        if (n == menu.StageNum)
        {
            ShowStars(true);
            isAbleStage = true;
            Wear(menu.buttonMat_Green);
            selectObject?.SetActive(true);
        }
        else if (n < menu.StageNum)
        {
            Wear(menu.buttonMat_Clear);
            selectObject?.SetActive(false);
            ShowStars(true);
            isAbleStage = true;
            var earned = StageStars.Of(Runtime.Settings, n);
            for (var i = 0; i < earned && i < starsprite.Length; i++)
                starsprite[i].Sprite = menu.FullstarSprite;
        }
        else
        {
            isAbleStage = false;
            Wear(menu.buttonMat_Gray);
            selectObject?.SetActive(false);
            ShowStars(false);
        }
    }

    /// <summary>A press released over the button: starts the stage unless the press became a drag or the stage is locked.</summary>
    public void OnPointerUp()
    {
        if (isDrag || !isAbleStage)
            return;
        SaveKeys.PlayStageNum.Write(Runtime.Settings, nstageNum);
        MainMenuManager.Instance?.GameStart();
        Runtime.Scenes.Load(GameSceneBuilder.SceneName);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        // Children are woken after their parent, so they are looked for whether or not they are awake yet.
        stageNumText = SceneObject.GetComponentInChildren<TextMesh>(includeInactive: true);
        SceneObject.GetComponentsInChildren(_stars, includeInactive: true);
        starsprite = _stars.ToArray();
        _restingStars = Array.ConvertAll(starsprite, s => s.Sprite);
        buttonRenderer = SceneObject.GetComponent<MeshRenderer>();
        selectObject = FindChild(HighlightName);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var events = SceneObject.GetComponent<PointerEvents>() ?? SceneObject.AddComponent<PointerEvents>();
        events.OnPointerUp.Add(OnPointerUp);
        events.OnDrag.Add(_ => isDrag = true);
        events.OnDragEnd.Add(() => isDrag = false);
    }

    private void ShowStars(bool on)
    {
        foreach (var star in starsprite)
            star.SceneObject.SetActive(on);
    }

    // The renderer has one material: the first of the set.
    private void Wear(Material[] set)
    {
        if (buttonRenderer is not null && set.Length > 0)
            buttonRenderer.SharedMaterial = set[0];
    }

    private SceneObject? FindChild(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).Owner is { } child && child.Name == name)
                return child;
        }
        return null;
    }
}
