using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>
/// A one-line text input. A tap focuses it; while focused it takes typed text from the window's
/// <see cref="ITextInputSource"/> (backspace deletes, escape restores the text it had when focused). Enter, escape,
/// a press elsewhere, or the field going inactive or non-interactable ends the edit and runs the end-edit handlers.
/// </summary>
public sealed class TextField : UiControl
{
    private string _textBeforeEdit = "";

    /// <summary>The text entered.</summary>
    public string Text { get; set; } = "";

    /// <summary>Shown, faded, while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Text colour.</summary>
    public Rgba Color { get; set; } = Rgba.Black;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>True while the field takes typing.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Handlers run with the text whenever an edit ends, in the order they were added.</summary>
    public List<Action<string>> OnEndEdit { get; } = new();

    /// <summary>Focuses the field, ending the edit of any other focused field.</summary>
    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled)
            return;
        var state = Scene.UiState;
        state.Focused?.EndEdit();
        IsFocused = true;
        _textBeforeEdit = Text;
        state.Focused = this;
    }

    /// <summary>Ends the edit, if any, and runs the end-edit handlers.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        if (Scene.UiState.Focused == this)
            Scene.UiState.Focused = null;
        foreach (var handler in OnEndEdit.ToArray())
            handler(Text);
    }

    internal override void Clicked() => Focus();

    internal void Type(string typed)
    {
        foreach (var c in typed)
        {
            switch (c)
            {
                case '\b':
                    Text = WithoutLastCharacter(Text);
                    break;
                case '\n' or '\r':
                    EndEdit();
                    return;
                case '\u001b':
                    Text = _textBeforeEdit;
                    EndEdit();
                    return;
                default:
                    if (!char.IsControl(c))
                        Text += c;
                    break;
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    /// <inheritdoc/>
    protected internal override void Paint(IUiPainter painter, UiRect rect, float alpha, float scale)
    {
        var size = FontSize * scale;
        var pad = size * 0.25f;
        var inner = new UiRect(rect.X + pad, rect.Y, MathF.Max(0f, rect.Width - 2f * pad), rect.Height);
        var colour = Faded(Color, alpha);
        if (Text.Length > 0)
            painter.DrawText(Text, inner, size, colour, Align, false);
        else if (Placeholder.Length > 0 && !IsFocused)
            painter.DrawText(Placeholder, inner, size, Faded(colour, 0.5f), Align, false);
        // The caret blinks twice a second on real time, so a paused game still shows where typing goes.
        if (!IsFocused || (int)(Runtime.Clock.UnscaledTime * 2f) % 2 != 0)
            return;
        var width = Text.Length > 0 ? painter.MeasureText(Text, size).X : 0f;
        var x = Align switch
        {
            TextAlign.Left => inner.X + width,
            TextAlign.Right => inner.Right,
            _ => inner.X + (inner.Width + width) / 2f,
        };
        painter.FillRect(new UiRect(x, rect.Y + (rect.Height - size) / 2f, MathF.Max(1f, size / 12f), size), colour);
    }

    private static string WithoutLastCharacter(string text)
    {
        if (text.Length == 0)
            return text;
        var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        return text[..^cut];
    }
}
