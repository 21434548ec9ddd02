namespace Clump.LevelCheck.Forge;

/// <summary>The generator's verdict on one stage, with its own goal count and the balls its loose blocks give.</summary>
public sealed record ForgeView(Verdict Verdict, string Message = "", int Goal = 0, int Balls = 0);
