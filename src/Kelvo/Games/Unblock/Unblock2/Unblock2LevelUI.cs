namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>
/// The packs and levels of the second exit puzzle. Arguments: whether to show levels, the side it comes from, and an ease.
/// </summary>
public sealed class Unblock2LevelUI : PackScreen
{
    private GridView<ItemData> _levelGridView = null!;
    private Pool<Unblock2PackItem> _packItems = null!;
    private ConfigUnBlockChallenge? _currentConfig;

    /// <summary>
    /// The cell that the grid scrolls to: the level last chosen, or in a pack just entered the one to play next.
    /// </summary>
    public int SelectedIndex { get; set; }

    private static Block2DataManager Saved => Block2DataManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        if (args is [_, AninPostionType side, ..])
        {
            ShowSlideAnim(side, ease: args.At(2, Ease.Linear));
        }

        PlaceSheet(showLevel: args.At(0, isShowLevel) && _currentConfig is not null);
    }

    public void SelectPack(ConfigUnBlockChallenge config)
    {
        _currentConfig = config;
        SelectedIndex = Saved.GetBlock2Data(config.DifficultId).completedLevel % config.MaxLevel;
        SlideSheet(showLevel: true);
    }

    public override void OnLeadBoardBtnClick() =>
        KelvoSdkManager.Instance.OpenLeaderBoard(isShowLevel ? _currentConfig!.LeaderBoardId : PlayerData.tapLeaderBoardId2);

    protected override void ShowPacks()
    {
        ShowHeader(Localization.GetString("levelTitle2"), "levelTitle2Desc");
        Total.Text = $"{Saved.AllStartEarn()}/{Block2GameManager.Instance.GetTotalStarAllMode()}";
        _packItems.Show(ConfigUnBlockChallenge.datas, (item, row) => item.Init(row, this));
    }

    protected override void ShowLevels()
    {
        var (row, pack) = (_currentConfig!, Saved.GetBlock2Data(_currentConfig!.DifficultId));
        ShowHeader(Saved.PackTitle(pack.packId), row.Desc);
        Total.Text = $"{Saved.PackStartEarn(pack.packId)}/{row.TotalStar}";
        _levelGridView.UpdateContents(Enumerable.Range(1, row.MaxLevel).Select(level => new LevelItem2Data(level, pack, this)));
        _levelGridView.ScrollTo(SelectedIndex);
    }

    protected override Node Layout()
    {
        var packs = CardList();
        _packItems = new Pool<Unblock2PackItem>(packs.Content, () => new Unblock2PackItem());
        return PackLayout(packs, _levelGridView = LevelGrid(() => new LevelItem2()), new Image(Art("star_on")));
    }
}
