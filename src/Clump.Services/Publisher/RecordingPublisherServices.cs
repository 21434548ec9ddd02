namespace Clump.Services.Publisher;

/// <summary>
/// A publisher stand-in for tests: records every call and answers with what the test set. Callbacks run at once,
/// or, with <see cref="HoldCallbacks"/>, wait until the test finishes the video or answers the consent question.
/// </summary>
public sealed class RecordingPublisherServices : IPublisherServices
{
    private readonly CallRecorder _recorder;
    private readonly List<GameFinishedReport> _gameFinished = new();
    private readonly Queue<Action<bool>> _pendingVideos = new();
    private readonly Queue<Action<bool>> _pendingConsent = new();

    /// <summary>Creates the fake; every call is also appended to <paramref name="journal"/> when one is given.</summary>
    public RecordingPublisherServices(List<string>? journal = null)
    {
        _recorder = new CallRecorder("publisher", journal);
    }

    /// <summary>Every call received, as "publisher.Name(arguments)", oldest first.</summary>
    public IReadOnlyList<string> Calls => _recorder.Calls;

    /// <summary>Every game-finished report received, oldest first.</summary>
    public IReadOnlyList<GameFinishedReport> GameFinishedReports => _gameFinished;

    /// <summary>How many game-started reports were received.</summary>
    public int GameStartedCount { get; private set; }

    /// <inheritdoc/>
    public string Cohort { get; set; } = "";

    /// <inheritdoc/>
    public IReadOnlyList<string> Cohorts { get; set; } = [];

    /// <inheritdoc/>
    public bool IsRewardedVideoAvailable { get; set; } = true;

    /// <summary>What a shown video reports: whether the reward was earned.</summary>
    public bool RewardEarned { get; set; } = true;

    /// <summary>The answer to the privacy-consent question.</summary>
    public bool PrivacyConsentApplies { get; set; }

    /// <summary>When true, video and consent callbacks wait for <see cref="FinishRewardedVideo"/> and <see cref="AnswerPrivacyConsent"/>.</summary>
    public bool HoldCallbacks { get; set; }

    /// <summary>The menu attached last, if any.</summary>
    public CohortDebugMenu? AttachedMenu { get; private set; }

    /// <summary>How many video callbacks are waiting.</summary>
    public int PendingRewardedVideos => _pendingVideos.Count;

    /// <inheritdoc/>
    public void SetCohort(string cohort)
    {
        _recorder.Add($"SetCohort({cohort})");
        Cohort = cohort;
    }

    /// <inheritdoc/>
    public void ShowRewardedVideo(Action<bool> onFinished)
    {
        _recorder.Add($"ShowRewardedVideo()");
        if (!IsRewardedVideoAvailable)
            onFinished(false);
        else if (HoldCallbacks)
            _pendingVideos.Enqueue(onFinished);
        else
            onFinished(RewardEarned);
    }

    /// <summary>Finishes the oldest waiting video with <paramref name="earned"/>.</summary>
    public void FinishRewardedVideo(bool earned) => _pendingVideos.Dequeue()(earned);

    /// <inheritdoc/>
    public void RequestPrivacyConsentApplies(Action<bool> onAnswer)
    {
        _recorder.Add($"RequestPrivacyConsentApplies()");
        if (HoldCallbacks)
            _pendingConsent.Enqueue(onAnswer);
        else
            onAnswer(PrivacyConsentApplies);
    }

    /// <summary>Answers every waiting consent question with <paramref name="applies"/>.</summary>
    public void AnswerPrivacyConsent(bool applies)
    {
        while (_pendingConsent.TryDequeue(out var answer))
            answer(applies);
    }

    /// <inheritdoc/>
    public void ShowConsentBanner() => _recorder.Add($"ShowConsentBanner()");

    /// <inheritdoc/>
    public void ShowPrivacySettings() => _recorder.Add($"ShowPrivacySettings()");

    /// <inheritdoc/>
    public void ReportGameStarted()
    {
        _recorder.Add($"ReportGameStarted()");
        GameStartedCount++;
    }

    /// <inheritdoc/>
    public void ReportGameFinished(bool levelComplete, float score, IReadOnlyDictionary<string, string>? properties = null)
    {
        _recorder.Add($"ReportGameFinished({levelComplete}, {score})");
        _gameFinished.Add(new GameFinishedReport(levelComplete, score, properties));
    }

    /// <inheritdoc/>
    public void AttachCohortDebugMenu(CohortDebugMenu menu)
    {
        _recorder.Add($"AttachCohortDebugMenu()");
        menu.Publisher = this;
        AttachedMenu = menu;
    }

    /// <inheritdoc/>
    public void ShowCohortDebugMenu()
    {
        _recorder.Add($"ShowCohortDebugMenu()");
        if (AttachedMenu is { IsDestroyed: false })
            AttachedMenu.Show();
    }
}
