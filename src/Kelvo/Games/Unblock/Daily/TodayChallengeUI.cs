/*
 * Leads from the kinds of challenge to the challenges of one kind, on two lists that share a
 * sheet. A click on a kind sets PlayerData.GameMode, and ShowLevels filters the saved records by
 * it. The same mode decides what the leaderboard dialog lists.
 */
namespace Kelvo.Games.Unblock.Daily;

/// <summary>
/// The two kinds of daily challenge, and the challenges of the kind that is the current game mode. Arguments: the side it
/// comes from, an ease, and whether to show the challenges.
/// </summary>
public sealed class TodayChallengeUI : PackScreen
{
    private Pool<TodayChallengeItem> _kinds = null!;
    private Pool<TodayChallengeLevelItem> _challenges = null!;

    /// <summary>
    /// The leaderboard dialog lists the current mode's challenges, so its button belongs only to
    /// the view that shows them.
    /// </summary>
    protected override bool HasLeaderboard => isShowLevel;

    private static TodayChallengeDataManager Saved => TodayChallengeDataManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        if (args is [AninPostionType side, ..])
        {
            ShowSlideAnim(side, ease: args.At(1, Ease.Linear));
        }

        PlaceSheet(showLevel: args.At<bool>(2));
        // Redraws an open screen when the challenge data changes, such as after an unlock.
        this.Listen(eEventType.TodayChallengeDataChanged, UpdateUI);
        Total.Localize("TodayChallengeTotalDesc", Saved.TotalData.playSuccessDays);
    }

    public void OnChallengeItemClick(ConfigTodayChallengeBase config)
    {
        // Has to be set before the sheet slides, because ShowLevels takes both its heading and its
        // filter from it.
        PlayerData.GameMode = config.GameMode;
        SlideSheet(showLevel: true);
    }

    public override void OnLeadBoardBtnClick() =>
        UIManager.Instance.OpenUI(UIID.TodayChallengeLeaderBoardDialog, AninPostionType.RightToCenter);

    protected override void ShowPacks()
    {
        ShowHeader(Localization.GetString("levelTitle3"), "levelTitle3Desc");
        _kinds.Show(ConfigTodayChallengeBase.datas, (item, row) => item.Init(row, this));
    }

    protected override void ShowLevels()
    {
        var (title, description) = PlayerData.GameMode == GameMode.TimeChallenge
            ? ("TimeChallenge", "TimeChallengeDesc")
            : ("StepChallenge", "StepChallengeDesc");
        ShowHeader(Localization.GetString(title), description);
        // A record without a table row has a null mode here and matches nothing, so it is left
        // out. TodayChallengeLevelItem depends on that.
        var records = Saved.allDataList.Where(record => record.Config?.GameMode == PlayerData.GameMode);
        _challenges.Show(records, (item, record) => item.Init(record));
    }

    protected override Node Layout()
    {
        // The pools put their cards into these lists' content, so ShowPacks and ShowLevels can
        // work only once the layout is built.
        var (kinds, challenges) = (CardList(), CardList());
        _kinds = new Pool<TodayChallengeItem>(kinds.Content, () => new TodayChallengeItem());
        _challenges = new Pool<TodayChallengeLevelItem>(challenges.Content, () => new TodayChallengeLevelItem());
        return PackLayout(kinds, challenges, Icon("calendar", color: Palette.Green));
    }
}
