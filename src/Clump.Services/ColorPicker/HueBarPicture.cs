using Clump.Engine.Ui;

namespace Clump.Services.ColorPicker;

/// <summary>The picker's hue bar: every hue from red at the left edge round to red again at the right, at full saturation and value.</summary>
public sealed class HueBarPicture : UiElement
{
    // Enough strips that neighbours differ by less than a picker user can see at the bar's size.
    private const int Strips = 96;

    /// <inheritdoc/>
    protected override void Paint(IUiPainter painter, UiRect rect, float alpha, float scale)
    {
        var width = rect.Width / Strips;
        for (var i = 0; i < Strips; i++)
        {
            var colour = new Hsv(360f * (i + 0.5f) / Strips, 1f, 1f).ToRgb(alpha);
            // Each strip overlaps the next by a pixel so that no seam of the background shows through.
            painter.FillRect(new UiRect(rect.X + i * width, rect.Y, width + 1f, rect.Height), colour);
        }
    }
}
