/*
 * Shows the day's level before it is played, with its goal, par and star limit. Open first has the
 * manager check the day, and the base class then draws the screen from the data. As the level is
 * already settled, taking a play only counts it.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The start screen of the daily challenge. Opening it is what turns the day.</summary>
public sealed class NumberBlockTodayChallengeUI : DrawnLevelScreen
{
    private readonly BoardView _picture = new(PictureSize, spacing: 14);
    private readonly Label _todayChallengeDiffNum = Heading();
    private readonly Label _todayChallengeStepNum = Caption();
    private readonly Label _txtTodayChallengeTotalDesc = Body();

    protected override NumberBlockTodayChallengeData Record => Manager.TodayChallengeData;

    private static NumberBlockTodayChallengeDataManager Manager => NumberBlockTodayChallengeDataManager.Instance;

    public override void Open(object?[] args)
    {
        // Must run before the base call, which ends in UpdateUI and would otherwise draw the data
        // from before the check.
        Manager.CheckToday();
        base.Open(args);
    }

    protected override void TakePlay() => Manager.UpdateTodayChallengeTimes(1);

    protected override void UpdateUI()
    {
        base.UpdateUI();
        var (packs, pack) = (NumberBlockDataManager.Instance, Record.difficultyId);
        _picture.SpawnBlocks(Boards.Goal(packs.GetGridSizeByDifficulty(pack)));
        _todayChallengeDiffNum.Text = packs.DifficultyName(pack);
        // Without level data the par is 0, and the star limit is then (0 + 9) / 10 = 0 too. A par
        // of 25 gives 40.
        var par = NumberBlockClassicLevels.GetLevelData(pack, Record.levelId)?.parSteps ?? 0;
        _todayChallengeStepNum.Localize("Numbers.ParAndStars", par, StarRule.ThreeStarLimit(par));
        _txtTodayChallengeTotalDesc.Localize("TodayChallengeTotalDesc", Record.playSuccessDays);
    }

    protected override Node Layout() =>
        ModeLayout("Numbers.Daily", _picture, _todayChallengeDiffNum, _todayChallengeStepNum, _txtTodayChallengeTotalDesc);
}
