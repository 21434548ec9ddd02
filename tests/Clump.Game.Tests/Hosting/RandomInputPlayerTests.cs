/*
 * Checks that the random player exercises every kind of input. It drives the fixture's own pointer
 * and controls while the game runs, and the test gathers what was seen over all frames before
 * judging it at the end.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Hosting;

public class RandomInputPlayerTests
{
    [Fact]
    public void The_random_player_presses_keys_tilts_the_stick_and_loses_the_focus_as_well_as_using_the_pointer()
    {
        var assets = new StageAssets();
        assets.Standard(length: 400f);
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);
        // The fixed seed makes the draws the same in each run.
        new SceneObject(f.Runtime.Scene, "RandomInputPlayer").Attach(new RandomInputPlayer { Pointer = f.Pointer, Controls = f.Controls, Draws = new Rng(3) });
        var keys = ControlButton.None;
        bool tilted = false, unfocused = false, pressed = false;

        // 7200 frames of 1/60 s, two minutes of game time.
        for (var i = 0; i < 60 * 120; i++)
        {
            f.Runtime.RunFrame(1f / 60f);
            // Buttons gather as bits, so the count below is of different buttons, not of presses.
            keys |= f.Controls.Buttons;
            tilted |= f.Controls.StickX != 0f;
            unfocused |= !f.Controls.WindowFocused;
            pressed |= f.Pointer.Down;
        }

        Assert.True(pressed, "no pointer press");
        Assert.True(tilted, "the stick never moved");
        Assert.True(unfocused, "the window never lost its focus");
        Assert.True(System.Numerics.BitOperations.PopCount((uint)keys) >= 3, $"only {keys} were pressed");
        Assert.False(keys.HasFlag(ControlButton.F1) || keys.HasFlag(ControlButton.F2), "a tester key was pressed");
    }
}
