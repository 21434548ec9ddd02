/*
 * Checks that DesktopVibrationBridge passes vibrations on to a gamepad and stays quiet when there
 * is none. Each test starts the bridge first, then vibrates and looks at what the recording Pads
 * received or at the number of log lines.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Services.Haptics;

namespace Clump.Engine.Tests.Services;

public sealed class DesktopVibrationBridgeTests
{
    private sealed class Pads : IGamepadRumble
    {
        public bool Connected { get; set; }

        public List<(float Strength, float Seconds)> Rumbles { get; } = new();

        public bool Rumble(float strength, float seconds)
        {
            if (!Connected)
                return false;
            Rumbles.Add((strength, seconds));
            return true;
        }
    }

    [Fact]
    public void A_vibration_rumbles_a_connected_gamepad_for_its_length()
    {
        var pads = new Pads { Connected = true };
        var bridge = new DesktopVibrationBridge(new Log(), pads);
        bridge.Start();

        bridge.Vibrate(100);
        bridge.VibrateOneShot(100, bridge.DefaultAmplitude);

        Assert.True(bridge.IsSupported);
        Assert.True(bridge.HasVibrator);
        Assert.Equal(0, bridge.ApiLevel);
        // A length of 100 arrives as 0.1 seconds, so lengths go in as milliseconds. The default
        // amplitude gives the same 0.6 strength as the plain call.
        Assert.Equal([(0.6f, 0.1f), (0.6f, 0.1f)], pads.Rumbles);
    }

    [Fact]
    public void Without_a_gamepad_vibrations_are_dropped_without_a_word()
    {
        var log = new Log();
        var bridge = new DesktopVibrationBridge(log, new NoGamepadRumble());
        bridge.Start();
        // Counted after Start, so lines logged while starting do not matter.
        var lines = log.Lines.Count;

        bridge.Vibrate(100);
        bridge.Vibrate(100);

        Assert.Equal(lines, log.Lines.Count);
    }
}
