/*
 * Checks when a player may be asked to rate, what the dialog shows and where agreeing leads.
 * WithRatingPage starts the app with a page to open; a test that starts it without one covers the
 * case of nowhere to rate. Results are read from CanShowRate, the addresses the fake platform
 * recorded, or the calls a fake plugin counted.
 */
using Kelvo.Shell;

namespace Kelvo.Tests.Services;

public class RatingTests
{
    private const string Page = "https://example.org/rate";

    private static RateDataManager Rating => RateDataManager.Instance;

    [Fact]
    public void A_regular_player_is_asked_once_a_day_until_they_agree()
    {
        using var app = WithRatingPage();
        // Five plays is the threshold, so 4 and 5 test both sides of it.
        PlayerInfo.Instance.PlayTimes = 4;
        Assert.False(Rating.CanShowRate);
        PlayerInfo.Instance.PlayTimes = 5;
        Assert.True(Rating.CanShowRate);

        Rating.OpenRateDialog(RateType.Level);
        Assert.True(app.WaitFor(UIID.RateDialog).Shows(Localization.GetString("RateLevelDesc")));
        // Refusing blocks the question for the rest of the day, even over a restart; a day later
        // it is allowed again.
        app.Tap("Rate.No").Restart();
        Assert.False(Rating.CanShowRate);

        app.Restart(() => app.Clock.Advance(TimeSpan.FromDays(1)));
        Assert.True(Rating.CanShowRate);
        // The double tap must open the page only once. Another day then passes, which would lift a
        // refusal but must not lift an agreement.
        app.Open(UIID.RateDialog, "", "").DoubleTap("Rate.Yes").Restart(() => app.Clock.Advance(TimeSpan.FromDays(1)));
        Assert.False(Rating.CanShowRate);
        Assert.Equal([Page], app.Platform.OpenedUrls);
    }

    [Fact]
    public void Nobody_is_asked_when_there_is_nowhere_to_rate()
    {
        using var app = TestApp.AtHome().WithButton(new RateButton());
        PlayerInfo.Instance.PlayTimes = 5;

        Rating.OpenRateDialog(RateType.Highscore);

        Assert.False(Rating.CanShowRate);
        Assert.False(app.Wait(1).IsOpen(UIID.RateDialog));
        Assert.Null(app.Control(TestButton.Name));
    }

    [Fact]
    public void The_dialog_takes_texts_or_a_slide_direction_and_rates_in_the_store_on_TAPTAP()
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();
        ChannelManager.Instance.Channel = ChannelType.TAPTAP;

        Assert.True(app.Open(UIID.RateDialog, "Own title", "Own text").Shows("Own title"));
        // The second opening passes a direction instead of texts, so the standard title must
        // return and nothing of the first opening may remain.
        app.Tap("Rate.No").Open(UIID.RateDialog, AninPostionType.RightToCenter);
        Assert.Equal((true, false), (app.Shows(Localization.GetString("RateTitle")), app.Shows("Own text")));
        app.Tap("Rate.Yes");
        Assert.Equal(1, plugin.Count("RateGame"));
    }

    [Fact]
    public void The_plain_button_opens_the_page_and_leaves_the_record_alone()
    {
        using var app = WithRatingPage().WithButton(new RateButton());

        app.Tap(TestButton.Name);

        Assert.Equal([Page], app.Platform.OpenedUrls);
        // The plain button bypasses the dialog, so its use must not count as an answer to the
        // question.
        Assert.Equal(0, Rating.Data.Ratetimes);
    }

    private static TestApp WithRatingPage() =>
        TestApp.AtHome(new TestOptions { Settings = settings => settings with { Links = new() { Rate = Page } } });
}
