/*
 * Adds to the shared start screen what the random mode needs: drawing a level and showing the
 * refreshes left. The level is drawn only when a play is taken, so the screen shows none
 * beforehand. The counts come from the manager's data and are written anew by UpdateUI.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The start screen of the random mode.</summary>
public sealed class NumberBlockRandomUI : DrawnLevelScreen
{
    private readonly Label _txtTotalPlayTodayTimes = Caption();
    private readonly Label _txtTotalPlaySuccessTimes = Body();
    private readonly Stat _todayRefreshNum = new("Numbers.RefreshesLeft");

    protected override NumberBlockRandomData Record => Manager.RandomData;

    private static NumberBlockRandomDataManager Manager => NumberBlockRandomDataManager.Instance;

    protected override void TakePlay()
    {
        // Puts the drawn level's ids into the data, from which StartGame takes them right after
        // TakePlay.
        Manager.StartRandomRandom();
        Manager.UpdateRandomTimes(1);
    }

    protected override void UpdateUI()
    {
        base.UpdateUI();
        _txtTotalPlayTodayTimes.Localize("TodayChallengeRoundTip", Record.todayPlayTimes);
        _txtTotalPlaySuccessTimes.Localize("TodayChallengeTotalTip", Record.playSuccessTimes);
        _todayRefreshNum.Value.Text = Share(Record.RemainingRefreshCount, Record.RefreshMaxCount);
    }

    /// <summary>
    /// The picture is a fixed 4x4 board with 0 as the hole, not the level to come.
    /// </summary>
    protected override Node Layout() =>
        ModeLayout(
            "Numbers.Random",
            new BoardView(PictureSize, spacing: 14).SpawnBlocks([5, 1, 7, 3, 9, 2, 12, 4, 13, 6, 0, 8, 14, 10, 15, 11]),
            Heading("Numbers.Random.Detail"),
            _txtTotalPlayTodayTimes,
            _txtTotalPlaySuccessTimes,
            _todayRefreshNum);
}
