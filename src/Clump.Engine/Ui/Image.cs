using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Engine.Ui;

/// <summary>A sprite (or a plain colour when it has none) stretched over the rectangle, tinted, filled from the left by a share.</summary>
public sealed class Image : UiElement
{
    private static readonly Rgba HeldTint = new(0.8f, 0.8f, 0.8f);
    private static readonly Rgba DisabledTint = new(0.55f, 0.55f, 0.55f, 0.8f);

    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint of the sprite, or the fill colour without one; its alpha multiplies the groups' alpha.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Share of the picture shown from the left edge, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc/>
    protected internal override void Paint(IUiPainter painter, UiRect rect, float alpha, float scale)
    {
        var tint = Faded(Color, alpha);
        // A button darkens its own pictures while pressed and greys them while it cannot be used.
        if (SceneObject.GetComponent<Button>() is { } button)
            tint = Multiply(tint, !button.AcceptsPointer ? DisabledTint : button.IsHeld ? HeldTint : Rgba.White);
        if (tint.A <= 0f || _fillAmount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        if (Sprite is not null)
            painter.DrawSprite(Sprite, rect, tint, _fillAmount);
        else
            painter.FillRect(rect with { Width = rect.Width * _fillAmount }, tint);
    }
}
