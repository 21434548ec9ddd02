namespace Clump.LevelCheck.Options;

/// <summary>What the command line asked the level check for.</summary>
public sealed record CheckOptions
{
    /// <summary>Game seconds after which a stage still undecided is stopped.</summary>
    public const int DefaultTimeLimit = 180;

    public bool Help { get; init; }

    /// <summary>Family keys to play (empty: every family).</summary>
    public IReadOnlyList<string> Families { get; init; } = [];

    /// <summary>First and last stage number to play in each family (null: all).</summary>
    public (int First, int Last)? Stages { get; init; }

    /// <summary>Play only this many stages, spread evenly over the chosen families.</summary>
    public int? Sample { get; init; }

    /// <summary>How many stages are played at once.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    /// <summary>The game's seed for every stage.</summary>
    public int Seed { get; init; }

    /// <summary>Folder the tables, the CSV and the charts are written to.</summary>
    public string OutputDir { get; init; } = "levelcheck";

    /// <summary>The game program to play with (its Clump.dll, with its assets beside it).</summary>
    public string GamePath { get; init; } = Path.Combine(AppContext.BaseDirectory, "Clump.dll");

    /// <summary>Game seconds a stage may take before it is called undecided.</summary>
    public int TimeLimit { get; init; } = DefaultTimeLimit;
}
