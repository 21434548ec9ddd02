namespace Clump.Engine.Rendering;

/// <summary>A named motion of an <see cref="Animator"/>, chosen while its bool parameter is true (or as the default).</summary>
public sealed class AnimatorState
{
    /// <summary>The state's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>The bool parameter that selects this state; empty for the default state used when no other applies.</summary>
    public string When { get; set; } = "";

    /// <summary>Swings played on descendants while the state is current.</summary>
    public List<SwingTrack> Tracks { get; set; } = new();

    /// <summary>A procedural motion called every frame while the state is current, with the animator and the seconds spent in the state.</summary>
    public Action<Animator, float>? Motion { get; set; }
}
