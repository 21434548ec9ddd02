namespace Clump.Game.Sound;

/// <summary>The names of the game's sound effects and music, each a WAV file under Sounds/.</summary>
public static class GameSounds
{
    /// <summary>A block sticking on.</summary>
    public const string Stick = "Stick";

    /// <summary>A block knocked off the group.</summary>
    public const string KnockOff = "KnockOff";

    /// <summary>A finish ball dropping into the hole.</summary>
    public const string BallIn = "BallIn";

    /// <summary>A stage cleared.</summary>
    public const string Clear = "Clear";

    /// <summary>A stage lost.</summary>
    public const string Loss = "Loss";

    /// <summary>A button clicked.</summary>
    public const string Click = "Click";

    /// <summary>The music loop.</summary>
    public const string Music = "Music";

    /// <summary>Every effect name.</summary>
    public static readonly IReadOnlyList<string> Effects = [Stick, KnockOff, BallIn, Clear, Loss, Click];

    /// <summary>The resource path of a sound.</summary>
    public static string PathOf(string name) => "Sounds/" + name;
}
