using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Services.Publisher;

namespace Clump.Game.Scenes;

/// <summary>
/// The first scene of the build (index 0): a sky-blue screen with the game's mark (a clump of blocks), its name,
/// the loading bar and the localised caption, and the <see cref="LoadingScene"/> that hands over to the next scene.
/// </summary>
public sealed class LoadingSceneBuilder
{
    /// <summary>The scene's registered name.</summary>
    public const string SceneName = "LoadingScene";

    private const float BarHeight = 44f;

    private static readonly Rgba Sky = new(0.24f, 0.52f, 0.95f);
    private static readonly Rgba Deep = new(0.12f, 0.25f, 0.62f);
    private static readonly Rgba Track = new(0.07f, 0.14f, 0.38f, 0.55f);
    private static readonly Rgba Fill = new(1f, 0.78f, 0.22f);
    private static readonly Rgba Shadow = new(0.05f, 0.1f, 0.3f, 0.55f);

    // The mark: the lead block and the blocks that stuck to it, in the course's colours.
    private static readonly (Vector2 At, Rgba Colour)[] Mark =
    [
        (new(-110f, 110f), new(1f, 0.62f, 0.25f)), (new(0f, 110f), new(1f, 0.85f, 0.3f)),
        (new(-110f, 0f), new(0.36f, 0.85f, 0.55f)), (new(0f, 0f), new(0.2f, 0.55f, 1f)), (new(110f, 0f), new(1f, 0.45f, 0.5f)),
        (new(0f, -110f), new(0.7f, 0.5f, 1f)), (new(110f, -110f), new(1f, 1f, 1f)),
    ];

    private readonly IPublisherServices _publisher;

    /// <summary>Creates a builder whose loading scene asks <paramref name="publisher"/> for the cohort.</summary>
    public LoadingSceneBuilder(IPublisherServices publisher)
    {
        _publisher = publisher;
    }

    /// <summary>Creates the scene's objects.</summary>
    public void Build(Scene scene)
    {
        var root = new SceneObject(scene, "Canvas", active: false);
        var screen = root.AddComponent<Canvas>().Rect;
        UiParts.Picture(UiParts.Fill(screen, "Sky"), Sky);
        UiParts.Icon(UiParts.Fill(screen, "Shade"), "Sprites/Shade", Deep);

        var mark = UiParts.Place(screen, "Mark", new Vector2(0.5f, 0.5f), new Vector2(0f, 430f), new Vector2(330f, 330f));
        foreach (var (at, colour) in Mark)
        {
            var block = UiParts.Place(mark, "Block", new Vector2(0.5f, 0.5f), at + new Vector2(0f, -10f), new Vector2(104f, 104f));
            UiParts.Icon(block, "Sprites/RoundRect", Shadow);
            block = UiParts.Place(mark, "Block", new Vector2(0.5f, 0.5f), at, new Vector2(100f, 100f));
            UiParts.Icon(block, "Sprites/RoundRect", colour);
        }

        var title = UiParts.Place(screen, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(900f, 260f));
        var name = UiParts.Text<Label>(title, "Clump", 250f, Rgba.White);
        name.ShadowColor = Shadow;

        var bar = UiParts.Place(screen, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(640f, BarHeight));
        UiParts.Pill(bar, "Track", BarHeight, Track);
        var fill = UiParts.Fill(bar, "Fill");
        UiParts.Pill(fill, "Pill", BarHeight, Fill);

        var caption = UiParts.Place(screen, "LoadingText", new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(900f, 90f));
        var text = UiParts.Text<Label>(caption, "", 60f, Rgba.White);
        text.ShadowColor = Shadow;

        var loading = root.AddComponent<LoadingScene>();
        loading.LoadingText = text;
        loading.ProgressFill = fill;
        loading.Publisher = _publisher;
        root.SetActive(true);
    }
}
