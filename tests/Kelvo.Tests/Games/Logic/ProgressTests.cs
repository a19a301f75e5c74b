/*
 * Checks how the puzzle managers read, merge and write their progress texts. Tests feed LoadData a
 * dictionary of saved values, change records through the managers, and read the result back with
 * Saved, which parses the profile JSON that PlayerInfo produces. TestApp.AtHome comes first in
 * each test, as the managers are shared instances.
 */
using Kelvo.Games.Logic.Hanoi;
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Games.Logic.Sudoku;
using Kelvo.Tests.Services;

namespace Kelvo.Tests.Games.Logic;

/// <summary>What the logic puzzles keep in the profile.</summary>
public sealed class ProgressTests
{
    /// <summary>
    /// Damaged input is repaired field by field. In "5:x:2-7:1:abc:40" the unreadable numbers
    /// become 0 and the missing last field becomes -1, while the entries around them survive. A
    /// jlevel that is negative or not a number falls back to 1.
    /// </summary>
    [Theory]
    [InlineData("sudokudifficultydata", "0:-1:37", "0:-1:37-1:-1:1-2:-1:1-3:-1:1-4:-1:1-5:-1:1-6:-1:1")]
    [InlineData("sudokuleveldata", "1:1:3:-1--2:1:2:40-", "1:1:3:-1-2:1:2:40")]
    [InlineData("minesweeperleveldata", "5:x:2-7:1:abc:40", "5:0:2:-1-7:1:0:40")]
    [InlineData("hanoitowerdata", "8:3:7,4:15:6:3,7:2", "8:3:7,4:15:6:3,7:2")]
    [InlineData("hanoitowerdata", "x", "0::")]
    [InlineData("hanoitowerdata", "", "1::")]
    [InlineData("jlevel", "12,", "12,")]
    [InlineData("jlevel", "-7,", "1,")]
    [InlineData("jlevel", "twelve,", "1,")]
    public void A_saved_text_is_read_and_written_again(string key, string read, string written)
    {
        using var app = TestApp.AtHome();
        ISaveHooks[] managers =
            [SudokuDataManager.Instance, MinesweeperDataManager.Instance, HanoiTowerDataManager.Instance, JigsawManager.Instance];

        Array.ForEach(managers, manager => manager.LoadData(new() { [key] = read }));

        Assert.Equal(written, Saved(key));
    }

    [Fact]
    public void The_towers_lists_keep_their_order_take_only_improvements_and_drop_damage()
    {
        using var app = TestApp.AtHome();
        var towers = HanoiTowerDataManager.Instance;
        towers.LoadData(new() { ["hanoitowerdata"] = "8:3:7,4:15:6:1,bad,7:2" });

        // Two stars on level 7 only equal the stored value, so nothing changes, whereas three beat
        // the 1 on level 6 and replace it in place. Likewise 9 steps lose to 7, 11 replace 15, and
        // 5:31 is new and goes to the end.
        Assert.False(towers.RecordLevelStar(7, 2));
        Assert.True(towers.RecordLevelStar(6, 3));
        towers.SetBestSteps(3, 9);
        towers.SetBestSteps(4, 11);
        towers.SetBestSteps(5, 31);

        Assert.Equal("8:3:7,4:11,5:31:6:3,7:2", Saved("hanoitowerdata"));
    }

    [Fact]
    public void Old_sudoku_keys_are_deleted_only_after_their_progress_is_saved()
    {
        using var app = TestApp.AtHome();
        Preferences.Plain.SetInt("Sudoku_UnlockedLevel", 4);
        Preferences.Plain.SetInt("Sudoku_LevelStar_3", 2);
        Preferences.Plain.SetInt("Sudoku_BestTime_Hard", 95);

        // Loading imports the old keys but must leave them in place: until the profile has been
        // written, they hold the only stored copy.
        SudokuDataManager.Instance.LoadData([]);
        Assert.True(Preferences.Plain.HasKey("Sudoku_LevelStar_3"));

        app.Frames(2).Restart();
        Assert.False(Preferences.Plain.HasKey("Sudoku_LevelStar_3"));
        Assert.Equal((4, "3:0:2:-1"), (SudokuDataManager.Instance.UnlockedLevel, Saved("sudokuleveldata")));
        Assert.Contains("3:95:1", Saved("sudokudifficultydata"));
    }

    [Fact]
    public void Passing_the_last_level_posts_that_level()
    {
        using var app = TestApp.AtHome().Tap("Sudoku.Name");
        var platform = FakeActivity.Install();

        Assert.False(SudokuDataManager.Instance.TryUnlockLevel(1));
        // The level posted is the one passed, one below the number requested: 1001 posts 1000 and
        // 501 posts 500. The unlocked level stays at 1000 for Sudoku but becomes 501 for
        // Minesweeper.
        SudokuDataManager.Instance.TryUnlockLevel(1001);
        MinesweeperDataManager.Instance.TryUnlockLevel(501);

        Assert.Equal((1000, 501), (SudokuDataManager.Instance.UnlockedLevel, MinesweeperDataManager.Instance.UnlockedLevel));
        Assert.Equal(
            ["PostScoreToLeaderboard(sudoku, 1000)", "PostScoreToLeaderboard(sudoku, 500)"],
            platform.Calls.Where(call => call.StartsWith("Post", StringComparison.Ordinal)));
    }

    private static string Saved(string key) =>
        MyJsonData.GetString(JsonText.ParseObject(PlayerInfo.Instance.GetPlayerInfo()), key);
}
