namespace Clump.Game.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public bool Help { get; init; }

    public string? DataDir { get; init; }

    public string? Cohort { get; init; }

    public int? Stage { get; init; }

    public string? Language { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public bool Autoplay { get; init; }

    public bool RandomInput { get; init; }

    public int Seed { get; init; }

    public string? ReportPath { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool VideoAvailable { get; init; } = true;

    public string? RecordPath { get; init; }

    public string? ReplayPath { get; init; }

    public bool Verbose { get; init; }

    public string? OpenTool { get; init; }

    public int PhysicsThreads { get; init; }

    /// <summary>4× multisampling on or off; null leaves it to the window, which turns it off where OpenGL draws in software.</summary>
    public bool? Multisample { get; init; }

    public string? Scene { get; init; }

    /// <summary>Stop once this many stages have been judged (cleared or lost).</summary>
    public int? StopAfter { get; init; }
}
