namespace Clump.StageForge.Layout;

/// <summary>A stage's numbers cannot be laid out (the course is too short for its balls, say).</summary>
public sealed class PlanException : Exception
{
    /// <summary>A failure with its reason.</summary>
    public PlanException(string message)
        : base(message)
    {
    }
}
