using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Engine.Ui;

/// <summary>
/// What the interface kit needs from a renderer to draw itself. For screen canvases every rectangle is in window
/// pixels, origin top-left, y down (<see cref="CanvasRenderer.Draw"/>, called after the 3-D view). For world
/// canvases (<see cref="CanvasRenderer.DrawWorld"/>, called inside the 3-D view) it is in canvas units, x right,
/// y down, origin at the canvas pivot, and the renderer maps them to world space with
/// <see cref="Canvas.SurfaceToWorld"/>. Colours have straight (not premultiplied) alpha; the kit has already
/// multiplied in the groups' alpha and skips fully transparent calls.
/// </summary>
public interface IUiPainter
{
    /// <summary>Fills a rectangle with a colour.</summary>
    void FillRect(UiRect rect, Rgba colour);

    /// <summary>Draws a sprite stretched over a rectangle, tinted, showing only the first <paramref name="fill"/> share (0–1) of it from the left.</summary>
    void DrawSprite(Sprite sprite, UiRect rect, Rgba tint, float fill);

    /// <summary>
    /// Draws text with a line height of <paramref name="size"/> (same units as the rectangle) inside the rectangle:
    /// the block of lines is centred vertically, each line aligned horizontally; with <paramref name="wrap"/> lines
    /// break to fit the rectangle's width, without it only at '\n'.
    /// </summary>
    void DrawText(string text, UiRect rect, float size, Rgba colour, TextAlign align, bool wrap);

    /// <summary>Keeps the following calls inside <paramref name="clip"/> (window pixels), or lifts the limit when null.</summary>
    void SetClip(UiRect? clip);

    /// <summary>The width and height the text takes on one line at the given line height.</summary>
    Vector2 MeasureText(string text, float size);
}
