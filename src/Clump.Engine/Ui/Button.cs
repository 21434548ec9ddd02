namespace Clump.Engine.Ui;

/// <summary>A control that runs its handlers when pressed and released over it (or as soon as it is pressed, when asked). Images on the same object darken while it is held and grey out while it cannot be used.</summary>
public sealed class Button : UiControl
{
    /// <summary>Clicks as the pointer goes down instead of when it comes up, so the same press can go on as a drag elsewhere.</summary>
    public bool ClicksOnPress { get; set; }

    /// <summary>Handlers run on each click, in the order they were added.</summary>
    public List<Action> OnClick { get; } = new();

    /// <summary>Runs the click handlers as a tap would, when the button is interactable.</summary>
    public void Click()
    {
        if (!Interactable)
            return;
        Runtime.Audio.Play(Runtime.Audio.ClickEffect);
        foreach (var handler in OnClick.ToArray())
            handler();
    }

    internal override void Clicked() => Click();
}
