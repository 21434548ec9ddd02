using Clump.Engine.Ui;

namespace Clump.Services.ColorPicker;

/// <summary>The picker's square for one hue: saturation grows to the right, value grows upwards, from black along the bottom edge.</summary>
public sealed class SaturationValuePicture : UiElement
{
    // Cells per side: small enough on a full-height window that the square reads as a smooth blend.
    private const int Cells = 56;

    /// <summary>The hue shown, in degrees.</summary>
    public float Hue { get; set; }

    /// <inheritdoc/>
    protected override void Paint(IUiPainter painter, UiRect rect, float alpha, float scale)
    {
        var width = rect.Width / Cells;
        var height = rect.Height / Cells;
        for (var row = 0; row < Cells; row++)
        {
            var value = 1f - (row + 0.5f) / Cells;
            for (var column = 0; column < Cells; column++)
            {
                var colour = new Hsv(Hue, (column + 0.5f) / Cells, value).ToRgb(alpha);
                painter.FillRect(new UiRect(rect.X + column * width, rect.Y + row * height, width + 1f, height + 1f), colour);
            }
        }
    }
}
