using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.Menus;

/// <summary>Makes the frontier's highlight breathe, so the stage to play next catches the eye.</summary>
public sealed class FrontierGlow : Component
{
    /// <summary>Breaths per second.</summary>
    public float Rate = 1.2f;

    /// <summary>How far the scale swells above its rest.</summary>
    public float Swell = 0.12f;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var s = 1f + Swell * (0.5f + 0.5f * MathF.Sin(Runtime.Clock.UnscaledTime * Rate * 2f * MathF.PI));
        Transform.LocalScale = new Vector3(s, 1f, s);
    }
}
