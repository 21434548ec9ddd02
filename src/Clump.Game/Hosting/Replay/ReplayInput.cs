using System.Globalization;
using System.Numerics;
using Clump.Engine.Input;
using Clump.Engine.Storage;

namespace Clump.Game.Hosting.Replay;

/// <summary>Plays a recording back: the pointer and the controls read the recorded frames, one a frame.</summary>
public sealed class ReplayInput : IPointerSource, IControlSource
{
    private readonly IReadOnlyList<InputFrame> _frames;
    private int _next;
    private InputFrame _current;

    /// <summary>Creates a replay of <paramref name="frames"/>.</summary>
    public ReplayInput(IReadOnlyList<InputFrame> frames)
    {
        _frames = frames;
        _current = new InputFrame(0f, Vector2.Zero, false, ControlButton.None, 0f, true, 0, 0);
    }

    /// <summary>How many frames the recording holds.</summary>
    public int Count => _frames.Count;

    /// <summary>Moves to the next recorded frame and gives its length; false once every frame has been played.</summary>
    public bool Advance(out float seconds)
    {
        if (_next >= _frames.Count)
        {
            seconds = 0f;
            return false;
        }
        _current = _frames[_next++];
        seconds = _current.Seconds;
        return true;
    }

    /// <summary>The window size at the end of the current frame's recorded run (0 when not known).</summary>
    public (int Width, int Height) WindowSize => (_current.Width, _current.Height);

    /// <inheritdoc/>
    public (Vector2 Position, bool Down) Read() => (_current.Pointer, _current.Down);

    ControlState IControlSource.Read() => new(_current.Buttons, _current.StickX, _current.WindowFocused);

    /// <summary>Fills <paramref name="store"/> with the values the recorded run started from.</summary>
    public static void Restore(SettingsStore store, IEnumerable<SavedValue> values)
    {
        foreach (var v in values)
        {
            switch (v.Kind)
            {
                case "int" when int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                    store.SetInt(v.Key, i);
                    break;
                case "float" when int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bits):
                    store.SetFloat(v.Key, BitConverter.Int32BitsToSingle(bits));
                    break;
                case "string":
                    store.SetString(v.Key, v.Value);
                    break;
            }
        }
    }
}
