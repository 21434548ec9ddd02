using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>Shared settings for every interface element on this object and below: an alpha that multiplies theirs, and whether they take input.</summary>
public sealed class ElementGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity in [0, 1] multiplied into every element below; at 0 nothing below is drawn or takes input.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, controls below ignore presses (they still block what lies beneath them).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, elements below let the pointer through to whatever lies beneath them.</summary>
    public bool BlocksPointer { get; set; } = true;
}
