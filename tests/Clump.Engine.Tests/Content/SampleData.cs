/*
 * Target type for data asset tests: JSON keys must match its member names, including case, and
 * members absent from a file keep the values initialised here.
 */
using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Content;

/// <summary>A data asset class shaped like the game's stage data.</summary>
public sealed class SampleData
{
    public List<int> Numbers = new();
    public List<ProbeMode> Modes = new();
    public Rgba[] Colours = [];
    public List<float> Powers = new();
    public Vector3 Offset;
    public SampleTheme Theme = new();
    public List<SampleTheme> Themes = new();
    public float HoleSpeed = 3f;
    public bool Flag;
    public string? Title;
    public ObjectTemplate? Piece;
    public List<ObjectTemplate> Pieces = new();
    /// <summary>
    /// Lets files refer to one another, and so form a circle.
    /// </summary>
    public SampleData? Next;

    public double Ratio { get; set; }
}
