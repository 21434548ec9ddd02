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
        OverlayParts.Picture(frame, new Rgba(0.16f, 0.2f, 0.34f), "Sprites/RoundRect");
        OverlayParts.Picture(OverlayParts.Place(frame, "Play", new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(220f, 220f)), new Rgba(1f, 1f, 1f, 0.85f), "Sprites/Play");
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
