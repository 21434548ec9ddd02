using System.Globalization;
using Clump.Services.Analytics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.Analytics;

/// <summary>Reports the begin, result and revive of each stage attempt to the social SDK, game analytics and the publisher.</summary>
public sealed class StageLog
{
    private readonly ISocialAppEvents _social;
    private readonly IGameAnalytics _analytics;
    private readonly IPublisherServices _publisher;
    private readonly Dictionary<string, object> _parameters;

    /// <summary>Reports through the three services; <paramref name="version"/> goes with every app event.</summary>
    public StageLog(ISocialAppEvents social, IGameAnalytics analytics, IPublisherServices publisher, string version)
    {
        _social = social;
        _analytics = analytics;
        _publisher = publisher;
        _parameters = new Dictionary<string, object> { ["Description"] = version };
    }

    /// <summary>A run of <paramref name="stageId"/> started.</summary>
    public void LogEventStageBegin(int stageId)
    {
        LogEvent(EventName("STAGE_{0:D3}_BEGIN", stageId));
        _publisher.ReportGameStarted();
        _analytics.AddProgressionEvent(ProgressionStatus.Start, Progression(stageId));
    }

    /// <summary>A run of <paramref name="stageId"/> was won or lost.</summary>
    public void LogEventStageComplete(int stageId, bool isWin)
    {
        _publisher.ReportGameFinished(isWin, stageId);
        _analytics.AddProgressionEvent(isWin ? ProgressionStatus.Complete : ProgressionStatus.Fail, Progression(stageId));
        LogEvent(EventName(isWin ? "STAGE_{0:D3}_COMPLETE" : "STAGE_{0:D3}_FAIL", stageId));
    }

    /// <summary>A revived run of <paramref name="stageId"/> was loaded.</summary>
    public void LogEventStageRevive(int stageId) => LogEvent(EventName("STAGE_{0:D3}_REVIVE", stageId));

    /// <summary>One app event; dropped when the social SDK is not initialised.</summary>
    public void LogEvent(string _name)
    {
        if (_social.IsInitialized)
            _social.LogAppEvent(_name, null, _parameters);
    }

    private static string EventName(string format, int stageId) => string.Format(CultureInfo.InvariantCulture, format, stageId);

    private static string Progression(int stageId) => stageId.ToString(CultureInfo.InvariantCulture);
}
