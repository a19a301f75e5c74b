/*
 * Works the developer panel as a tester would, by taps and typing chained on a TestApp, and checks
 * what its buttons leave behind in the games. Results are read from the games' managers or from
 * the text on screen. Some tests call Restart first, so that they check what outlives the running
 * app.
 */
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Games.Unblock.Unblock2;

namespace Kelvo.Tests.App;

public sealed class DeveloperPanelTests
{
    [Fact]
    public void A_player_is_not_offered_the_panel()
    {
        using var app = TestApp.AtHome();

        Assert.Null(app.Control("Home.Developer"));
    }

    [Fact]
    public void Every_level_of_both_exit_puzzles_can_be_passed_for_good()
    {
        using var app = InThePanel();

        app.Tap("Debug.UnlockExit2").Tap("Debug.PlayTimes").Tap("Debug.UnlockExit1").Restart();

        Assert.Equal(250, Block1GameManager.Instance.AllPassLevelCount());
        // That is 1080 stars, at three for a level.
        Assert.Equal(6 * 60 * 3, Block2DataManager.Instance.AllStartEarn());
        Assert.Equal(3, Block2DataManager.Instance.GetBlock2LevelData(ConfigUnBlockChallenge.datas[0].DifficultId, 60).starEarn);
        Assert.Equal(20, PlayerInfo.Instance.PlayTimes);
    }

    /// <summary>
    /// An entry is an item number, a colon and a count. The hints start at 1, so 3001:4 makes 1 + 4
    /// = 5, while a count of 0 or -1, or text of another form, leaves them at 1.
    /// </summary>
    [Theory]
    [InlineData("3001:4", 5)]
    [InlineData("3001:0", 1)]
    [InlineData("3001:-1", 1)]
    [InlineData("hints", 1)]
    public void Items_are_added_only_for_a_count_of_one_or_more(string entry, int hints)
    {
        using var app = InThePanel();

        app.Tap("Debug.Item").Type(entry).Tap("Debug.Item.Apply");

        // Only the row that adds something expects more than one hint, so the award dialog must
        // stay shut in the others.
        Assert.Equal(hints > 1, app.IsOpen(UIID.AwardItemDialog));
        app.Restart();
        Assert.Equal(hints, ItemManager.Instance.HaveItemNum(ItemType.Hint));
    }

    /// <summary>
    /// The number typed is brought into range: 600 opens Mines at 500, and text that is no number
    /// opens it at 1.
    /// </summary>
    [Theory]
    [InlineData("Mines", "600", "Level 500")]
    [InlineData("Mines", "junk", "Level 1")]
    [InlineData("Hanoi", "42", "Level 42")]
    public void A_game_opens_on_the_level_that_was_set(string game, string entry, string heading)
    {
        using var app = InThePanel();

        app.Tap($"Debug.{game}Level").Type(entry).Press(Key.Enter).Tap("Close").Tap(game);

        Assert.True(app.Shows(heading));
    }

    [Fact]
    public void Digging_every_safe_square_wins_a_running_game_and_does_nothing_otherwise()
    {
        using var app = InThePanel();
        app.Tap("Debug.RevealMines");
        Assert.Equal(MinesweeperGameState.Menu, MinesweeperGameManager.Instance.State);
        Assert.True(app.Shows("No Mines game is running"));

        // The panel is closed first because Mines is started from the home screen, then opened
        // again over the running game.
        app.Tap("Close").Tap("Mines").Open(UIID.DebugDialog).Tap("Debug.RevealMines");

        Assert.Equal(MinesweeperGameState.Won, MinesweeperGameManager.Instance.State);
    }

    [Fact]
    public void Test_mode_switches_back_and_forth_while_the_home_button_stays_until_the_grid_is_built_again()
    {
        using var app = InThePanel();

        app.Tap("Debug.TestMode");
        Assert.False(PlayerData.testMode);
        app.Tap("Close").Tap("Home.Developer").Tap("Debug.TestMode");

        Assert.True(PlayerData.testMode);
    }

    /// <summary>
    /// The home button is missing without TestMode, so the setting has to be on before the app
    /// starts.
    /// </summary>
    private static TestApp InThePanel() =>
        TestApp.AtHome(new TestOptions { Settings = settings => settings with { TestMode = true } }).Tap("Home.Developer");
}
