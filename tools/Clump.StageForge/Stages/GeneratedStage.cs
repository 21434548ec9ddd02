using Clump.StageForge.Checks;
using Clump.StageForge.Tuning;

namespace Clump.StageForge.Stages;

/// <summary>One generated stage asset: where it goes, its bytes, and the counts the summary reports, hazards and the steering line's group included.</summary>
public sealed record GeneratedStage(string Path, byte[] Bytes, StageTuning Tuning, int Objects, int Blocks, int Balls, int Hazards, LineWalk Walk);
