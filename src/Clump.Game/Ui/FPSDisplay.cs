using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Game.Ui;

/// <summary>The frame-time readout: a smoothed frame time and frame rate, untouched by the game's time scale.</summary>
public sealed class FPSDisplay : Component
{
    private float deltaTime;

    /// <summary>Where the line is shown.</summary>
    public Label? m_FrameText;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        deltaTime += (Runtime.Clock.UnscaledDeltaTime - deltaTime) * 0.1f;
        FPSShow();
    }

    private void FPSShow()
    {
        if (m_FrameText is null || deltaTime <= 0f)
            return;
        m_FrameText.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
    }
}
