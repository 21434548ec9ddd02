using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Game.Ui;

/// <summary>Fades a group of elements out and in for ever, starting over each time it is shown.</summary>
public sealed class BlinkUI : Component
{
    /// <summary>The group whose shared alpha blinks.</summary>
    public ElementGroup? m_canvasGroup;

    /// <summary>The alpha written when the component becomes active.</summary>
    public float m_firstvalue = 1f;

    private readonly float m_ftime = 3f;
    private readonly bool bIsdirection = true;
    private float m_fdurationTime;
    private bool isdirection = true;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (m_canvasGroup is not null)
            m_canvasGroup.Alpha = m_firstvalue;
        m_fdurationTime = 0f;
        isdirection = bIsdirection;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        m_fdurationTime += Runtime.Clock.DeltaTime;
        if (m_fdurationTime >= m_ftime)
        {
            // On the turn the alpha stays where the last fade left it.
            m_fdurationTime = 0f;
            isdirection = !isdirection;
            return;
        }
        var t = Math.Clamp(m_fdurationTime / m_ftime, 0f, 1f);
        if (m_canvasGroup is not null)
            m_canvasGroup.Alpha = isdirection ? 1f - t : t;
    }
}
