namespace Clump.StageForge.Layout;

/// <summary>One loose block: where it stands, what it is and how many finish balls it turns into.</summary>
public readonly record struct LooseBlock(Cell Cell, BlockKind Kind, int Balls);
