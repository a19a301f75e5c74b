/*
 * Shows either the list of packs or the levels of one pack on a sliding sheet. A click on a pack
 * item comes back through OnChallengeItemClick, which keeps the pack's row in _selectedConfig;
 * ShowLevels and the leaderboard button depend on that row. ShowLevels also makes the pack the
 * game's current one.
 */
namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>
/// The packs and levels of the first exit puzzle. Arguments: the side it comes from, an ease, and whether to show levels.
/// </summary>
public sealed class Unblock1LevelUI : PackScreen
{
    private GridView<ItemData> _levelGridView = null!;
    private Pool<Unblock1PackItem> _packItems = null!;
    private ConfigUnBlockNormal? _selectedConfig;

    private static Block1GameManager Game => Block1GameManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        if (args is [AninPostionType side, ..])
        {
            ShowSlideAnim(side, ease: args.At(1, Ease.Linear));
        }

        // Levels need a chosen pack, so the packs are shown when none has been picked yet, even if
        // the third argument asks for levels.
        PlaceSheet(showLevel: args.At<bool>(2) && _selectedConfig is not null);
        Seals.Award(GameMode.UnBlock1);
    }

    public void OnChallengeItemClick(ConfigUnBlockNormal config)
    {
        _selectedConfig = config;
        SlideSheet(showLevel: true);
    }

    public override void OnLeadBoardBtnClick()
    {
        var id = isShowLevel ? _selectedConfig!.LeaderBoardId : PlayerData.tapLeaderBoardId1;
        if (id != "")
        {
            KelvoSdkManager.Instance.OpenLeaderBoard(id);
        }
    }

    protected override void ShowPacks()
    {
        ShowHeader(Localization.GetString("levelTitle1"), "levelTitle1Desc");
        Total.Text = $"{Game.AllPassLevelCount()}/{Block1GameManager.totalLevel.Sum()}";
        // Rows that share a pack id yield one item, made from the first of them.
        var packs = ConfigUnBlockNormal.datas.DistinctBy(row => row.DifficultId).OrderBy(row => row.DifficultId);
        _packItems.Show(packs, (item, row) => item.Init(row, this));
    }

    protected override void ShowLevels()
    {
        var pack = Game.difficulty = _selectedConfig!.DifficultId;
        var (passed, levels) = (Game.PassLevelCount(pack), Block1GameManager.totalLevel[pack]);
        ShowHeader(Block1DataManager.Instance.PackTitle(pack), _selectedConfig.Desc);
        Total.Text = $"{passed}/{levels}";
        // Releases the board lock, which a win or an open hint card may have left set.
        Game.resetData();
        _levelGridView.UpdateContents(Enumerable.Range(0, levels).Select(level => new LevelItemData(pack, level, this)));
        // The count of passed levels is also the index of the next one: 12 passed of 50 scrolls to
        // index 12, the thirteenth level. With all 50 passed the remainder is 0, so the grid
        // returns to the top.
        _levelGridView.ScrollTo(passed % levels);
    }

    protected override Node Layout()
    {
        var packs = CardList();
        _packItems = new Pool<Unblock1PackItem>(packs.Content, () => new Unblock1PackItem());
        return PackLayout(packs, _levelGridView = LevelGrid(() => new LevelItem()), Icon("check", color: Palette.Green));
    }
}
