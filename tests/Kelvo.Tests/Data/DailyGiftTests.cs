/*
 * Checks the shop's daily gifts and the daily check-in, mostly by tapping through a test app whose
 * clock the tests move. A restart in the middle of a test separates what was saved from what was
 * only in memory, and its callback changes the clock or the files while the app is down. The
 * managers are read through their singletons, so a value read after a restart comes from the
 * loaded profile.
 */
using Kelvo.Tools;

namespace Kelvo.Tests.Data;

public sealed class DailyGiftTests : IDisposable
{
    private const int FreeGift = 1;
    private const int VideoGift = 2;

    private readonly TestApp _app = TestApp.AtHome();

    private static ShopDataManager Shop => ShopDataManager.Instance;

    private static int Signs => SignedDataManager.Instance.signedData.totalSignCount;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_free_gift_is_taken_once_a_day_even_over_a_restart()
    {
        // The second tap must not grant a second gift, which the 50 coins after the restart
        // confirm.
        _app.Tap("Shop").DoubleTap("Gift.Free");
        Assert.Equal(UIID.AwardItemDialog, _app.Front);

        _app.Restart().Tap("Shop");
        Assert.Equal(50, PlayerInfo.Instance.Coin);
        Assert.Null(_app.Control("Gift.Free"));

        _app.Restart(() => _app.Clock.Advance(TimeSpan.FromDays(1))).Tap("Shop").Tap("Gift.Free");
        Assert.Equal(100, PlayerInfo.Instance.Coin);
    }

    [Fact]
    public void A_take_after_midnight_does_not_carry_yesterdays_counts_into_the_new_day()
    {
        Shop.TryBuyGift(FreeGift);
        Shop.TryBuyGift(VideoGift);
        // Thirteen hours carry the clock past midnight, so the next take is the first of a new
        // day.
        _app.Clock.Advance(TimeSpan.FromHours(13));

        Shop.TryBuyGift(VideoGift);

        // Both gifts had a count of 1 yesterday. Gift 1 is gone and gift 2 is at 1, not 2, so the
        // counts are cleared before the new take is added.
        Assert.Equal("""{"boughtMap":{"2":1},"lastBuyDate":"2026-03-15"}""", JsonText.Write(Shop.shopData));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_free_gift_is_not_advertised_to_a_player_with_plenty_of_revives(int revives, bool isAdvertised)
    {
        // The player starts with one revive, so adding one less gives exactly 9 or 10, the two
        // sides of the limit.
        ItemManager.Instance.AddItemNum(ItemManager.KeyReviveId, revives - 1);

        Assert.Equal(isAdvertised, Shop.HaveRedDot(FreeGift));
        Assert.Equal(!isAdvertised, _app.Tap("Shop").Shows("Full"));
    }

    [Fact]
    public void Signing_with_a_gem_grants_the_stages_awards_and_ends_the_days_interstitials()
    {
        var granted = new List<ItemType>();
        EventCenter<ItemType>.AddListener(eEventType.ItemChanged, granted.Add);

        _app.Open(UIID.SignedDialog, AninPostionType.RightToCenter).Tap("Signed.Gem");

        Assert.Equal(UIID.AwardItemDialog, _app.Front);
        // Distinct lets a type be announced more than once without being counted as a further
        // award.
        Assert.Equal(ConfigSinged.datas[0].AwardsCount, granted.Distinct().Count());
        _app.Restart();
        // A new player owns one gem, so 0 shows that it was spent, and the restart shows that the
        // payment and its effects were saved.
        Assert.Equal((1, 0, true), (Signs, PlayerInfo.Instance.Gem, PlayerInfo.Instance.BuyRemoveInterstailAdToday));
    }

    [Fact]
    public void The_check_in_offered_after_a_win_waits_until_the_player_is_back_home()
    {
        PlayerInfo.Instance.PlayTimes = 6;
        // The extra two seconds give a check-in dialog time to open over the win dialog, which it
        // must not do.
        _app.ClassicPacks().EnterLevel("Unblock1.Pack0", 1).SolveExit().WaitFor(UIID.Unblock1WinDialog).Wait(2);
        Assert.Equal((UIID.Unblock1WinDialog, false), (_app.Front, _app.IsOpen(UIID.SignedDialog)));

        _app.Tap("Common.NextLevel").Wait(2);
        Assert.Equal((UIID.Unblock1GameUI, false), (_app.Front, _app.IsOpen(UIID.SignedDialog)));

        // Three steps back lead from the level to the home screen, where the dialog opens without
        // a tap.
        _app.Tap("Back").Settle().Tap("Back").Settle().Tap("Back").WaitFor(UIID.SignedDialog).Tap("Signed.Gem");
        Assert.Equal(UIID.AwardItemDialog, _app.Front);
        Assert.Equal(UIID.HomeUI, _app.Tap("Common.OK").Settle().Front);
        _app.Restart();
        Assert.Equal((1, 0), (Signs, PlayerInfo.Instance.Gem));
    }

    [Fact]
    public void No_gem_is_taken_for_a_day_that_is_already_signed()
    {
        _app.Open(UIID.SignedDialog, AninPostionType.RightToCenter);
        // Signing behind the open dialog leaves its gem button as it was, so the tap itself has to
        // find the day already signed.
        SignedDataManager.Instance.signedData.DoSign();

        _app.Tap("Signed.Gem");

        Assert.Equal((1, 1), (Signs, PlayerInfo.Instance.Gem));
    }

    [Fact]
    public void A_video_signs_the_next_day_without_a_restart()
    {
        SignedDataManager.Instance.signedData.DoSign();
        _app.Clock.Advance(TimeSpan.FromDays(1));

        _app.Open(UIID.SignedDialog, AninPostionType.RightToCenter).Tap("Signed.Video").WaitFor(UIID.AwardItemDialog);

        Assert.Equal(2, Signs);
    }

    [Fact]
    public void What_another_device_did_arrives_with_its_newer_copy_which_this_one_then_replaces()
    {
        var profile = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        var copy = Path.Combine(_app.DataFolder, "cloud", Path.GetFileName(profile));
        _app.Tap("Shop").Tap("Gift.Free");
        // The other device's copy starts from this profile, with the free gift already taken, so
        // that gift must still be gone after the copy is loaded.
        var other = JsonText.ParseObject(PlayerInfo.DecryptAes(File.ReadAllBytes(profile), PlayerInfo.SECRET));
        // Ten more saves make the copy the newer one.
        var saves = MyJsonData.GetInt(other, "num") + 10;
        (other["num"], other["coin"]) = (saves, 500);
        other["signeddata"] = """{"totalSignCount":5,"isSignedToday":true,"lastSignDate":"2026-03-14"}""";

        _app.Restart(() => File.WriteAllBytes(copy, PlayerInfo.EncryptAes(JsonText.Write(other), PlayerInfo.SECRET)));
        _app.Open(UIID.SignedDialog, AninPostionType.RightToCenter);

        Assert.True(_app.Shows(Localization.GetString("SignedTotalDesc", 5)) && _app.Shows("Checked in today"));
        Assert.Null(_app.Press(Key.Escape).Settle().Tap("Shop").Control("Gift.Free"));
        var uploaded = JsonText.ParseObject(PlayerInfo.DecryptAes(File.ReadAllBytes(copy), PlayerInfo.SECRET));
        // Taking the copy costs one save of its own, so the upload holds the copy's count plus
        // one.
        Assert.Equal((saves + 1, 500), (MyJsonData.GetInt(uploaded, "num"), MyJsonData.GetInt(uploaded, "coin")));
    }
}
