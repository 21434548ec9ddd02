namespace Clump.Engine.Ui;

/// <summary>Where a <see cref="Canvas"/> is shown.</summary>
public enum CanvasSpace
{
    /// <summary>Over the 3-D view, scaled from the reference resolution to the window; takes pointer input.</summary>
    Screen,

    /// <summary>On a plane in the 3-D world placed by the canvas object's transform, one canvas unit per local unit; display only.</summary>
    World,
}
