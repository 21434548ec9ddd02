using System.Numerics;

namespace Clump.Engine.Ui;

/// <summary>An element the player operates: it takes presses while it and every group above it are interactable.</summary>
public abstract class UiControl : UiElement
{
    /// <summary>Whether the control reacts to the player; a control that does not still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the keyboard and gamepad can move the focus onto the control.</summary>
    public bool KeyFocusable { get; set; } = true;

    /// <summary>Controls with a lower order take the focus first; equal orders go in reading order.</summary>
    public int FocusOrder { get; set; }

    /// <summary>Whether the tap key clicks this control when no control shows the focus (a screen's "tap anywhere").</summary>
    public bool IsDefaultAction { get; set; }

    /// <summary>True while the control has the keyboard focus and the focus ring shows it.</summary>
    public bool ShowsKeyFocus => Scene.UiState.FocusVisible && Scene.UiState.KeyFocus == this && IsActiveAndEnabled;

    /// <summary>True while a press that began on the control lasts.</summary>
    public bool IsHeld { get; private set; }

    internal override bool IsPointerTarget => true;

    internal override bool AcceptsPointer => Interactable && LaidOutInteractable;

    internal override void PointerPressed(Vector2 position) => IsHeld = true;

    internal override void PointerReleased(bool over) => IsHeld = false;

    /// <inheritdoc/>
    protected internal override void OnDisable() => IsHeld = false;
}
