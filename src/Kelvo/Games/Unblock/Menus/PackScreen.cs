namespace Kelvo.Games.Unblock;

/// <summary>A list in two steps: a sheet of packs, which slides down to uncover what is in the chosen one.</summary>
public abstract class PackScreen : BaseUI
{
    private const float SheetSeconds = 0.5f;
    private const float SheetAway = ListHeader.ListTop - Scene.Height;

    private ListHeader _header = null!;
    private Node _sheet = null!;
    private Node _levels = null!;

    public bool isShowLevel { get; private set; }

    /// <summary>The line at the top right that sums up the player's progress.</summary>
    protected Label Total => _header.Total;

    protected virtual bool HasLeaderboard => true;

    public override void Open(object?[] args)
    {
        base.Open(args);

        // What the sheet uncovers is built in the frame in which a pack is chosen, and parsing its cards' pictures took
        // 2 ms of that frame: they are parsed on the pool while the screen slides in.
        var pictures = PackPicture.Pictures.Concat(MenuCard.Marks).Concat(LevelTile.Marks);
        _ = Sprite.ParseAhead([.. pictures.Select(Art).OfType<Sprite>()]);
    }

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
        _header.Leaderboard.Active = ChannelManager.Instance.ShowLeadboard && HasLeaderboard;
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
        _header.Heading.Text = title;
        _header.Description.Localize(descriptionKey);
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
        (_sheet.Y, covered.Active) = (from, true);

        // On whole pixels, as a screen's slide is: what the sheet carries is then copied from the rasters kept of it.
        // The frame of the tap builds and fills the list under the sheet, where it is not painted; the sheet moves from
        // the next frame on, whose painting would otherwise come on top of that building.
        _sheet.MoveYTo(to, SheetSeconds, Runtime.Current.Renderer.PixelSize).Unscaled().FromNextFrame()
            .Then(() => covered.Active = false);
    }

    protected Box PackLayout(Node packs, Node levels, Image totalMark) =>
        Screen(
            _header = new ListHeader(OnBackBtnClick, OnLeadBoardBtnClick, totalMark),
            new Node { Clips = true }.Stretch(new Insets(0, ListHeader.ListTop, 0, 0)).With(
                _levels = levels.Stretch(),
                _sheet = new Box(Palette.Paper).Stretch().With(packs)),
            new KeyFocus());
}
