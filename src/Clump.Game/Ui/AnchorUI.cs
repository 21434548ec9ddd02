using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Game.Ui;

/// <summary>Keeps an element at a distance from an edge of the canvas, whatever the window's shape.</summary>
public sealed class AnchorUI : Component
{
    /// <summary>The canvas whose rectangle gives the edges.</summary>
    public RectTransform? m_canvas;

    /// <summary>Multiplies the edge offset; its sign picks the edge.</summary>
    public int direction;

    /// <summary>Constant offset added to the edge position, in the parent's units.</summary>
    public float distance;

    /// <summary>True: placed vertically (top or bottom); false: horizontally (left or right).</summary>
    public bool isSideUpDown;

    /// <inheritdoc/>
    protected override void OnStart() => Place();

    /// <inheritdoc/>
    protected override void OnFrame() => Place();

    private void Place()
    {
        if (m_canvas is null)
            return;
        var edges = m_canvas.Rect;
        var local = Transform.LocalPosition;
        // Sideways only half the offset is taken: the element sits between the centre and the edge.
        Transform.LocalPosition = isSideUpDown
            ? new Vector3(local.X, distance + edges.Y * direction, 0f)
            : new Vector3(distance + edges.X * 0.5f * direction, local.Y, 0f);
    }
}
