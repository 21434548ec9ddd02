namespace Clump.Services.Publisher;

/// <summary>The publisher's services: the player's test cohort, rewarded videos, privacy consent, game reports and the cohort debug menu.</summary>
public interface IPublisherServices
{
    /// <summary>The player's test cohort; empty for the control group. Ask again for each decision: the debug menu can change it.</summary>
    string Cohort { get; }

    /// <summary>The test cohorts the debug menu offers.</summary>
    IReadOnlyList<string> Cohorts { get; }

    /// <summary>Puts the player into <paramref name="cohort"/> (the debug menu's cohort buttons).</summary>
    void SetCohort(string cohort);

    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsRewardedVideoAvailable { get; }

    /// <summary>Shows a rewarded video; <paramref name="onFinished"/> receives true when the reward was earned, false when it was not or no video could be shown.</summary>
    void ShowRewardedVideo(Action<bool> onFinished);

    /// <summary>Asks whether privacy consent applies to this player; the answer arrives through <paramref name="onAnswer"/>.</summary>
    void RequestPrivacyConsentApplies(Action<bool> onAnswer);

    /// <summary>Shows the privacy-consent banner.</summary>
    void ShowConsentBanner();

    /// <summary>Opens the privacy settings screen.</summary>
    void ShowPrivacySettings();

    /// <summary>Reports that a game (one attempt at a stage) has started.</summary>
    void ReportGameStarted();

    /// <summary>Reports that a game has finished, with whether the level was completed, its score and optional extra properties.</summary>
    void ReportGameFinished(bool levelComplete, float score, IReadOnlyDictionary<string, string>? properties = null);

    /// <summary>Makes <paramref name="menu"/> the panel that <see cref="ShowCohortDebugMenu"/> opens and whose cohort buttons set this service's cohort.</summary>
    void AttachCohortDebugMenu(CohortDebugMenu menu);

    /// <summary>Opens the cohort debug menu attached last, if it is still alive.</summary>
    void ShowCohortDebugMenu();
}
