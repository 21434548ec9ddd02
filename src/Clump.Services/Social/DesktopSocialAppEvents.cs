using System.Globalization;
using Clump.Engine.Core;

namespace Clump.Services.Social;

/// <summary>The social SDK on the desktop: initialises at once (the callback runs before <see cref="Initialize"/> returns) and turns activations and app events into log lines.</summary>
public sealed class DesktopSocialAppEvents : ISocialAppEvents
{
    private readonly Log _log;

    /// <summary>Creates the stand-in, not yet initialised.</summary>
    public DesktopSocialAppEvents(Log log)
    {
        _log = log;
    }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void Initialize(Action onInitialized)
    {
        if (!IsInitialized)
            _log.Info("social: initialised");
        IsInitialized = true;
        onInitialized();
    }

    /// <inheritdoc/>
    public void ActivateApp() => _log.Info("social: app activated");

    /// <inheritdoc/>
    public void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object> parameters)
    {
        var valueText = value is { } v ? string.Create(CultureInfo.InvariantCulture, $" value {v}") : "";
        var parameterText = string.Join(", ", parameters.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}")));
        _log.Info($"social: app event {name}{valueText} {{{parameterText}}}");
    }
}
