/*
 * Checks the player's own values, items, unlocks and scores on the saved managers alone, without a
 * user interface. Most tests log in with a small profile text, change something, and then read
 * either the live singletons or the saved text. Reading Saved or Writes ends a frame and flushes
 * the pending saves, so where such a read stands decides which changes fall into one write. A
 * restart loads the profile anew, and the clock starts at noon on 14 March 2026.
 */
using System.Globalization;

namespace Kelvo.Tests.Data;

public sealed class PlayerTests : IDisposable
{
    private readonly ProfileFixture _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// An empty name and a P followed only by digits count as never chosen. P12a is a chosen name,
    /// and white space around a name is trimmed.
    /// </summary>
    [Theory]
    [InlineData("", "P77")]
    [InlineData("P123", "P77")]
    [InlineData("P12a", "P12a")]
    [InlineData(" Bob\\t", "Bob")]
    public void A_name_that_was_never_chosen_follows_the_player_id(string saved, string expected)
    {
        var player = _profile.Login($$"""{"playername":"{{saved}}"}""");
        player.PlayerId = "77";
        // An empty id must leave the name at P77 and not cut it to a bare P.
        player.PlayerId = "";

        Assert.Equal(expected, player.PlayerName);
    }

    [Fact]
    public void A_play_counts_once_whatever_an_old_profile_had_counted()
    {
        // The two counts add up to 32, and one more play makes 33. Only PlayTimes1 moves, from 2
        // to 3, so the old count is never added twice.
        var player = _profile.Login("""{"PlayTimes1":2,"PlayTimes":30}""");
        player.PlayTimes++;
        player.SaveData();

        Assert.Equal(33, _profile.Restart().PlayTimes);
        Assert.Equal(("3", "30"), (_profile.Saved("PlayTimes1"), _profile.Saved("PlayTimes")));
    }

    [Fact]
    public void A_daily_flag_lasts_until_midnight_and_an_unreadable_date_is_not_today()
    {
        var player = PlayerInfo.Instance;
        Preferences.Plain.SetString("HasInterstailToday", "14.03.2026");
        Assert.False(player.HasInterstailToday);

        // The Thai culture counts years by the Buddhist calendar, so a date formatted with it
        // would not read back under the German one.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        player.HasInterstailToday = true;
        // Setting false does not take the flag back; only another date ends it.
        player.HasInterstailToday = false;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Assert.True(player.HasInterstailToday);
        Assert.Equal("2026-03-14", Preferences.Plain.GetString("HasInterstailToday"));

        // Twelve hours from noon is midnight exactly, which already belongs to the next day.
        _profile.Clock.Advance(TimeSpan.FromHours(12));
        Assert.False(player.HasInterstailToday);
    }

    /// <summary>
    /// Each balance starts at 10. Spending 10 leaves 0, spending 11 is refused, int.MinValue has no
    /// positive counterpart to compare with, and adding int.MaxValue stops at the maximum.
    /// </summary>
    [Theory]
    [InlineData(-10, 0)]
    [InlineData(-11, 10)]
    [InlineData(int.MinValue, 10)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Nothing_is_overspent_and_nothing_overflows(int change, int expected)
    {
        var player = _profile.Login("""{"coin":10,"gem":10,"items":"3001:10"}""");
        var items = ItemManager.Instance;

        player.Coin += change;
        items.UseItem(ItemManager.KeyGemId, change);
        var isDone = items.UseItem(ItemManager.KeyHintId, change);

        // The call reports true exactly where the balance changed.
        Assert.Equal(expected != 10, isDone);
        player = _profile.Restart();
        Assert.Equal([expected, expected, expected], [player.Coin, player.Gem, ItemManager.Instance.HaveItemNum(ItemType.Hint)]);
    }

    [Fact]
    public void A_change_of_items_is_announced_and_written_once_with_the_frame_and_only_grants_are_reported()
    {
        _profile.Login("""{"items":"4001:1"}""");
        var heard = new List<string>();
        var items = ItemManager.Instance;
        // The handler asks for the balance itself, so the text shows that the new count is already
        // in place when the change is announced.
        EventCenter<ItemType>.AddListener(eEventType.ItemChanged, type => heard.Add($"{type} {items.HaveItemNum(type)}"));
        EventCenter<int>.AddListener(eEventType.CoinChanged, coins => heard.Add($"{coins} coins"));
        // This read also writes whatever the login left pending, so the count below covers the
        // list alone.
        var writes = _profile.Writes;
        _profile.Plugin.Calls.Clear();

        items.AddItemDataList(Utils.StrToAwardList("3001:2|1001:50|4001:-1|42:1"), showDialog: false);

        Assert.Equal(["50 coins", "Hint 2", "Coin 50", "Hammer 0"], heard);
        // A used-up item stays in the text with 0, and the unknown item 42 leaves no trace.
        Assert.Equal(("4001:0-3001:2", writes + 1), (_profile.Saved("items"), _profile.Writes));
        Assert.Equal([$$"""LogEvent(Hint, {"uid":"{{_profile.UserId}}","itemType":"Hint","num":2})"""], _profile.Plugin.Calls);
    }

    [Fact]
    public void A_list_keeps_the_rule_of_the_balance_for_each_entry()
    {
        _profile.Login("""{"coin":10}""");
        var writes = _profile.Writes;

        // Entries apply in order, and one that would go below zero is skipped alone. Hints go 5,
        // refused, 2; coins go from 10 to 6, refused, 7.
        ItemManager.Instance.AddItemDataList(Utils.StrToAwardList("3001:5|3001:-10|1001:-4|3001:-3|1001:-7|1001:1"), showDialog: false);

        Assert.Equal((2, 7), (ItemManager.Instance.HaveItemNum(ItemType.Hint), PlayerInfo.Instance.Coin));
        Assert.Equal(("3001:2", "7", writes + 1), (_profile.Saved("items"), _profile.Saved("coin"), _profile.Writes));
    }

    /// <summary>
    /// An entry reads id, unlocked for good, unlocked for a day, day of the month. Day 13 is over
    /// on the 14th, so its flag is cleared, and a short entry is filled up.
    /// </summary>
    [Theory]
    [InlineData("50:0:1:14", "50:0:1:14", true)]
    [InlineData("50:0:1:13", "50:0:0:14", false)]
    [InlineData("50:1", "50:1:0:14", true)]
    public void A_day_unlock_ends_on_another_day(string saved, string expected, bool isOpen)
    {
        _profile.Login($$"""{"UnlockData":"{{saved}}-1:0:0:14"}""");
        var unlocks = UnlockDataManager.Instance;

        Assert.StartsWith($"{expected}-1:0:0:14-2:", unlocks.GetUnlockDataString());
        Assert.Equal(isOpen, unlocks.GetUnlockState(50));
        Assert.True(unlocks.GetUnlockStateByUnlockType(UnlockType.UnBlock1));
    }

    [Fact]
    public void Unlocks_are_saved()
    {
        _profile.Login();
        UnlockDataManager.Instance.UnlockMode(50);
        UnlockDataManager.Instance.UnlockModeToday(51);
        UnlockDataManager.Instance.SetUnlockState(52, 1);

        // UnlockMode sets both flags and the day, UnlockModeToday only the daily flag and the day,
        // and SetUnlockState only the lasting flag.
        Assert.EndsWith("-50:1:1:14-51:0:1:14-52:1:0:0", _profile.Saved("UnlockData"));
    }

    [Fact]
    public void Scores_and_conditions_come_from_the_game_that_answers_for_them()
    {
        // The stub becomes the one installed manager, so the scores and conditions below can only
        // come from it.
        SavedManagers.Install(() => [new HexagonsWithPacks()]);
        var measured = new ConfigCondition
        {
            ConditionType = ConditionType.SealUnblock1,
            ConditionDesc = "ShareLevel",
            Param2 = 8,
        };
        // No installed manager measures this type, so the condition counts as not reached.
        var unmeasured = new ConfigCondition { ConditionType = ConditionType.NumberBlock, Param2 = 1 };

        Assert.Equal("2:350", PlayerDataManager.Instance.GetHighScoreData());
        Assert.True(ConditionManager.Instance.IsReached(measured));
        Assert.False(ConditionManager.Instance.IsReached(unmeasured));
        Assert.StartsWith("I reached level 8 in Easy.", ConditionManager.Instance.ConditionDesc(measured));
    }

    [Fact]
    public void The_registry_keeps_games_it_no_longer_knows_and_does_not_show_them()
    {
        // The entry for game 7 is written back ahead of the known games, so its score is not lost.
        _profile.Login("""{"gamedata":"7:600"}""").SaveData();

        Assert.Equal(ConfigGame.datas.Select(game => $"{game.Id}:0").Prepend("7:600"), _profile.Saved("gamedata").Split('-'));
        Assert.DoesNotContain(GameDataManager.Instance.GetGameDataList(), game => game.id == 7);
    }

    /// <summary>
    /// Answers both for a high score and for one type of condition. Its progress of 8 equals the
    /// Param2 asked for, which is enough to reach the condition.
    /// </summary>
    private sealed class HexagonsWithPacks : Singleton<HexagonsWithPacks>, IHighScoreSource, IConditionSource
    {
        public GameMode Mode => GameMode.hexa;

        public int HighScore => 350;

        public bool Measures(ConditionType type) => type == ConditionType.SealUnblock1;

        public int Progress(ConfigCondition condition) => 8;

        public string SubjectName(ConfigCondition condition) => "Easy";
    }
}
