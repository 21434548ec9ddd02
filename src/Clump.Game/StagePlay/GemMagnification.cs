namespace Clump.Game.StagePlay;

/// <summary>The gem multiplier offered after a clear: 2, 3 or 5 with chances of 20 %, 30 % and 50 %.</summary>
public static class GemMagnification
{
    /// <summary>The multiplier for a roll in [0, 100].</summary>
    public static int FromRoll(float roll) => roll <= 20f ? 2 : roll <= 50f ? 3 : 5;
}
