/*
 * Lists the pairs of leaderboards that the config holds for the current grid size. Layout sets up
 * a pool over an empty column, and Open filters the rows and has the pool show an item for each.
 * Init builds the item's two buttons from its row, and a press opens that leaderboard by its id.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The platform's leaderboards of time and of moves for the grid size in play.</summary>
public sealed class NumberBlockLeaderBoardDialog : BaseUI
{
    private Pool<NumberBlockLeaderBoardItem> _itemList = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        // The size comes from the game manager, so it is that of the level last set up. If no row
        // matches, the list is empty.
        var rows = ConfigNumberBlock.datas.Where(row => row.GridSize == NumberBlockGameManager.Instance.gameSize);
        _itemList.Show(rows, (item, row) => item.Init(row));
    }

    public void OnExit() => SlideOut();

    protected override Node Layout()
    {
        var list = Column();
        _itemList = new Pool<NumberBlockLeaderBoardItem>(list, () => new NumberBlockLeaderBoardItem());
        return DialogFrame("Common.Leaderboard", OnExit, list).Medallion(new Image(Art("trophy")));
    }
}

/// <summary>A pair of leaderboards: the fastest times and the fewest moves.</summary>
public sealed class NumberBlockLeaderBoardItem() : Stack(Axis.Horizontal, Metrics.Gap)
{
    public void Init(ConfigNumberBlock row)
    {
        var plate = row.Btn_BgIndex != 0 ? "blocks1" : "blocks2";
        // Init can run again on an item that is already filled, and the old buttons would
        // otherwise stay beside the new ones.
        Clear();
        this.With(
            Entry(plate, row.TapTimeLeaderBoardName, row.TapTimeLeaderBoardId),
            Entry(plate, row.TapStepLeaderBoardName, row.TapStepLeaderBoardId));
    }

    private static Button Entry(string plate, string key, string leaderboardId) =>
        Pressable(
                () => KelvoSdkManager.Instance.OpenLeaderBoard(leaderboardId),
                new Image(Art(plate)).Stretch(),
                Words(key, TextStyles.Heavy(44, Color.White)).Sized(325, 150))
            .Named(key).Sized(365, 220);
}
