using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>A stretch of rich text in one colour.</summary>
internal readonly record struct TextRun(string Text, Rgba Colour);
