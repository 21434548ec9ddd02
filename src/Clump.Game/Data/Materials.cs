using Clump.Engine.Core;

namespace Clump.Game.Data;

/// <summary>One colour theme of a stage.</summary>
public sealed class Materials
{
    /// <summary>Background of the main camera and the sea.</summary>
    public Rgba bgColor;

    /// <summary>Interface accents: the progress bar and its markers.</summary>
    public Rgba TopColor;

    /// <summary>Kept with the theme for the artists; the game draws no text in it.</summary>
    public Rgba complimentTextColor;

    /// <summary>The goal counters, their caption and the compliment banner.</summary>
    public Rgba sizeUpTextColor;

    /// <summary>The clear banner.</summary>
    public Rgba clearTextColor;

    /// <summary>The blocks' normal colour.</summary>
    public Rgba playerColor;

    /// <summary>The finish balls.</summary>
    public Rgba FinishColor;
}
