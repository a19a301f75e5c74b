/*
 * Fills its pooled rows from the challenge table at each opening, so they follow the game mode
 * current at that moment.
 */
namespace Kelvo.Games.Unblock.Daily;

/// <summary>Offers the leaderboards of the challenges of the current game mode.</summary>
public sealed class TodayChallengeLeaderBoardDialog : BaseUI
{
    private Pool<TodayChallengeLeaderBoardItem> _items = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        // Needs Layout to have run, since that creates the pool.
        _items.Show(ConfigTodayChallenge.datas.Where(row => row.GameMode == PlayerData.GameMode), (item, row) => item.Init(row));
    }

    public void OnExit() => SlideOut();

    protected override Node Layout()
    {
        var list = Column().Spaced(20);
        _items = new Pool<TodayChallengeLeaderBoardItem>(list, () => new TodayChallengeLeaderBoardItem());
        return DialogFrame("Common.Leaderboard", OnExit, list).Medallion(new Image(Art("trophy")));
    }
}
