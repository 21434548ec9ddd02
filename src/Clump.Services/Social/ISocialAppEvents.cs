namespace Clump.Services.Social;

/// <summary>The social network's app-events SDK: initialisation, app activation and named app events.</summary>
public interface ISocialAppEvents
{
    /// <summary>Whether the SDK has finished initialising.</summary>
    bool IsInitialized { get; }

    /// <summary>Initialises the SDK; <paramref name="onInitialized"/> runs when initialisation has finished (check <see cref="IsInitialized"/> there).</summary>
    void Initialize(Action onInitialized);

    /// <summary>Reports that the app was activated (opened or brought back).</summary>
    void ActivateApp();

    /// <summary>Logs a named app event with an optional numeric value and parameters.</summary>
    void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object> parameters);
}
