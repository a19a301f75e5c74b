namespace Kelvo.Tools;

/// <summary>The gift shop, the sign-in, rank rewards and achievements.</summary>
internal static class DataTools
{
    [Shot(UIID.HomeUI, "gifts-taken")]
    private static void GiftsTaken(TestApp app)
    {
        ShopDataManager.Instance.shopData.Buy(1);
        ShopDataManager.Instance.shopData.Buy(2);
        app.Tap("Home.Shop");
    }

    [Shot(UIID.SignedDialog, "signed")]
    private static void Signed(TestApp app)
    {
        SignedDataManager.Instance.signedData.DoSign();
        app.Open(UIID.SignedDialog);
    }

    [Shot(UIID.RankRewardDialog, "tiers")]
    private static void RankRewards(TestApp app)
    {
        RankDataManager.Instance.RankRewardInfoDic[RankDataManager.GameIdBlock1010] =
        [
            Tier("1", "1001:1000|2001:5|7001:3"),
            Tier("2", "1001:600|2001:3|7001:2"),
            Tier("3", "1001:400|2001:1"),
            Tier("4-10", "1001:200|3001:2"),
            Tier("11-50", "1001:100"),
            Tier("51-100", "1001:50"),
        ];
        app.Open(UIID.RankRewardDialog, RankDataManager.GameIdBlock1010);

        static RankRewardInfoData Tier(string rank, string awards) =>
            new() { Rank = rank, Rewards = Utils.StrToAwardList(awards) };
    }

    [Shot(UIID.AchievementsPopup)]
    private static void Achievements(TestApp app)
    {
        AchievementsManager.Instance.SetItemsData("11:2-23:0-32:1-41:0-51:0");
        app.Open(UIID.AchievementsPopup);
    }

    [Shot(UIID.AchievementsPopup, "best-scores")]
    private static void BestScores(TestApp app) => app.Open(UIID.AchievementsPopup).Tap("Achievements.Best");

    [Shot(UIID.OKDialog, "damaged-profile")]
    private static void DamagedProfile(TestApp app)
    {
        var path = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        app.Restart(() => File.WriteAllText(path, "damaged")).WaitFor(UIID.OKDialog);
    }
}
