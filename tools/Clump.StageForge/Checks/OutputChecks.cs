using Clump.StageForge.Tuning;

namespace Clump.StageForge.Checks;

/// <summary>
/// After a run: every stage number each family must have is on disk with exactly the bytes generated, and every
/// asset the stages point at (lead block, materials) was written too.
/// </summary>
public static class OutputChecks
{
    /// <summary>Throws a <see cref="CheckException"/> for a missing, differing or dangling asset.</summary>
    public static void Verify(AssetOutput output, IReadOnlyList<StageFamily> families)
    {
        foreach (var family in families)
        {
            for (var stage = 1; stage <= family.Count; stage++)
            {
                var path = family.PathOf(stage);
                if (!output.ReadsBack(path))
                    throw new CheckException(path, $"stage {stage} of {family.Key} is missing or differs from what was generated");
            }
        }
        var shared = new[] { Schema.PlayerBlockPath }.Concat(Pieces.MaterialLibrary.All().Select(m => m.Path)).Concat(Hazards.HazardLibrary.All().Select(h => h.Path));
        foreach (var needed in shared)
        {
            if (!output.ReadsBack(needed))
                throw new CheckException(needed, "referenced by the stages but not written");
        }
    }
}
