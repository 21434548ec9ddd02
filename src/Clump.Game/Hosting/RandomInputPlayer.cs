using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;

namespace Clump.Game.Hosting;

/// <summary>
/// The player of --autoplay random, for fuzzing: seeded taps, short and long drags, drags that leave the window and
/// presses outside it, key presses, stick tilts and the window losing its focus, with pauses between, on the same
/// pointer and controls a person would use. It aims at nothing, so every screen and state gets whatever input comes.
/// </summary>
public sealed class RandomInputPlayer : Component
{
    // How far outside the window a wandering pointer may go, as a share of the window's size.
    private const float Overshoot = 0.25f;

    private Vector2 _velocity;
    private int _framesLeft;
    private Gesture _gesture = Gesture.Pause;

    // The keys and pad buttons a player's hand finds; the tester keys are left out, as players do not press them.
    private static readonly ControlButton[] Keys =
    [
        ControlButton.Left, ControlButton.Right, ControlButton.Up, ControlButton.Down,
        ControlButton.Tap, ControlButton.Next, ControlButton.Previous, ControlButton.Pause,
    ];

    /// <summary>The pointer this player moves; the host makes it the runtime's pointer source.</summary>
    public ScriptedPointer? Pointer { get; set; }

    /// <summary>The keys, stick and window focus this player works; the host makes them the runtime's control source.</summary>
    public ScriptedControls? Controls { get; set; }

    /// <summary>The seeded draws, shared by the players of every scene of the run.</summary>
    public Rng? Draws { get; set; }

    private enum Gesture
    {
        Pause,
        Tap,
        Drag,
        Keys,
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Pointer is null || Draws is null)
            return;
        if (_framesLeft-- > 0)
        {
            if (_gesture == Gesture.Drag)
                Pointer.Position += _velocity;
            return;
        }
        Next(Pointer, Draws);
    }

    private void Next(ScriptedPointer pointer, Rng draws)
    {
        var size = new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);
        if (pointer.Down || _gesture == Gesture.Keys)
        {
            pointer.Down = false;
            LetGo();
            _gesture = Gesture.Pause;
            _framesLeft = draws.Range(0, 40);
            return;
        }
        var roll = draws.Value;
        if (roll < 0.2f)
        {
            _gesture = Gesture.Pause;
            _framesLeft = draws.Range(1, 90);
            return;
        }
        if (roll < 0.3f && Controls is { } controls)
        {
            Press(controls, draws);
            return;
        }
        // One press in ten lands outside the window, as a finger or mouse coming back from beyond its edge does.
        var outside = draws.Value < 0.1f;
        pointer.Position = outside ? Anywhere(draws, size, Overshoot) : Anywhere(draws, size, 0f);
        pointer.Down = true;
        if (roll < 0.5f)
        {
            _gesture = Gesture.Tap;
            _framesLeft = draws.Range(0, 3);
            return;
        }
        _gesture = Gesture.Drag;
        _framesLeft = draws.Range(2, 180);
        // Some drags are swipes far past the window's edge.
        var pace = draws.Value < 0.15f ? 60f : 12f;
        _velocity = new Vector2(draws.Range(-pace, pace), draws.Range(-pace, pace) * 0.3f);
    }

    // A key or two held for a moment, now and then the stick tilted or the window's focus lost.
    private void Press(ScriptedControls controls, Rng draws)
    {
        _gesture = Gesture.Keys;
        _framesLeft = draws.Range(1, 60);
        var kind = draws.Value;
        if (kind < 0.15f)
        {
            controls.StickX = draws.Range(-1f, 1f);
            return;
        }
        if (kind < 0.2f)
        {
            controls.WindowFocused = false;
            return;
        }
        controls.Buttons = Keys[draws.Range(0, Keys.Length)];
        if (draws.Value < 0.2f)
            controls.Buttons |= Keys[draws.Range(0, Keys.Length)];
    }

    private void LetGo()
    {
        if (Controls is not { } controls)
            return;
        controls.Buttons = ControlButton.None;
        controls.StickX = 0f;
        controls.WindowFocused = true;
    }

    private static Vector2 Anywhere(Rng draws, Vector2 size, float overshoot) =>
        new(draws.Range(-overshoot, 1f + overshoot) * size.X, draws.Range(-overshoot, 1f + overshoot) * size.Y);
}
