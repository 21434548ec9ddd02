namespace Clump.Engine.Ui;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlign
{
    /// <summary>Left edge, vertically centred.</summary>
    Left,

    /// <summary>Centred both ways.</summary>
    Center,

    /// <summary>Right edge, vertically centred.</summary>
    Right,
}
