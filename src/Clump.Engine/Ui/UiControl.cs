using System.Numerics;

namespace Clump.Engine.Ui;

/// <summary>An element the player operates: it takes presses while it and every group above it are interactable.</summary>
public abstract class UiControl : UiElement
{
    /// <summary>Whether the control reacts to the player; a control that does not still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while a press that began on the control lasts.</summary>
    public bool IsHeld { get; private set; }

    internal override bool IsPointerTarget => true;

    internal override bool AcceptsPointer => Interactable && LaidOutInteractable;

    internal override void PointerPressed(Vector2 position) => IsHeld = true;

    internal override void PointerReleased(bool over) => IsHeld = false;

    /// <inheritdoc/>
    protected internal override void OnDisable() => IsHeld = false;
}
