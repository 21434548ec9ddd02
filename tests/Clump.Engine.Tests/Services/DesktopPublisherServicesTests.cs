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

        new DesktopPublisherServices(new Log()).RequestPrivacyConsentApplies(answers.Add);

        Assert.Equal(new[] { true }, answers);
    }
}
