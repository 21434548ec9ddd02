/*
 * Checks how multisampling is chosen and how a software renderer is recognised. An explicit
 * request wins; without one the renderer is asked for, and a software one switches multisampling
 * off and gives a note.
 */
using Clump.Engine.Rendering.Gpu;

namespace Clump.Engine.Tests.Rendering;

public class MultisampleChoiceTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", false, true)]
    [InlineData(true, "llvmpipe (LLVM 15.0.6, 256 bits)", true, false)]
    [InlineData(false, null, false, false)]
    public void Left_to_the_window_multisampling_is_off_only_on_a_software_renderer(bool? asked, string? software, bool on, bool noted)
    {
        var asks = 0;
        // The callback stands in for the display query and counts its calls, so the test sees
        // whether the question was asked at all.
        var (multisampled, note) = MultisampleChoice.Decide(asked, () =>
        {
            asks++;
            return software;
        });

        Assert.Equal(on, multisampled);
        Assert.Equal(noted, note is not null);
        if (noted)
            Assert.Contains(software!, note);
        // A forced choice opens no display connection to ask.
        Assert.Equal(asked is null ? 1 : 0, asks);
    }

    /// <summary>
    /// Names beginning with Mesa appear on both sides, so that word alone must not decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    public void Software_renderers_are_told_by_name(string renderer, bool software) =>
        Assert.Equal(software, DisplayProbe.IsSoftwareName(renderer));
}
