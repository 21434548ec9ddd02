using Clump.StageForge.Json;

namespace Clump.StageForge.Hazards;

/// <summary>
/// One template asset per hazard kind, in the first colour theme, as the stages inline them: the piece library a
/// level designer looks at, and the fixtures the game's tests place.
/// </summary>
public static class HazardLibrary
{
    /// <summary>Every hazard template: its resource path and its root object.</summary>
    public static IEnumerable<(string Path, SceneNode Root)> All()
    {
        Hazard[] samples =
        [
            new(HazardKind.Post, 0, 0, 2),
            new(HazardKind.Bar, 0, 0, 5),
            new Hazard(HazardKind.Shuttle, 0, 0) with { Speed = 5, Rail = 4 },
            new Hazard(HazardKind.Spinner, 0, 0) with { Speed = 1.5, Radius = 2 },
            new Hazard(HazardKind.Pad, 0, 0, 3) with { Speed = 10, Time = 2.5 },
            new(HazardKind.Gate, 0, 0, 21),
            new(HazardKind.Ball, 0, 0),
            new(HazardKind.RedBall, 0, 0),
        ];
        foreach (var sample in samples)
        {
            var root = new SceneNode(sample.Kind.ToString());
            foreach (var node in HazardParts.Build(sample, 1, 0))
                root.Add(node);
            yield return ($"{Schema.HazardFolder}/{sample.Kind}", root);
        }
    }
}
