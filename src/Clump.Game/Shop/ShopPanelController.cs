using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Data;
using Clump.Game.Menus;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;
using Clump.Game.Ui;
using Clump.Services.Publisher;

namespace Clump.Game.Shop;

/// <summary>
/// The shop panel: two tabs of item buttons (ball skins and backgrounds), the gem balance and the random unlock
/// for a rewarded video. It mirrors the owned and selected states kept in the settings store, saves a selection at
/// once, and hands items that are not owned to the purchase popup.
/// </summary>
public sealed partial class ShopPanelController : Component
{
    /// <summary>What an item button shows; only Buy and Possession are stored, Select comes from the saved selection.</summary>
    public enum ShopButtonState
    {
        /// <summary>Not owned: the price is shown.</summary>
        Buy = 0,

        /// <summary>Owned.</summary>
        Possession = 1,

        /// <summary>Owned and selected.</summary>
        Select = 2,
    }

    /// <summary>The shop of the loaded (or last loaded) scene; check that it is alive before use.</summary>
    public static ShopPanelController? Instance { get; set; }

    /// <summary>Page of the ball tab.</summary>
    public SceneObject? BallScrolTapObject;

    /// <summary>Page of the background tab.</summary>
    public SceneObject? BGScrollTapObject;

    /// <summary>Caption of the ball tab.</summary>
    public Label? skinTabLabel;

    /// <summary>Caption of the background tab.</summary>
    public Label? BGTabLabel;

    /// <summary>Caption colour of the active tab.</summary>
    public Rgba tapselectColor = new(1f, 0.8f, 0.2f);

    /// <summary>The random-unlock button.</summary>
    public SceneObject? RandomButtonObject;

    /// <summary>Its caption.</summary>
    public Label? RandomSkinLabel;

    /// <summary>Ball item buttons; position j is item j + 1.</summary>
    public List<BallBtn> ballButtonList = new();

    /// <summary>Background item buttons; position j is item j + 1.</summary>
    public List<BallBtn> BGButtonList = new();

    /// <summary>The catalogue.</summary>
    public ShopData? shopdata;

    /// <summary>Selected ball skin, as shown.</summary>
    public int BallselectIndex;

    /// <summary>Selected background, as shown.</summary>
    public int BGselectIndex;

    /// <summary>Saved ball selection when the panel was last opened.</summary>
    public int originBallSelectIndex;

    /// <summary>Saved background selection when the panel was last opened.</summary>
    public int originBGSelectIndex;

    /// <summary>Gem balance.</summary>
    public RichLabel? gemCountLabel;

    /// <summary>The scene's texts; the popup reads its cancel caption here.</summary>
    public LocalizateData? localizateData;

    /// <summary>The purchase popup.</summary>
    public ShopBuyPopup? shopPopup;

    /// <summary>Publisher services: the rewarded video of the random unlock.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <summary>A ball item button, with its item number as decimal text.</summary>
    public void OnBallBtnClick(string index) => OnItemClick(ShopBuyPopup.ShopType.Ball, index);

    /// <summary>A background item button, with its item number as decimal text.</summary>
    public void OnBGBtnClick(string index) => OnItemClick(ShopBuyPopup.ShopType.BG, index);

    /// <summary>The ball tab toggle, with its new state.</summary>
    public void OnBallTapClick(bool on) => ShowTab(BallScrolTapObject, skinTabLabel, on);

    /// <summary>The background tab toggle, with its new state.</summary>
    public void OnBGTapClick(bool on) => ShowTab(BGScrollTapObject, BGTabLabel, on);

    /// <summary>The close button: hides the panel, or in the game scene after a new choice reloads through the loading scene.</summary>
    public void OnClosePanel()
    {
        if ((BallselectIndex == originBallSelectIndex && BGselectIndex == originBGSelectIndex) || Game is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        Runtime.Scenes.Load(0);
    }

    /// <summary>After a purchase or a random unlock: the item is owned and selected, and every gem counter shows the balance.</summary>
    public void PopupBuyComplete(ShopBuyPopup.ShopType shoptype, int _index)
    {
        ShowGems();
        if (Menu is { } menu)
            menu.GemRefresh();
        var kind = Kind.Of(shoptype);
        kind.State.For(_index).Write(Runtime.Settings, 1);
        SetSelected(shoptype, _index);
        kind.Select.Write(Runtime.Settings, _index);
        Refresh(shoptype);
    }

    /// <inheritdoc/>
    protected override void OnCreate() => Instance = this;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        ShowGems();
        originBallSelectIndex = SaveKeys.BallSelect.Read(Runtime.Settings);
        originBGSelectIndex = SaveKeys.BGSelect.Read(Runtime.Settings);
        if (LockedBalls().Count == 0)
            RandomButtonObject?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        ShowGems();
        BallselectIndex = SaveKeys.BallSelect.Read(Runtime.Settings);
        BGselectIndex = SaveKeys.BGSelect.Read(Runtime.Settings);
        FirstLook(ShopBuyPopup.ShopType.Ball);
        FirstLook(ShopBuyPopup.ShopType.BG);
        if (Game is not null && UIManager.Instance?.localizationController?.localData is { } gameTexts)
        {
            SetText(RandomSkinLabel, gameTexts.RandomSkinString);
            SetText(skinTabLabel, gameTexts.SkinString);
        }
        else if (Menu?.localData is { } menuTexts)
        {
            SetText(RandomSkinLabel, menuTexts.RandomSkinString);
            SetText(BGTabLabel, menuTexts.BGString);
        }
    }

    private static GameManager? Game => GameManager.Instance is { IsDestroyed: false } game ? game : null;

    private static MainMenuManager? Menu => MainMenuManager.Instance is { IsDestroyed: false } menu ? menu : null;

    private LocalizateData? SceneTexts => Game is not null ? UIManager.Instance?.localizationController?.localData : Menu?.localData;

    private void OnItemClick(ShopBuyPopup.ShopType type, string index)
    {
        var ball = type == ShopBuyPopup.ShopType.Ball;
        Runtime.Log.Info((ball ? "OnBallBtnClick : " : "OnBGBtnClick : ") + index);
        var buttons = ball ? ballButtonList : BGButtonList;
        var costs = ball ? shopdata?.BallCostList : shopdata?.BGCostList;
        var icons = ball ? shopdata?.ballIconSprites : shopdata?.BGIconSprites;
        if (!int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) || costs is null || icons is null
            || k < 1 || k > buttons.Count || k > costs.Length || k > icons.Length)
        {
            Runtime.Log.Warning($"shop item '{index}' is not in the catalogue; the tap is ignored");
            return;
        }
        var texts = SceneTexts;
        var question = texts is not null
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1} ?", texts.SkinBuyPopupString, ball ? texts.SkinString : texts.BGString)
            : ball ? "Do you want to buy new ball?" : "Do you want to buy new BG?";
        var kind = Kind.Of(type);
        if (kind.State.For(k).IsSet(Runtime.Settings))
        {
            SetSelected(type, k);
            kind.Select.Write(Runtime.Settings, k);
            Refresh(type);
            return;
        }
        shopPopup?.PopupOpen(k, question, costs[k - 1], icons[k - 1], type);
    }

    private void FirstLook(ShopBuyPopup.ShopType type)
    {
        var kind = Kind.Of(type);
        var buttons = type == ShopBuyPopup.ShopType.Ball ? ballButtonList : BGButtonList;
        var selected = type == ShopBuyPopup.ShopType.Ball ? BallselectIndex : BGselectIndex;
        for (var j = 0; j < buttons.Count; j++)
        {
            var k = j + 1;
            var s = kind.State.For(k).Read(Runtime.Settings);
            if (k == 1 && s == 0)
            {
                kind.State.For(k).Write(Runtime.Settings, 1);
                s = 1;
            }
            buttons[j].SetBtn(k, k == selected ? ShopButtonState.Select : StoredState(s));
        }
    }

    private void Refresh(ShopBuyPopup.ShopType type)
    {
        var kind = Kind.Of(type);
        var buttons = type == ShopBuyPopup.ShopType.Ball ? ballButtonList : BGButtonList;
        var selected = type == ShopBuyPopup.ShopType.Ball ? BallselectIndex : BGselectIndex;
        for (var j = 0; j < buttons.Count; j++)
        {
            var k = j + 1;
            buttons[j].SetBtn(k, k == selected ? ShopButtonState.Select : StoredState(kind.State.For(k).Read(Runtime.Settings)));
        }
    }

    // Anything but 0 in a state key means owned: a damaged value must never take away an item.
    private static ShopButtonState StoredState(int stored) => stored == 0 ? ShopButtonState.Buy : ShopButtonState.Possession;

    private void SetSelected(ShopBuyPopup.ShopType type, int k)
    {
        if (type == ShopBuyPopup.ShopType.Ball)
            BallselectIndex = k;
        else
            BGselectIndex = k;
    }

    private void ShowTab(SceneObject? page, Label? caption, bool on)
    {
        page?.SetActive(on);
        if (caption is not null)
            caption.Color = on ? tapselectColor : Rgba.White;
    }

    private void ShowGems()
    {
        if (gemCountLabel is not null)
            gemCountLabel.Text = SaveKeys.GemCount.Read(Runtime.Settings).ToString(CultureInfo.InvariantCulture);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private readonly record struct Kind(IntKeyFamily State, IntKey Select)
    {
        public static Kind Of(ShopBuyPopup.ShopType type) =>
            type == ShopBuyPopup.ShopType.Ball ? new Kind(SaveKeys.BallState, SaveKeys.BallSelect) : new Kind(SaveKeys.BGState, SaveKeys.BGSelect);
    }
}
