using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Services.Layout;

namespace Clump.Services.Publisher;

/// <summary>
/// The publisher's cohort debug panel, placed on an interface object that starts hidden. Before its first frame it
/// builds one button per cohort of <see cref="Publisher"/>, each setting that cohort, then a button labelled
/// "Close" that hides the panel. A game's own menu derives from it, calls the base start-up first and then adds
/// listeners to <see cref="Buttons"/>; each button carries its text in a label below it.
/// </summary>
public class CohortDebugMenu : Component
{
    /// <summary>The label of the button that closes the panel.</summary>
    public const string CloseLabel = "Close";

    /// <summary>The label of the button for the control group, whose cohort is empty.</summary>
    public const string ControlGroupLabel = "(no cohort)";

    private const float RowHeight = 120f;
    private const float RowGap = 24f;

    private readonly List<Button> _buttons = new();
    private Label? _current;

    /// <summary>The services whose cohorts are listed and set; set when the menu is attached to them.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <summary>The buttons built at start-up: one per cohort, then the closing button.</summary>
    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>Opens the panel by activating its object.</summary>
    public void Show() => SceneObject.SetActive(true);

    /// <summary>Builds the panel and its buttons; a derived menu calls this first.</summary>
    protected override void OnStart()
    {
        var cohorts = Publisher?.Cohorts ?? [];
        var rows = cohorts.Count + 1;
        var screen = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        PanelParts.Box(screen, new Rgba(0f, 0f, 0f, 0.5f));
        var height = 220f + rows * (RowHeight + RowGap);
        var card = PanelParts.Place(screen, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, height));
        PanelParts.Box(card, PanelParts.Card);
        var top = new Vector2(0.5f, 1f);
        PanelParts.Text(PanelParts.Place(card, "Title", top, new Vector2(0f, -70f), new Vector2(760f, 70f)), "Test cohort", 60f, PanelParts.Ink);
        _current = PanelParts.Text(PanelParts.Place(card, "Current", top, new Vector2(0f, -140f), new Vector2(760f, 50f)), "", 40f, PanelParts.Accent);
        for (var i = 0; i < rows; i++)
        {
            var cohort = i < cohorts.Count ? cohorts[i] : null;
            var label = cohort is null ? CloseLabel : cohort.Length == 0 ? ControlGroupLabel : cohort;
            var rect = PanelParts.Place(card, label, top, new Vector2(0f, -240f - i * (RowHeight + RowGap)), new Vector2(680f, RowHeight));
            Action press = cohort is null ? () => SceneObject.SetActive(false) : () => Choose(cohort);
            _buttons.Add(PanelParts.Button(rect, label, 52f, cohort is null ? PanelParts.Accent : PanelParts.Raised, press));
        }
        ShowCurrent();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => ShowCurrent();

    private void Choose(string cohort)
    {
        Publisher?.SetCohort(cohort);
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        if (_current is not null && Publisher is { } publisher)
            _current.Text = "now: " + (publisher.Cohort.Length == 0 ? ControlGroupLabel : publisher.Cohort);
    }
}
