using Clump.Engine.Rendering;
using Clump.Engine.Storage;

namespace Clump.Engine.Core;

/// <summary>What a <see cref="Runtime"/> is built from.</summary>
public sealed record RuntimeOptions(IRenderBackend Renderer, SettingsStore Settings, Log Log, string AssetRoot)
{
    /// <summary>Seed of every random draw.</summary>
    public int Seed { get; init; }

    /// <summary>Where sound goes; silence unless a device is given.</summary>
    public Audio.IAudioOutput? Audio { get; init; }

    /// <summary>The system language code.</summary>
    public string Language { get; init; } = "EN";

    /// <summary>Threads the physics world steps on: 1 (the default) the frame's own thread only, 0 the machine's choice (at most four).</summary>
    public int PhysicsThreads { get; init; } = 1;
}
