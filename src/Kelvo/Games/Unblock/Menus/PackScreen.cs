namespace Kelvo.Games.Unblock;

/// <summary>A list in two steps: a sheet of packs, which slides down to uncover what is in the chosen one.</summary>
public abstract class PackScreen : BaseUI
{
    private const float SheetSeconds = 0.5f;
    private const float ListTop = 280;
    private const float SheetAway = ListTop - Scene.Height;

    private TitleBar _titleBar = null!;
    private Label _description = null!;
    private Button _leaderboard = null!;
    private Node _sheet = null!;
    private Node _levels = null!;

    public bool isShowLevel { get; private set; }

    /// <summary>The line at the top right that sums up the player's progress.</summary>
    protected Label Total { get; } = Figure(TextStyles.Heavy(38));

    protected virtual bool HasLeaderboard => true;

    public void OnBackBtnClick()
    {
        if (isShowLevel)
        {
            SlideSheet(showLevel: false);
        }
        else if (_sheet.Y == 0)
        {
            GoBack(UIID.HomeUI);
        }
    }

    public abstract void OnLeadBoardBtnClick();

    public void UpdateUI()
    {
        _leaderboard.Active = ChannelManager.Instance.ShowLeadboard && HasLeaderboard;
        if (isShowLevel)
        {
            ShowLevels();
        }
        else
        {
            ShowPacks();
        }
    }

    protected static GridView<ItemData> LevelGrid(Func<Cell> createCell) =>
        new(LevelTile.Columns, LevelTile.CellSize, LevelTile.Spacing, createCell) { Margin = Metrics.Gap };

    protected static ScrollView CardList() => Page().Stretch();

    protected abstract void ShowPacks();

    protected abstract void ShowLevels();

    protected void ShowHeader(string title, string descriptionKey)
    {
        _titleBar.Heading.Text = title;
        _description.Localize(descriptionKey);
    }

    /// <summary>Shows one of the two steps at once, as the screen opens.</summary>
    protected void PlaceSheet(bool showLevel)
    {
        _sheet.KillTweens();
        (isShowLevel, _sheet.Y, _sheet.Active, _levels.Active) = (showLevel, showLevel ? SheetAway : 0, !showLevel, showLevel);
        (_sheet.Interactable, _levels.Interactable) = (!showLevel, showLevel);
        UpdateUI();
    }

    protected void SlideSheet(bool showLevel)
    {
        var from = _sheet.Y;
        PlaceSheet(showLevel);
        var (to, covered) = (_sheet.Y, showLevel ? _sheet : _levels);

        // The levels wait for the sheet, or the second click of a double click would start one.
        (_sheet.Y, covered.Active, _levels.Interactable) = (from, true, false);
        _sheet.MoveYTo(to, SheetSeconds).Unscaled().Then(() => (covered.Active, _levels.Interactable) = (false, showLevel));
    }

    protected Box PackLayout(Node packs, Node levels, Image totalMark) =>
        Screen(
            _titleBar = new TitleBar(null, OnBackBtnClick),
            _leaderboard = IconButton("rank", OnLeadBoardBtnClick).Named("Common.Leaderboard")
                .Pin(Anchor.TopRight, Metrics.Margin, Metrics.Margin),
            Row(_description = Caption().Left().OneLine().Flexible(), Cluster(totalMark.Sized(48), Total).Spaced(10))
                .High(ListTop - Metrics.ContentTop - 16).Top(Metrics.ContentTop, Metrics.Margin + 8),
            new Node { Clips = true }.Stretch(new Insets(0, ListTop, 0, 0)).With(
                _levels = levels.Stretch(),
                _sheet = new Box(Palette.Paper).Stretch().With(packs)));
}
