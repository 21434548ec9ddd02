using Clump.Engine.Core;

namespace Clump.Services.Publisher;

/// <summary>
/// The publisher's cohort debug panel: before its first frame it builds one button per cohort of
/// <see cref="Publisher"/>, each setting that cohort, then a closing button labelled "Close" that hides the panel.
/// A game's own menu derives from it, calls the base start-up first and then adds listeners to <see cref="Buttons"/>.
/// </summary>
public class CohortDebugMenu : Component
{
    /// <summary>The label of the button that closes the panel.</summary>
    public const string CloseLabel = "Close";

    /// <summary>The label of the button for the control group, whose cohort is empty.</summary>
    public const string ControlGroupLabel = "(no cohort)";

    private readonly List<CohortMenuButton> _buttons = new();

    /// <summary>The services whose cohorts are listed and set; set when the menu is attached to them.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <summary>The buttons built at start-up: one per cohort, then the closing button.</summary>
    public IReadOnlyList<CohortMenuButton> Buttons => _buttons;

    /// <summary>Opens the panel by activating its object.</summary>
    public void Show() => SceneObject.SetActive(true);

    /// <summary>Builds the buttons; a derived menu calls this first.</summary>
    protected override void OnStart()
    {
        foreach (var cohort in Publisher?.Cohorts ?? [])
        {
            var button = new CohortMenuButton(cohort.Length == 0 ? ControlGroupLabel : cohort);
            button.AddListener(() => Publisher?.SetCohort(cohort));
            _buttons.Add(button);
        }
        var close = new CohortMenuButton(CloseLabel);
        close.AddListener(() => SceneObject.SetActive(false));
        _buttons.Add(close);
    }
}
