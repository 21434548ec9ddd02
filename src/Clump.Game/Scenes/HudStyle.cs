using Clump.Engine.Core;
using Clump.Game.StagePlay;

namespace Clump.Game.Scenes;

/// <summary>The colours the in-game interface shares, so that every panel reads as the same game.</summary>
internal static class HudStyle
{
    public static readonly Rgba Ink = new(0.15f, 0.17f, 0.25f);
    public static readonly Rgba Shadow = new(0.05f, 0.08f, 0.2f, 0.5f);
    public static readonly Rgba Rim = new(0.1f, 0.16f, 0.38f, 0.9f);
    public static readonly Rgba Dim = new(0.06f, 0.09f, 0.2f, 0.45f);
    public static readonly Rgba Shade = new(0.03f, 0.05f, 0.14f, 0.72f);
    public static readonly Rgba Track = new(1f, 1f, 1f, 0.55f);
    public static readonly Rgba Card = new(1f, 1f, 1f, 0.92f);
    public static readonly Rgba Accent = new(1f, 0.55f, 0.2f);
    public static readonly Rgba Go = new(0.26f, 0.78f, 0.4f);
    public static readonly Rgba GoDark = new(0.13f, 0.5f, 0.25f);
    public static readonly Rgba Fail = new(1f, 0.36f, 0.36f);
    public static readonly Rgba Gold = new(1f, 0.8f, 0.25f);

    /// <summary>
    /// Height of the clear and fail banners above the screen's centre: in the sky above the finish, or in the
    /// 3-star cohort, whose star board stands there, on the course below the hole.
    /// </summary>
    public static float BannerY(string cohort) => cohort == Cohorts.ThreeStar ? -60f : 540f;
}
