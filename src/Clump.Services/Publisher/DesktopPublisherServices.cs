using System.Globalization;
using Clump.Engine.Core;

namespace Clump.Services.Publisher;

/// <summary>
/// The publisher's services on the desktop: the cohort and video availability come from the command line. With a
/// <see cref="Host"/>, a rewarded video is an overlay over the current scene that counts down a few seconds and can
/// be closed early, and the privacy screen is a panel over it; without one a video "plays" at once (the callback
/// runs before <see cref="ShowRewardedVideo"/> returns). Consent applies, so the privacy button shows; the banner
/// and the game reports become log lines.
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

    /// <summary>The running game whose current scene the video and the privacy screen are drawn over, or null.</summary>
    public Runtime? Host { get; set; }

    /// <summary>The data folder the privacy screen names, or null.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Length of a rewarded video in seconds.</summary>
    public float VideoSeconds { get; set; } = 5f;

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
        if (!IsRewardedVideoAvailable)
        {
            _log.Info("publisher: no rewarded video available");
            onFinished(false);
            return;
        }
        if (Host?.Scene is { IsUnloaded: false } scene)
        {
            _log.Info("publisher: rewarded video started");
            RewardedVideoOverlay.Open(scene, VideoSeconds, onFinished);
            return;
        }
        _log.Info("publisher: rewarded video played, reward earned");
        onFinished(true);
    }

    /// <inheritdoc/>
    public void RequestPrivacyConsentApplies(Action<bool> onAnswer) => onAnswer(true);

    /// <inheritdoc/>
    public void ShowConsentBanner() => _log.Info("publisher: privacy consent banner shown");

    /// <inheritdoc/>
    public void ShowPrivacySettings()
    {
        _log.Info("publisher: privacy settings shown");
        if (Host?.Scene is { IsUnloaded: false } scene)
            PrivacyScreen.Open(scene, DataFolder);
    }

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
