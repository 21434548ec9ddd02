namespace Clump.StageForge.Checks;

/// <summary>A generated asset breaks a rule the game relies on; generation stops and nothing is half-trusted.</summary>
public sealed class CheckException : Exception
{
    /// <summary>A failure naming the asset and the broken rule.</summary>
    public CheckException(string asset, string problem)
        : base($"{asset}: {problem}")
    {
    }
}
