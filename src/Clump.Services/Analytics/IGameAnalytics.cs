namespace Clump.Services.Analytics;

/// <summary>The game-analytics client: initialisation and progression events.</summary>
public interface IGameAnalytics
{
    /// <summary>Initialises the client; calling it again does nothing.</summary>
    void Initialize();

    /// <summary>Sends a progression event with its status and progression name (the stage number as plain text).</summary>
    void AddProgressionEvent(ProgressionStatus status, string progression);
}
