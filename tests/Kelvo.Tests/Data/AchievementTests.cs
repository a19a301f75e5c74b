/*
 * Checks achievements in a whole test app at its home screen, through the manager's packed text
 * and through what the popups show. The manager is a singleton, so a test prepares and reads the
 * same state that the taps change. Each test gets its own TestApp, which Dispose ends.
 */
namespace Kelvo.Tests.Data;

public sealed class AchievementTests : IDisposable
{
    private readonly TestApp _app = TestApp.AtHome();

    private static AchievementsManager Achievements => AchievementsManager.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_achievement_is_reached_claimed_once_and_followed_by_the_next()
    {
        // The first entry takes 31 from state 0 to state 2 once claimed; the entry for 999 does
        // not come back in the text.
        Achievements.SetItemsData("31:0-999:1");
        var target = ConfigAchievement.map[31].TargetScore;
        Achievements.UnlockAchievement(GameMode.hexa, target - 1);
        Assert.False(Achievements.HasReward());

        Achievements.UnlockAchievement(GameMode.hexa, target);
        // The second tap must not pay again: 30 coins are one reward.
        _app.Open(UIID.AchievementsPopup).DoubleTap("Achievements.Claim");
        Assert.Equal(("31:2", 30), (Achievements.GetItemsData(), PlayerInfo.Instance.Coin));

        // A score of 0 reaches nothing, yet this call moves on from the claimed 31 to 32.
        Achievements.UnlockAchievement(GameMode.hexa, 0);
        Assert.Equal("32:0", Achievements.GetItemsData());
        Assert.True(_app.Tap("Achievements.Best").Shows(Localization.GetString("hexa")));
    }

    [Theory]
    [InlineData(AchievementsType.Primary1010, 999, 99, false)]
    [InlineData(AchievementsType.Primary1010, 5000, 100, true)]
    [InlineData(AchievementsType.King2Color, 500_000, 100, true)]
    [InlineData(AchievementsType.PrimaryFalling, 1000, 100, false)]
    public void A_tier_only_grows_and_is_announced_when_complete(AchievementsType tier, int score, int percent, bool isAnnounced)
    {
        // The lower 5 is refused. A score of 999 gives 99 percent, not rounded up, and 5000 stops
        // at 100.
        Assert.True(Achievements.SetCurrentValue(tier, score));
        Assert.False(Achievements.SetCurrentValue(tier, 5));

        Achievements.CheckUnlockAchievements(tier);

        Assert.Equal((percent, isAnnounced), (Achievements.RateValue(tier), _app.Settle().IsOpen(UIID.TipPopup)));
    }
}
