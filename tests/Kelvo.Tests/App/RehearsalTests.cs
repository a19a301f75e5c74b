using Kelvo.App;

namespace Kelvo.Tests.App;

public sealed class RehearsalTests
{
    // Each game's board, the panel on which it is played.
    private static readonly UIID[] Boards =
    [
        UIID.Block1010GameUI, UIID.HexaBlockGameUI, UIID.ZinniaGameUI, UIID.NumberBlockGameUI, UIID.Classic2048GameUI,
        UIID.Unblock1GameUI, UIID.Unblock2GameUI, UIID.SudokuGameUI, UIID.MinesweeperGameUI, UIID.HanoiTowerGameUI,
        UIID.JigsawMainUI, UIID.SlideBlockGameUI, UIID.DropBlockGameUI, UIID.AnimalJumpGameUI, UIID.BallxGameUI,
        UIID.SnakeGameUI,
    ];

    [Fact]
    public async Task A_rehearsal_plays_every_game_to_its_board_without_a_fault_and_leaves_no_file_behind()
    {
        using var rehearsal = Rehearsal.Start(AppSettings.Load());
        var report = await rehearsal.Done.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal((null, 0), (report.Stopped, report.Faults));
        Assert.Equal(Boards.Length, report.Games);
        Assert.Superset(Boards.ToHashSet(), report.Opened.ToHashSet());
        Assert.False(Directory.Exists(report.Folder));
    }

    [Fact]
    public async Task A_rehearsal_stops_when_the_game_ends_and_clears_away_its_folder_all_the_same()
    {
        var rehearsal = Rehearsal.Start(AppSettings.Load());
        rehearsal.Dispose();

        var report = await rehearsal.Done.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.InRange(report.Games, 0, 1);
        Assert.False(Directory.Exists(report.Folder));
    }
}
