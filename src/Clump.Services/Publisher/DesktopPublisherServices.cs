using System.Globalization;
using Clump.Engine.Core;

namespace Clump.Services.Publisher;

/// <summary>
/// The publisher's services on the desktop: the cohort and video availability come from the command line, and a
/// rewarded video "plays" at once: the callback runs inside <see cref="ShowRewardedVideo"/>, before it returns,
/// with true when a video is available and false otherwise. Privacy consent never applies here; banners, screens
/// and game reports become log lines.
/// </summary>
public sealed class DesktopPublisherServices : IPublisherServices
{
    private readonly Log _log;
    private readonly CohortFile? _keep;
    private CohortDebugMenu? _menu;

    /// <summary>
    /// Creates the stand-in with the player's starting cohort, whether rewarded videos are available, the cohorts its
    /// debug menu offers and the file where a cohort set by the menu is kept.
    /// </summary>
    public DesktopPublisherServices(Log log, string cohort = "", bool rewardedVideoAvailable = true, IReadOnlyList<string>? cohorts = null, CohortFile? keep = null)
    {
        _log = log;
        _keep = keep;
        Cohort = cohort;
        IsRewardedVideoAvailable = rewardedVideoAvailable;
        Cohorts = cohorts ?? [];
    }

    /// <inheritdoc/>
    public string Cohort { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyList<string> Cohorts { get; }

    /// <inheritdoc/>
    public bool IsRewardedVideoAvailable { get; }

    /// <inheritdoc/>
    public void SetCohort(string cohort)
    {
        Cohort = cohort;
        _keep?.Write(cohort);
        _log.Info($"publisher: cohort set to \"{cohort}\"");
    }

    /// <inheritdoc/>
    public void ShowRewardedVideo(Action<bool> onFinished)
    {
        _log.Info(IsRewardedVideoAvailable ? "publisher: rewarded video played, reward earned" : "publisher: no rewarded video available");
        onFinished(IsRewardedVideoAvailable);
    }

    /// <inheritdoc/>
    public void RequestPrivacyConsentApplies(Action<bool> onAnswer) => onAnswer(false);

    /// <inheritdoc/>
    public void ShowConsentBanner() => _log.Info("publisher: privacy consent banner shown");

    /// <inheritdoc/>
    public void ShowPrivacySettings() => _log.Info("publisher: privacy settings shown");

    /// <inheritdoc/>
    public void ReportGameStarted() => _log.Info("publisher: game started");

    /// <inheritdoc/>
    public void ReportGameFinished(bool levelComplete, float score, IReadOnlyDictionary<string, string>? properties = null)
    {
        var extra = properties is { Count: > 0 } ? " " + string.Join(", ", properties.Select(p => $"{p.Key}={p.Value}")) : "";
        _log.Info(string.Create(CultureInfo.InvariantCulture, $"publisher: game finished, level complete {levelComplete}, score {score}{extra}"));
    }

    /// <inheritdoc/>
    public void AttachCohortDebugMenu(CohortDebugMenu menu)
    {
        menu.Publisher = this;
        _menu = menu;
    }

    /// <inheritdoc/>
    public void ShowCohortDebugMenu()
    {
        if (_menu is { IsDestroyed: false })
            _menu.Show();
        else
            _log.Warning("publisher: no cohort debug menu in this scene");
    }
}
