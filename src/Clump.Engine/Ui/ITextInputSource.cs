namespace Clump.Engine.Ui;

/// <summary>
/// Typed text for the focused <see cref="TextField"/>. A pointer source that also implements this interface
/// (the window's input reader, or a script in tests) feeds typing; it is read once per frame.
/// </summary>
public interface ITextInputSource
{
    /// <summary>Text typed since the last call, in order: printable characters, '\b' for backspace, '\n' for enter, '\u001b' for escape.</summary>
    string ReadTyped();
}
