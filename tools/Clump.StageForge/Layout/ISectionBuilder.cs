namespace Clump.StageForge.Layout;

/// <summary>
/// Lays out one kind of course section. A builder aims for the requested balls but may deliver fewer (never
/// zero); the planner carries the difference to the next section. New kinds (obstacle runs, pickup lanes) are
/// added as further builders.
/// </summary>
public interface ISectionBuilder
{
    /// <summary>The kind this builder lays out.</summary>
    SectionKind Kind { get; }

    /// <summary>The most balls one section of this kind holds at the given stage numbers.</summary>
    int Capacity(Tuning.StageTuning tuning);

    /// <summary>A section starting at the requested row, at most the requested depth.</summary>
    Section Build(SectionRequest request);
}
