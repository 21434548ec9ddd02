using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Services.Publisher;

/// <summary>
/// The desktop's rewarded video: a dark screen with a playing picture, a count-down and a close button. Watched to
/// the end it reports the reward earned and goes; closed early it reports not earned. It counts unscaled time, so
/// a slowed game does not lengthen it.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    private static readonly (float X, float Y, Rgba Colour)[] Blocks =
    [
        (-300f, 170f, new Rgba(1f, 0.62f, 0.25f)), (-210f, 170f, new Rgba(0.2f, 0.55f, 1f)), (-300f, 260f, new Rgba(1f, 0.85f, 0.3f)),
        (250f, 170f, new Rgba(0.36f, 0.85f, 0.55f)), (340f, 170f, new Rgba(1f, 0.45f, 0.5f)), (340f, 260f, new Rgba(0.7f, 0.5f, 1f)),
    ];

    private Action<bool>? _onFinished;
    private Label? _countDown;
    private RectTransform? _progress;
    private float _elapsed;

    /// <summary>Length of the video in seconds.</summary>
    public float Seconds { get; private set; } = 5f;

    /// <summary>Seconds left to watch.</summary>
    public float Remaining => MathF.Max(0f, Seconds - _elapsed);

    /// <summary>Opens the video over <paramref name="scene"/>; <paramref name="onFinished"/> hears once whether it was watched to the end.</summary>
    public static RewardedVideoOverlay Open(Scene scene, float seconds, Action<bool> onFinished)
    {
        var screen = OverlayParts.Screen(scene, "RewardedVideo");
        OverlayParts.Picture(OverlayParts.Fill(screen, "Back"), new Rgba(0.02f, 0.02f, 0.05f, 0.96f));
        var frame = OverlayParts.Place(screen, "Frame", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(960f, 560f));
        OverlayParts.Picture(frame, new Rgba(0.3f, 0.56f, 0.96f), "Sprites/RoundRect");
        // A still of the advertised game: a clump of coloured blocks on a pale course, under the play button.
        var course = OverlayParts.Place(frame, "Course", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(900f, 200f));
        OverlayParts.Picture(course, new Rgba(0.86f, 0.9f, 0.97f), "Sprites/RoundRect");
        foreach (var (x, y, colour) in Blocks)
            OverlayParts.Picture(OverlayParts.Place(frame, "Block", new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(86f, 86f)), colour, "Sprites/RoundRect");
        var play = OverlayParts.Place(frame, "Play", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(200f, 200f));
        OverlayParts.Picture(play, new Rgba(0f, 0f, 0f, 0.35f), "Sprites/Circle");
        OverlayParts.Picture(OverlayParts.Place(play, "Icon", new Vector2(0.5f, 0.5f), new Vector2(8f, 0f), new Vector2(130f, 130f)), Rgba.White, "Sprites/Play");
        var track = OverlayParts.Place(frame, "Track", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(820f, 16f));
        OverlayParts.Picture(track, new Rgba(1f, 1f, 1f, 0.25f));
        var progress = OverlayParts.Fill(track, "Progress");
        OverlayParts.Picture(progress, new Rgba(1f, 0.8f, 0.25f));
        progress.AnchorMax = new Vector2(0f, 1f);

        var badge = OverlayParts.Place(screen, "CountDown", new Vector2(1f, 1f), new Vector2(-110f, -110f), new Vector2(120f, 120f));
        OverlayParts.Picture(badge, new Rgba(1f, 1f, 1f, 0.18f), "Sprites/Circle");
        var count = OverlayParts.Text(OverlayParts.Fill(badge, "Seconds"), "", 64f, Rgba.White);
        var close = OverlayParts.Place(screen, "Close", new Vector2(0f, 1f), new Vector2(110f, -110f), new Vector2(120f, 120f));
        OverlayParts.Picture(close, new Rgba(1f, 1f, 1f, 0.18f), "Sprites/Circle");
        OverlayParts.Picture(OverlayParts.Place(close, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f)), Rgba.White, "Sprites/Close");

        var overlay = screen.SceneObject.AddComponent<RewardedVideoOverlay>();
        overlay.Seconds = seconds;
        overlay._onFinished = onFinished;
        overlay._countDown = count;
        overlay._progress = progress;
        OverlayParts.Tap(close, overlay.Close);
        overlay.ShowTime();
        screen.SceneObject.SetActive(true);
        return overlay;
    }

    /// <summary>The close button: before the end the reward is lost.</summary>
    public void Close() => Finish(Remaining <= 0f);

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        _elapsed += Runtime.Clock.UnscaledDeltaTime;
        ShowTime();
        if (Remaining <= 0f)
            Finish(true);
    }

    private void ShowTime()
    {
        if (_countDown is not null)
            _countDown.Text = ((int)MathF.Ceiling(Remaining)).ToString(CultureInfo.InvariantCulture);
        if (_progress is not null)
            _progress.AnchorMax = new Vector2(Seconds > 0f ? Math.Clamp(_elapsed / Seconds, 0f, 1f) : 1f, 1f);
    }

    private void Finish(bool earned)
    {
        if (_onFinished is not { } onFinished)
            return;
        _onFinished = null;
        SceneObject.Destroy();
        Runtime.Log.Info(earned ? "publisher: rewarded video watched, reward earned" : "publisher: rewarded video closed early, no reward");
        onFinished(earned);
    }
}
