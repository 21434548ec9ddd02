using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>
/// Draws the interface through a renderer's <see cref="IUiPainter"/>. The renderer calls <see cref="Draw"/> after
/// the 3-D view each frame; for world canvases it calls <see cref="DrawWorld"/> inside the 3-D view with
/// <see cref="Canvas.SurfaceToWorld"/> applied, so that painter coordinates land on the canvas plane.
/// </summary>
internal static class CanvasRenderer
{
    /// <summary>Lays out and paints every screen canvas of the scene, lowest sort order first, in window pixels.</summary>
    internal static void Draw(Scene scene, IUiPainter painter, int width, int height)
    {
        if (scene.IsUnloaded)
            return;
        var state = scene.UiState;
        state.CollectCanvases(scene);
        var screen = new Vector2(width, height);
        foreach (var canvas in state.Canvases)
        {
            if (canvas.Space != CanvasSpace.Screen)
                continue;
            CanvasLayout.Run(canvas, screen);
            Paint(canvas, painter);
        }
        FocusNavigation.PaintRing(scene, painter);
    }

    /// <summary>Fills <paramref name="result"/> (cleared first) with the scene's live world canvases, lowest sort order first.</summary>
    internal static void WorldCanvases(Scene scene, List<Canvas> result)
    {
        result.Clear();
        if (scene.IsUnloaded)
            return;
        var state = scene.UiState;
        state.CollectCanvases(scene);
        foreach (var canvas in state.Canvases)
        {
            if (canvas.Space == CanvasSpace.World)
                result.Add(canvas);
        }
    }

    /// <summary>Lays out and paints one world canvas in canvas units (x right, y down, origin at the canvas pivot).</summary>
    internal static void DrawWorld(Canvas canvas, IUiPainter painter)
    {
        CanvasLayout.Run(canvas, canvas.Screen());
        Paint(canvas, painter);
    }

    private static void Paint(Canvas canvas, IUiPainter painter)
    {
        UiRect? current = null;
        foreach (var element in canvas.DrawOrder)
        {
            if (element.LaidOutAlpha <= 0f || !element.IsActiveAndEnabled)
                continue;
            var clip = element.LaidOutClip;
            if (clip is { } area && !area.Overlaps(element.LaidOutRect))
                continue;
            if (clip != current)
            {
                painter.SetClip(clip);
                current = clip;
            }
            element.Paint(painter, element.LaidOutRect, element.LaidOutAlpha, element.LaidOutScale);
        }
        if (current is not null)
            painter.SetClip(null);
    }
}
