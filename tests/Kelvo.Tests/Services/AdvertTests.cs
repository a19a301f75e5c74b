/*
 * Checks when adverts are shown, what they pay and which limits stop them. Without a plug-in
 * installed by the test, a video is a countdown card that runs on the app's time. With
 * FakeActivity installed, the calls are noted and the test itself answers through
 * OnVideoADCallBack. Limits are reached by setting the counters of PlayerInfo and AdsManager or by
 * moving the app's clock.
 */
using Kelvo.Desktop;
using Kelvo.Shell;

namespace Kelvo.Tests.Services;

public class AdvertTests
{
    private static AdsManager Ads => AdsManager.Instance;

    [Fact]
    public void The_countdown_blocks_the_app_stops_its_time_and_pays_only_at_its_end()
    {
        using var app = TestApp.AtHome().WithButton(new RewardedVideoButton());
        var coins = PlayerInfo.Instance.Coin;

        app.Tap(TestButton.Name);
        // The button cannot be reached while the card is up, and the time scale of 0 holds the
        // game still.
        Assert.Null(app.Control(TestButton.Name));
        Assert.Equal(0, Time.Scale);
        // Waiting the full length after Cancel shows that the countdown does not go on unseen and
        // pay later.
        app.Tap("Cancel").Wait(CountdownCard.Seconds);
        Assert.Equal((coins, 1f), (PlayerInfo.Instance.Coin, Time.Scale));

        app.Tap(TestButton.Name).Wait(CountdownCard.Seconds);
        Assert.Equal((coins + 20, 1f), (PlayerInfo.Instance.Coin, Time.Scale));
    }

    [Fact]
    public void Ten_videos_rewarded_or_not_use_up_the_day()
    {
        using var app = TestApp.AtHome();
        FakeActivity.Install();
        List<bool> results = [];

        // Just the exact text 1 is a reward; true and a 1 after a blank are not. An answer without
        // a reward still uses up one of the day's ten videos, so readiness is checked before each
        // of them.
        foreach (var answer in (string[])["1", "0", "true", " 1", "", "1", "1", "1", "1", "1"])
        {
            Assert.True(Ads.IsRewardVideoReady(VideoAdType.RewardCoin));
            Ads.ShowRewardVideo(VideoAdType.RewardCoin, results.Add);
            KelvoSdkController.Instance.OnVideoADCallBack(answer);
        }

        Assert.Equal([true, false, false, false, false, true, true, true, true, true], results);
        app.Restart();
        Assert.False(Ads.IsRewardVideoReady(VideoAdType.RewardCoin));
        Assert.True(app.Frame().Shows(Localization.GetString("adLimit")));
        // The day passes while the app is closed, so the new start has to notice the change of
        // date and lift the limit.
        app.Restart(() => app.Clock.Advance(TimeSpan.FromDays(1)));
        Assert.True(Ads.IsRewardVideoReady(VideoAdType.RewardCoin));
    }

    [Fact]
    public void A_video_that_is_not_ready_is_only_loaded_and_the_banner_changes_only_once()
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();
        plugin.Results["IsVideoAdReady"] = false;

        Ads.ShowRewardVideo(VideoAdType.DoubleCoins, _ => Assert.Fail("No video was shown."));
        // No video is waiting for an answer, so this late success must not reach the callback
        // above.
        KelvoSdkController.Instance.OnVideoADCallBack("1");
        // No banner is up yet, so hiding it makes no call. ShowBanner makes the one call, and
        // applying the same state again adds none.
        Ads.HideBanner();
        Ads.ShowBanner();
        Ads.ApplyBannerForGame(true);

        Assert.Equal(["IsVideoAdReady()", "LoadVideoAd()", "ShowBanner()"], plugin.Calls);
    }

    /// <summary>
    /// Six games are enough and five are not. Test mode does without the chance, as the row with 0
    /// chances shows, but not without the cap: 9 shown today leaves room for one more and 10 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 0, false, 1)]
    [InlineData(5, 1, 0, false, 0)]
    [InlineData(6, 0, 0, false, 0)]
    [InlineData(6, 0, 9, true, 1)]
    [InlineData(6, 1, 10, true, 0)]
    public void An_interstitial_needs_games_played_a_chance_and_room_under_the_cap(
        int games, int chances, int shownToday, bool testMode, int shown)
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();
        (PlayerInfo.Instance.PlayTimes, PlayerInfo.Instance.PlayInterstailAdTimes) = (games, shownToday);
        (Ads.CurrentInterstailAdPlayCount, PlayerData.testMode) = (chances, testMode);

        Ads.ShowInterstitialAd();
        app.Wait(1.2f);

        Assert.Equal(shown, plugin.Count("ShowInterstitialAd"));
        Assert.Equal(shown == 1, app.IsOpen(UIID.SignedDialog));
    }

    [Fact]
    public void Interstitials_cool_down_and_stop_for_the_day_after_a_rewarded_video()
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();
        PlayerInfo.Instance.PlayTimes = 6;

        // The numbers are running totals. The first call shows an advert, 290 seconds later the
        // pause still holds, and 10 seconds after that a second one appears.
        Assert.Equal([1, 1, 2], [ShownAfter(0), ShownAfter(290), ShownAfter(10)]);
        Ads.ShowRewardVideo(VideoAdType.RewardCoin, null);
        KelvoSdkController.Instance.OnVideoADCallBack("1");
        // Ten minutes would be long enough for the pause, so it is the rewarded video that keeps
        // the total at 2.
        Assert.Equal(2, ShownAfter(600));

        // Asks twice, a frame apart, with a fresh chance in hand. The totals above show that the
        // pair gives one advert at most.
        int ShownAfter(int seconds)
        {
            app.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Ads.CurrentInterstailAdPlayCount++;
            Ads.ShowInterstitialAd();
            app.Frame();
            Ads.ShowInterstitialAd();
            app.Wait(0.6f);
            return plugin.Count("ShowInterstitialAd");
        }
    }

    [Fact]
    public void A_callback_may_start_the_next_video()
    {
        using var app = TestApp.AtHome();
        List<bool> results = [];

        // The second video is requested while the first is still reporting its result. If the
        // first were cleared after its callback instead of before, the new request would be lost
        // and results would stay empty.
        Ads.ShowRewardVideo(VideoAdType.RewardCoin, _ => Ads.ShowRewardVideo(VideoAdType.DoubleCoins, results.Add));
        app.Wait(2 * CountdownCard.Seconds).Settle();

        Assert.Equal([true], results);
    }

    [Fact]
    public void The_partner_network_never_revives_or_rewards()
    {
        using var app = TestApp.AtHome();
        var answers = 0;
        PartnerAds.ReviveEvent += () => answers++;

        PartnerAds.Instance.ShowContinueLevelAd();
        PartnerAds.Instance.ShowReadyVideo(VideoAdType.ContinueLevel, _ => answers++);
        // A whole countdown passes, so a reward that came late would be noticed too.
        app.Wait(CountdownCard.Seconds).Settle();

        Assert.Equal(0, answers);
    }

    [Fact]
    public void A_reward_interstitial_counts_towards_nothing()
    {
        using var app = TestApp.AtHome();
        List<bool> results = [];

        Ads.ShowRewardInterstitialAd(results.Add);
        app.Wait(CountdownCard.Seconds).Settle();

        Assert.Equal([true], results);
        // The callback is paid, but neither the day's count of videos nor the stop on
        // interstitials changes.
        Assert.Equal((0, false), (PlayerInfo.Instance.PlayVideoAdTimes, PlayerInfo.Instance.BuyRemoveInterstailAdToday));
    }
}
