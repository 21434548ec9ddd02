/*
 * Run derives the mapping from world space to the painter's surface, keeps it in a short-lived
 * CanvasLayout, and starts Visit at the canvas object. Visit recurses parent first, passing size,
 * pivot, alpha, input flags and clip down by value, so a change reaches an object's descendants
 * but not its siblings. Results land in each RectTransform, each element and the canvas's
 * DrawOrder, which painting reads forwards and pointer hit-testing backwards. Those readers
 * therefore need a Run for the current screen size beforehand.
 */
using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>
/// Lays a canvas's tree out for one screen size: places every rectangle, then records for each live element,
/// in hierarchy order, its rectangle on the painter's surface, the shared alpha and the groups' input flags.
/// </summary>
internal readonly struct CanvasLayout
{
    private readonly Canvas _canvas;
    private readonly Matrix4x4 _toCanvas;
    private readonly float _scale;
    private readonly Vector2 _offset;

    private CanvasLayout(Canvas canvas, Matrix4x4 toCanvas, float scale, Vector2 offset)
    {
        _canvas = canvas;
        _toCanvas = toCanvas;
        _scale = scale;
        _offset = offset;
    }

    internal static void Run(Canvas canvas, Vector2 screen)
    {
        // Cleared before the inversion test, so a canvas whose matrix cannot be inverted (zero
        // scale, for example) ends with an empty order and is neither painted nor hit.
        canvas.DrawOrder.Clear();
        if (!Matrix4x4.Invert(canvas.Transform.LocalToWorld, out var toCanvas))
            return;
        var size = canvas.SizeFor(screen);
        var pivot = canvas.Rect.Pivot;
        var min = -pivot * size;
        CanvasLayout layout;
        if (canvas.Space == CanvasSpace.Screen)
        {
            // Surface x = (x - left) * scale; surface y = window height - (y - bottom) * scale.
            var scale = canvas.ScaleFor(screen);
            // With size 1080 × 1920, a centred pivot, scale 0.5 and a 540 × 960 window, min is
            // (-540, -960) and the offset (270, 480); the canvas's top-left corner (-540, 960)
            // then maps to (0, 0).
            layout = new CanvasLayout(canvas, toCanvas, scale, new Vector2(-min.X * scale, screen.Y + min.Y * scale));
        }
        else
        {
            layout = new CanvasLayout(canvas, toCanvas, 1f, Vector2.Zero);
        }
        layout.Visit(canvas.SceneObject, size, pivot, 1f, true, true, null);
    }

    private void Visit(SceneObject o, Vector2 parentSize, Vector2 parentPivot, float alpha, bool interactable, bool blocks, UiRect? clip)
    {
        if (!o.ActiveInHierarchy)
            return;
        var root = o == _canvas.SceneObject;
        // A nested canvas ends the walk here, enabled or not, so its subtree stays out of this
        // canvas's draw order.
        if (!root && o.GetComponent<Canvas>() is not null)
            return;
        var rect = o.GetComponent<RectTransform>();
        Vector2 size;
        Vector2 pivot;
        if (root)
        {
            size = parentSize;
            pivot = parentPivot;
        }
        else if (rect is not null)
        {
            // Placement must come before LocalToWorld is read below, and before any child is
            // placed against this size and pivot.
            rect.Place(parentSize, parentPivot);
            size = rect.SizeFrom(parentSize);
            pivot = rect.Pivot;
        }
        else
        {
            size = parentSize;
            pivot = new Vector2(0.5f, 0.5f);
        }
        if (o.GetComponent<ElementGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksPointer;
        }
        var matrix = o.Transform.LocalToWorld * _toCanvas;
        var surface = SurfaceRect(matrix, -pivot * size, size);
        // The length of the transformed local y axis ignores rotation: an object scaled by 2 on a
        // canvas at 0.5 gets 1.
        var scale = new Vector2(matrix.M21, matrix.M22).Length() * _scale;
        if (rect is not null)
            rect.ScreenRect = surface;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { IsActiveAndEnabled: true } element)
            {
                // The clip here comes from ancestors only; a scroll view on this object narrows it
                // afterwards, for its children.
                element.LaidOut(surface, alpha, scale, interactable, blocks, clip);
                _canvas.DrawOrder.Add(element);
            }
        }
        // A scroll view keeps everything beneath it inside its own rectangle; only window pixels can be clipped.
        if (_canvas.Space == CanvasSpace.Screen && o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true })
            clip = clip is { } outer ? outer.Intersect(surface) : surface;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i].Owner, size, pivot, alpha, interactable, blocks, clip);
    }

    private UiRect SurfaceRect(Matrix4x4 matrix, Vector2 min, Vector2 size)
    {
        // Rotated rectangles are drawn as their upright bounds.
        var a = ToSurface(Vector2.Transform(min, matrix));
        var b = ToSurface(Vector2.Transform(min + new Vector2(size.X, 0f), matrix));
        var c = ToSurface(Vector2.Transform(min + size, matrix));
        var d = ToSurface(Vector2.Transform(min + new Vector2(0f, size.Y), matrix));
        // Rotation and the y flip can make any corner the extreme one, so all four are compared.
        var left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new UiRect(left, top, right - left, bottom - top);
    }

    private Vector2 ToSurface(Vector2 canvasPoint) => new(_offset.X + canvasPoint.X * _scale, _offset.Y - canvasPoint.Y * _scale);
}
