/*
 * Follows seals from the win that earns them, through the dialog that announces them, to the seal
 * screen and the saved profile. Most steps drive the app through TestApp, while Saved gives a
 * direct look at the records behind the screens. A record is written as numbers joined by colons,
 * and records are joined by hyphens.
 */
using Kelvo.Games.Numbers.Sliding;
using Kelvo.Games.Unblock.Seal;
using Kelvo.Tools;
using static Kelvo.Tools.UnblockPlaying;

namespace Kelvo.Tests.Games.Unblock;

public sealed class SealTests
{
    private static SealDataManager Saved => SealDataManager.Instance;

    [Fact]
    public void Seals_earned_together_are_announced_in_turn_confirmed_by_the_store_and_kept()
    {
        using var app = TestApp.AtHome();
        PassClassicLevels(pack: 0, count: 50);

        Assert.True(app.ClassicPacks().WaitFor(UIID.UnlockSealDialog).Shows("New seal: Acorn"));
        Assert.True(app.Tap("Common.OK").Settle().Shows("New seal: Evergreen"));
        Assert.Equal(UIID.Unblock1LevelUI, app.Tap("Close").Front);

        app.Restart().Open(UIID.SealUI);
        // Fifty passed levels earned the first two seals; their last two fields are 1 after the
        // restart, while the third seal still has zeros.
        Assert.Equal(["1:1:1", "2:1:1", "3:0:0"], Saved.GetSealDataList(GameMode.UnBlock1).Take(3).Select(seal => $"{seal}"));
        Assert.True(app.Shows("Evergreen") && app.Shows("???") && app.Shows("Pass all 50 levels in Birch"));
    }

    [Fact]
    public void A_number_win_earns_its_seal()
    {
        using var app = TestApp.AtHome();
        // With four levels already passed, the single game solved below is enough for the seal.
        NumberBlockDataManager.Instance.GetDifficultyData(1).completedLevel = 4;

        app.EnterNumbers("Classic").Tap("Pack 1").Tap("Numbers.Start").SolveSliding();

        Assert.True(app.WaitFor(UIID.UnlockSealDialog).Shows("New seal: First Roll"));
    }

    [Fact]
    public void A_tab_is_ignored_while_another_moves_in()
    {
        using var app = TestApp.AtHome().Open(UIID.SealUI, AninPostionType.RightToCenter, GameMode.NumberBlock);

        // Stars is pressed directly after Daily, with no Settle between, so Daily stays the chosen
        // tab. The same tap further down is accepted, once the move is over.
        app.Click("Seal.Tab.Daily").Tap("Seal.Tab.Stars");
        Assert.Equal("Seal.Tab.Daily", app.Live<Toggle>().Single(tab => tab.IsOn && tab.ReceivesInput).Name);
        Assert.True(app.Shows("Daily Challenge seals") && !app.Shows("Classic Exit seals"));

        Assert.True(app.Tap("Seal.Tab.Stars").Shows("Earn 30 stars in Easy"));
        Assert.Equal(6, app.Tap("Seal.Tab.Numbers").Live<SealItem>().Count());
        Assert.Equal(UIID.HomeUI, app.Tap("Back").Front);
    }

    [Fact]
    public void Unknown_records_are_kept_but_not_listed_and_unconfirmed_seals_are_reported_again()
    {
        using var app = TestApp.AtHome();
        ChannelManager.Instance.Channel = ChannelType.TAPTAP;
        // 999 stands for a seal the tables do not know, and the record of seal 5 lacks its third
        // field.
        Dictionary<string, object?> profile = new() { [PlayerInfo.KeySealData] = "999:1:1-5:1" };

        Saved.LoadData(profile);
        KelvoSdkController.Instance.OnAchievementUnlock("not a number");
        app.Open(UIID.SealUI);

        Saved.SaveData(profile);
        // Seal 5 is saved with a third field of 1, which the loaded text did not have, and 999
        // keeps its place at the front.
        Assert.StartsWith("999:1:1-5:1:1-1:0:0-2:0:0", (string)profile[PlayerInfo.KeySealData]!);
        Assert.Equal(6, app.Live<SealItem>().Count());
    }
}
