namespace Clump.Services.Analytics;

/// <summary>The status of a progression event: an attempt started, completed or failed.</summary>
public enum ProgressionStatus
{
    /// <summary>The attempt began.</summary>
    Start,

    /// <summary>The attempt succeeded.</summary>
    Complete,

    /// <summary>The attempt was lost.</summary>
    Fail,
}
