using Clump.Engine.Core;

namespace Clump.Services.ColorPicker;

/// <summary>A colour picker for tests: the test sets the colour and field text; showing and hiding are recorded.</summary>
public sealed class RecordingColorPicker : IColorPicker
{
    private readonly CallRecorder _recorder;

    /// <summary>Creates the fake; every call is also appended to <paramref name="journal"/> when one is given.</summary>
    public RecordingColorPicker(List<string>? journal = null)
    {
        _recorder = new CallRecorder("picker", journal);
    }

    /// <summary>Every call received, as "picker.Name()", oldest first.</summary>
    public IReadOnlyList<string> Calls => _recorder.Calls;

    /// <inheritdoc/>
    public bool IsShown { get; private set; }

    /// <inheritdoc/>
    public Rgba CurrentColor { get; set; } = Rgba.White;

    /// <inheritdoc/>
    public string HexText { get; set; } = "#FFFFFF";

    /// <inheritdoc/>
    public void Show(Rgba start)
    {
        _recorder.Add($"Show({start.ToHex()})");
        IsShown = true;
    }

    /// <inheritdoc/>
    public void Hide()
    {
        _recorder.Add($"Hide()");
        IsShown = false;
    }
}
