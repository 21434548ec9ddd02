using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>
/// The 3-star header: a board in the world, between the goal line and the hole, with three stars and the number
/// of balls each star needs. Stage loading moves it along the course; a clear fills the stars it earned.
/// </summary>
internal static class StarHeaderBuilder
{
    // Canvas units are a hundredth of a world unit; a star rests at 0.04 of its rectangle, 1.6 units across,
    // and a filled star pops to 0.046. High above the course, the header sits just under the progress bar.
    private const float CanvasScale = 0.01f;
    private const float StarSide = 4000f;
    private const float StarScale = 0.04f;
    private const float StarSpacing = 230f;
    private static readonly Vector3 Placement = new(0f, 14.5f, 0f);
    private static readonly Rgba CountColour = Rgba.White;

    public static void Build(Scene scene, UIManager ui)
    {
        var board = new SceneObject(scene, "Map3Star");
        board.Transform.Position = Placement;
        board.Transform.EulerAngles = new Vector3(35f, 0f, 0f);
        board.Transform.LocalScale = new Vector3(CanvasScale);
        var canvas = board.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.Rect.SizeDelta = new Vector2(1200f, 500f);
        ui.starClearImage = new Sprite("Sprites/Star");
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * StarSpacing;
            var star = UiParts.Place(canvas.Rect, $"Star{i + 1}", new Vector2(0.5f, 0.5f), new Vector2(x, 40f), new Vector2(StarSide, StarSide));
            star.Transform.LocalScale = new Vector3(StarScale);
            var image = UiParts.Picture(star, Rgba.White);
            image.Sprite = new Sprite("Sprites/StarEmpty");
            ui.mapStarImages[i] = image;
            ui.mapStarClearFX[i] = StarBurst(star.SceneObject);
            var count = UiParts.Place(canvas.Rect, $"Count{i + 1}", new Vector2(0.5f, 0.5f), new Vector2(x, -95f), new Vector2(220f, 80f));
            ui.mapStarCounts[i] = UiParts.Text<RichLabel>(count, "0", 64f, CountColour);
        }
        ui.map3StarRootObject = board;
    }

    private static SceneObject StarBurst(SceneObject star)
    {
        var fx = new SceneObject(star.Scene, "StarFx", active: false);
        fx.Transform.SetParent(star.Transform, keepWorld: false);
        var burst = fx.AddComponent<ParticleEffect>();
        burst.BurstCount = 24;
        burst.Duration = 0.2f;
        burst.Lifetime = 0.7f;
        burst.Speed = 3.5f;
        burst.Gravity = 6f;
        burst.Size = 0.18f;
        burst.StartColor = new Rgba(1f, 0.85f, 0.25f);
        burst.Material.Lit = false;
        return fx;
    }
}
