/*
 * Shows the packs as a sheet lying over the grid of levels, for whichever of the two modes is
 * current. Open resets the sheet through InitPack, and SelectPack fills the grid and slides the
 * sheet away. Play is where cards and level cells meet: it sets the mode, prepares the level and
 * goes to the game screen. The header's totals are written on opening and again for a selected
 * pack.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>
/// The packs of the classic or the casual mode. It slides in by the direction and ease among its arguments, and always opens
/// on the list of packs.
/// </summary>
public sealed class NumberBlockLevelUI : BaseUI
{
    private const float OptionContainerY = -1500;
    private const float SheetSeconds = 0.5f;

    private ListHeader _header = null!;
    private Node _optionContainer = null!;
    private Pool<NumberBlockPackItem> _packItems = null!;
    private GridView<ItemData> _levelGridView = null!;

    /// <summary>
    /// Read from the grid itself, so it is already true while the sheet is still sliding away.
    /// </summary>
    public bool isShowLevel => _levelGridView.Active;

    /// <summary>The cell of the level grid that was last played.</summary>
    public int SelectedIndex { get; set; }

    private static GameMode Mode => NumberModes.IsCasual ? GameMode.NumberBlockCasual : GameMode.NumberBlockClassic;

    private static NumberBlockCasualDataManager Casual => NumberBlockCasualDataManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        AudioManager.Instance.PlayMusic("bg4");
        if (args.Length > 0)
        {
            // Arguments are found by type, so their order does not matter. Without a direction it
            // comes from the right, and without an ease it moves linearly; with no arguments at
            // all it does not slide.
            var direction = args.OfType<AninPostionType>().FirstOrDefault(AninPostionType.RightToCenter);
            ShowSlideAnim(direction, ease: args.OfType<Ease>().FirstOrDefault(Ease.Linear));
        }

        _header.Heading.Localize(NumberModes.IsCasual ? "Numbers.Casual" : "Numbers.Classic");
        _header.Leaderboard.Active = ChannelManager.Instance.ShowLeadboard;
        PackInfo();
        // Puts the sheet back even if the levels of a pack were showing when the screen was left.
        InitPack();
    }

    /// <summary>Puts the packs away and shows the levels of one.</summary>
    public void SelectPack(INumberPack pack)
    {
        var id = pack.DifficultId;
        // The grid is filled before the sheet moves, because it comes into view behind it.
        InitLevelList(pack);
        _optionContainer.KillTweens();
        // The sheet is switched off only at the end of the slide, or it would vanish instead of
        // moving.
        _optionContainer.MoveYTo(OptionContainerY, SheetSeconds, Runtime.Current.Renderer.PixelSize)
            .Then(() => _optionContainer.Active = false);
        // One of the two totals is 0 in either mode: casual packs count levels passed, classic
        // ones count stars.
        ShowTotals(
            stars: NumberModes.IsCasual ? 0 : NumberModes.Packs.PackStartEarn(id),
            levels: NumberModes.IsCasual ? Casual.PackPassedLevel(id) : 0);
    }

    public void Play(int difficultyId, int level)
    {
        // Set before InitLevel, the same order that DrawnLevelScreen keeps.
        PlayerData.GameMode = Mode;
        NumberBlockGameManager.Instance.InitLevel(difficultyId, level);
        GoForward(UIID.NumberBlockGameUI);
    }

    public void OnBackBtnClick() => GoBack(UIID.HomeUI);

    public void OnLeadBoardBtnClick() => NumberModes.OpenLeaderBoard(Mode);

    protected override Node Layout()
    {
        var body = new Insets(0, ListHeader.ListTop, 0, 0);
        var packs = new Grid(2, NumberBlockPackItem.CellSize, Metrics.Gap) { Padding = new Insets(0, Metrics.Gap) };
        _packItems = new Pool<NumberBlockPackItem>(packs, () => new NumberBlockPackItem(this));
        _levelGridView = new GridView<ItemData>(
            LevelTile.Columns, LevelTile.CellSize, LevelTile.Spacing, () => new NumberBlockLevelItem())
        {
            Margin = Metrics.Gap,
        };
        return Screen(
            _header = new ListHeader(OnBackBtnClick, OnLeadBoardBtnClick, new Image(Art("star_on"))),
            _levelGridView.Stretch(body),
            _optionContainer = new Node(new ScrollView(packs).Stretch(body)).Stretch(),
            new KeyFocus());
    }

    // Only the casual packs keep a total of levels, so its text names that mode.
    private void PackInfo() => ShowTotals(stars: 0, Casual.AllPassedLevel());

    private void InitLevelList(INumberPack pack)
    {
        // Levels count from 1: a MaxLevel of 3 gives 1, 2 and 3, and 0 gives an empty grid.
        var levels = Enumerable.Range(1, pack.MaxLevel);
        _levelGridView.Active = true;
        _levelGridView.UpdateContents(levels.Select(level => new NumberBlockLevelItemData(level, pack.DifficultId)));
        // Needs the contents in place first. The index is 0 until a cell has been played.
        _levelGridView.ScrollTo(SelectedIndex);
    }

    private void InitPack()
    {
        // A slide still running from SelectPack would go on moving the sheet and then hide it, so
        // it is stopped before the position is reset.
        _optionContainer.KillTweens();
        (_optionContainer.Y, _optionContainer.Active, _levelGridView.Active) = (0, true, false);
        _packItems.Show(NumberModes.Packs.Rows, (item, row) => item.Init(row));
    }

    /// <summary>A total of 0 is left out.</summary>
    private void ShowTotals(int stars, int levels)
    {
        // Stars disappear together with their summary node, while the level total is left out by
        // an empty text.
        _header.Summary.Active = stars > 0;
        _header.Total.Localize("totalStarDesc", stars);
        _header.Description.Text = levels > 0 ? Localization.GetString("totalLevelDesc", levels) : "";
    }
}
