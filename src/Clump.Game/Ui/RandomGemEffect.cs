using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.StagePlay;
using Clump.Game.Tween;

namespace Clump.Game.Ui;

/// <summary>One gem of the reward: it bursts out from its start point, then flies to the gem counter's icon and goes out.</summary>
public sealed class RandomGemEffect : Component
{
    /// <summary>Direction of the burst in radians, drawn anew by <see cref="Show"/>.</summary>
    public float angle;

    /// <summary>Length of the burst, drawn anew by <see cref="Show"/>.</summary>
    public float moveradius = 1f;

    /// <summary>Local position every burst starts from; taken when the gem is first active.</summary>
    public Vector3 beginPosition;

    private Vector3 WayPoint_End;

    /// <summary>Starts the gem's burst; the flight to the icon follows.</summary>
    public void Show()
    {
        angle = Runtime.Rng.Range(0f, 6.2f);
        moveradius = Runtime.Rng.Range(40f, 200f);
        WayPoint_End = beginPosition + new Vector3(MathF.Cos(angle) * moveradius, MathF.Sin(angle) * moveradius, 0f);
        Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"WayPoint :({WayPoint_End.X:0.0}, {WayPoint_End.Y:0.0}, {WayPoint_End.Z:0.0})"));
        TweenManager.GetSharedInstance(Scene).PositionEase(SceneObject, EaseType.EaseOutBack, WayPoint_End, 0.2f, true, false, PrevEnd);
    }

    /// <inheritdoc/>
    protected override void OnCreate() => beginPosition = Transform.LocalPosition;

    private void PrevEnd()
    {
        var icon = GameManager.Instance is { IsDestroyed: false } game ? game.UiManger?.gemUIIconObject : null;
        if (icon is null || icon.IsDestroyed)
        {
            GemEnd();
            return;
        }
        TweenManager.GetSharedInstance(Scene).PositionEase(SceneObject, EaseType.EaseOutSine, icon.Transform.Position, 0.55f, false, false, GemEnd);
    }

    private void GemEnd() => SceneObject.SetActive(false);
}
