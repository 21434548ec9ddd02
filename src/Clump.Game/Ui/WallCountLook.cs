using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Scenes;

namespace Clump.Game.Ui;

/// <summary>
/// The hole's own count on the back wall. It is read from far down the course on a wall that stands in its own
/// shadow, in whatever colour the theme gives it, so it is drawn large, with a light rim and a drop shadow.
/// </summary>
internal static class WallCountLook
{
    /// <summary>The smallest line height of the count, in the wall canvas's units (the courses make it 200).</summary>
    public const float LeastSize = 300f;

    private static readonly Rgba Rim = new(1f, 1f, 1f, 0.95f);

    /// <summary>Gives <paramref name="label"/> the count's size, rim and shadow; its colours stay the theme's.</summary>
    public static void Apply(Label label)
    {
        label.FontSize = MathF.Max(label.FontSize, LeastSize);
        label.ShrinkToFit = true;
        label.OutlineColor = Rim;
        label.OutlineWidth = 0.06f;
        label.ShadowColor = HudStyle.Shadow;
        label.ShadowDrop = 0.09f;
    }
}
