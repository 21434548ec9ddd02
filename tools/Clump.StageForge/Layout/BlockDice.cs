using Clump.StageForge.Randomness;
using Clump.StageForge.Tuning;

namespace Clump.StageForge.Layout;

/// <summary>Decides what each placed block is: plain, gem, or (for singles) a bonus block worth several balls.</summary>
public sealed class BlockDice
{
    private readonly StageTuning _tuning;
    private readonly Pcg32 _rng;

    /// <summary>Dice for one stage.</summary>
    public BlockDice(StageTuning tuning, Pcg32 rng)
    {
        _tuning = tuning;
        _rng = rng;
    }

    /// <summary>A member of a prearranged set: plain or gem.</summary>
    public LooseBlock Member(Cell cell) =>
        _rng.Chance(_tuning.GemShare) ? new LooseBlock(cell, BlockKind.Gem, 1) : new LooseBlock(cell, BlockKind.Normal, 1);

    /// <summary>A single block: plain, gem, or a bonus block.</summary>
    public LooseBlock Single(Cell cell)
    {
        if (_rng.Chance(_tuning.GemShare))
            return new LooseBlock(cell, BlockKind.Gem, 1);
        if (_rng.Chance(_tuning.BonusShare))
            return new LooseBlock(cell, BlockKind.Bonus, _tuning.Difficulty > 0.8 ? 3 : 2);
        return new LooseBlock(cell, BlockKind.Normal, 1);
    }
}
