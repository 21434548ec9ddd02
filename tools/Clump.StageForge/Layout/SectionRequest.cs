using Clump.StageForge.Randomness;
using Clump.StageForge.Tuning;

namespace Clump.StageForge.Layout;

/// <summary>What the planner asks of a section builder: where it starts, how many balls, how deep it may be.</summary>
public sealed record SectionRequest(int StartZ, int Balls, int MaxDepth, StageTuning Tuning, Pcg32 Rng, BlockDice Dice);
