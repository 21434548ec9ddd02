using Clump.Engine.Core;
using Clump.Services.Publisher;

namespace Clump.Engine.Tests.Services;

public sealed class DesktopPublisherServicesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shown_video_calls_back_before_returning_with_whether_one_was_available(bool available)
    {
        // No Host is set, so the answer has to arrive inside the call and simply repeats the
        // availability.
        var publisher = new DesktopPublisherServices(new Log(), rewardedVideoAvailable: available);
        var answers = new List<bool>();

        publisher.ShowRewardedVideo(answers.Add);

        Assert.Equal(available, publisher.IsRewardedVideoAvailable);
        Assert.Equal(new[] { available }, answers);
    }

    [Fact]
    public void Cohort_starts_as_given_and_follows_the_debug_menu()
    {
        var publisher = new DesktopPublisherServices(new Log(), cohort: "speedup");
        Assert.Equal("speedup", publisher.Cohort);

        publisher.SetCohort("SkinSystem");

        Assert.Equal("SkinSystem", publisher.Cohort);
        Assert.Equal("", new DesktopPublisherServices(new Log()).Cohort);
    }

    [Fact]
    public void Privacy_consent_applies_on_the_desktop_so_the_privacy_button_shows()
    {
        var answers = new List<bool>();

        // The list is checked straight after the call, so the answer must come before it returns.
        new DesktopPublisherServices(new Log()).RequestPrivacyConsentApplies(answers.Add);

        Assert.Equal(new[] { true }, answers);
    }
}

public sealed class RewardedVideoOverlayTests
{
    /// <summary>
    /// Setting Host is what makes videos open in the rig's scene. The caller owns the returned rig
    /// and disposes it.
    /// </summary>
    private static (TestRuntime Rig, DesktopPublisherServices Publisher) Start(bool available = true)
    {
        var rig = TestRuntime.Start();
        var publisher = new DesktopPublisherServices(rig.Log, rewardedVideoAvailable: available) { Host = rig.Runtime };
        return (rig, publisher);
    }

    [Fact]
    public void A_video_watched_to_the_end_earns_the_reward_after_five_unscaled_seconds_whatever_the_time_scale()
    {
        var (rig, publisher) = Start();
        using var _ = rig;
        // At a quarter of normal speed a countdown in scaled time would need four times as many
        // frames and fail the check below.
        rig.Runtime.Clock.TimeScale = 0.25f;
        var answers = new List<bool>();

        publisher.ShowRewardedVideo(answers.Add);
        // The two counts bracket five seconds at 60 frames a second: 290 frames fall just short of
        // 300, and 302 are just past it.
        rig.Frames(290);
        Assert.Empty(answers);
        Assert.NotNull(rig.Scene.FindComponent<RewardedVideoOverlay>());
        rig.Frames(12);

        Assert.Equal(new[] { true }, answers);
        // The overlay is looked for one frame after the answer, which gives it time to leave the
        // scene.
        rig.Frames(1);
        Assert.Null(rig.Scene.FindComponent<RewardedVideoOverlay>());
    }

    [Fact]
    public void A_video_closed_early_earns_nothing_and_reports_once()
    {
        var (rig, publisher) = Start();
        using var _ = rig;
        var answers = new List<bool>();
        publisher.ShowRewardedVideo(answers.Add);
        rig.Frames(60);
        var overlay = rig.Scene.FindComponent<RewardedVideoOverlay>()!;

        overlay.Close();
        // The second call must do nothing, or the answer would be given twice.
        overlay.Close();
        // Runs well past the video's full length, so a countdown still going after the close would
        // add a second answer.
        rig.Frames(400);

        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void Without_a_video_the_answer_is_no_at_once_and_nothing_opens()
    {
        // A Host is present here, so it is the missing video alone that keeps the overlay from
        // opening.
        var (rig, publisher) = Start(available: false);
        using var _ = rig;
        var answers = new List<bool>();

        publisher.ShowRewardedVideo(answers.Add);

        Assert.Equal(new[] { false }, answers);
        Assert.Null(rig.Scene.FindComponent<RewardedVideoOverlay>());
    }

    [Fact]
    public void The_privacy_screen_names_the_data_folder_and_closes()
    {
        var (rig, publisher) = Start();
        using var _ = rig;
        // Set before the screen opens, which has to show this path as the whole text of one label.
        publisher.DataFolder = "/home/player/.local/share/clump";

        publisher.ShowPrivacySettings();
        rig.Frames(1);
        var screen = rig.Scene.FindComponent<PrivacyScreen>()!;
        var texts = new List<Engine.Ui.Label>();
        rig.Scene.FindComponents(texts);

        Assert.Contains(texts, t => t.Text == publisher.DataFolder);
        Assert.Contains(texts, t => t.Text.Contains("only local files", StringComparison.Ordinal));
        screen.Close();
        rig.Frames(1);
        Assert.Null(rig.Scene.FindComponent<PrivacyScreen>());
    }
}
