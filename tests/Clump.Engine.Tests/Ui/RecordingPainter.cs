/*
 * Lets UI tests check drawing as text: each call that draws or sets the clip adds one line to
 * Calls, in call order, built from the short formatters at the end. Tests compare or search these
 * lines, so a change of format can break them.
 */
using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

/// <summary>Writes every drawing call as a line; text is measured as half its size per character.</summary>
public sealed class RecordingPainter : IUiPainter
{
    public List<string> Calls { get; } = new();

    public void FillRect(UiRect rect, Rgba colour) => Calls.Add($"rect {R(rect)} {C(colour)}");

    public void DrawSprite(Sprite sprite, UiRect rect, Rgba tint, float fill) =>
        Calls.Add($"sprite {sprite.Path} {R(rect)} {C(tint)} fill {N(fill)}");

    public void DrawText(string text, UiRect rect, float size, Rgba colour, TextAlign align, bool wrap) =>
        Calls.Add($"text '{text}' {R(rect)} size {N(size)} {C(colour)} {align}{(wrap ? " wrap" : "")}");

    public void SetClip(UiRect? clip) => Calls.Add(clip is { } c ? $"clip {R(c)}" : "clip off");

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    /// <summary>
    /// At most two decimals, with a point whatever the machine's culture, so expected lines match
    /// everywhere: 100 stays "100".
    /// </summary>
    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    private static string R(UiRect r) => $"{N(r.X)},{N(r.Y)},{N(r.Width)},{N(r.Height)}";

    private static string C(Rgba c) => $"({N(c.R)},{N(c.G)},{N(c.B)},{N(c.A)})";
}
