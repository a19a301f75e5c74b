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
    public async Task A_rehearsal_plays_every_game_to_its_board_and_its_menu_without_a_fault_and_leaves_nothing_behind()
    {
        var painters = new List<WeakReference<Renderer>>();
        using var rehearsal = Rehearsal.Start(AppSettings.Load(), renderer => Remember(painters, renderer));
        var report = await rehearsal.Done.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal((null, 0), (report.Stopped, report.Faults));
        Assert.Equal(Boards.Length, report.Games);
        Assert.Superset(Boards.Append(UIID.MenuDialog).ToHashSet(), report.Opened.ToHashSet());
        Assert.False(Directory.Exists(report.Folder));

        // Its apps, held by nothing once it is done, though the rehearsal itself is still in reach: given a moment for
        // what their last frames started on the pool (a raster painted, memory made ahead) to end.
        Assert.NotEmpty(painters);
        for (var tries = 0; tries < 40 && painters.Exists(painter => painter.TryGetTarget(out _)); tries++)
        {
            await Task.Delay(50);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }

        Assert.DoesNotContain(painters, painter => painter.TryGetTarget(out _));
    }

    [Fact]
    public async Task A_rehearsal_stops_when_the_game_ends_and_clears_away_its_folder_all_the_same()
    {
        var rehearsal = Rehearsal.Start(AppSettings.Load());
        rehearsal.Dispose();

        var report = await rehearsal.Done.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.InRange(report.Games, 0, 2);
        Assert.False(Directory.Exists(report.Folder));
    }

    private static void Remember(List<WeakReference<Renderer>> painters, Renderer renderer)
    {
        lock (painters)
        {
            if (!painters.Exists(painter => painter.TryGetTarget(out var known) && known == renderer))
            {
                painters.Add(new WeakReference<Renderer>(renderer));
            }
        }
    }
}
