namespace Clump.Services.Publisher;

/// <summary>One button of the cohort debug menu: its label text and the listeners a press runs, in the order they were added.</summary>
public sealed class CohortMenuButton
{
    private readonly List<Action> _listeners = new();

    /// <summary>Creates a button showing <paramref name="label"/>.</summary>
    public CohortMenuButton(string label)
    {
        Label = label;
    }

    /// <summary>The text on the button.</summary>
    public string Label { get; }

    /// <summary>Adds a listener that runs on every press, after those added before it.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Presses the button: runs every listener in order.</summary>
    public void Press()
    {
        // A listener may add another or reload the scene; run the ones present at the press.
        foreach (var listener in _listeners.ToArray())
            listener();
    }
}
