namespace Clump.StageForge.Hazards;

/// <summary>What stands or lies on the course besides the loose blocks.</summary>
public enum HazardKind
{
    /// <summary>A standing obstacle one to three lanes wide.</summary>
    Post,

    /// <summary>A boost pad.</summary>
    Pad,

    /// <summary>An obstacle shuttling sideways along a rail.</summary>
    Shuttle,

    /// <summary>A wide standing barrier against one wall or in the middle.</summary>
    Bar,

    /// <summary>An obstacle circling a hub.</summary>
    Spinner,

    /// <summary>A plain ball that gets in the way.</summary>
    Ball,

    /// <summary>A red ball that destroys the loose blocks it is pushed into.</summary>
    RedBall,

    /// <summary>A gate across the course that doubles the speed for the rest of the run.</summary>
    Gate,
}
