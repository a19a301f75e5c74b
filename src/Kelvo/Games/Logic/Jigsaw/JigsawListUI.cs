namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>The jigsaw's levels, climbing from the first at the bottom, scrolled to the one reached.</summary>
public sealed class JigsawListUI : BaseUI
{
    private GridView<JigsawData> _gridView = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        var levels = ConfigJigsaw.datas.Reverse().Select(row => new JigsawData { Level = row.Id }).ToList();
        _gridView.UpdateContents(levels);
        _gridView.ScrollTo(Math.Max(levels.FindIndex(each => each.Level == JigsawManager.Instance.Data.Level), 0));
    }

    public void BackBtnClick() => GoBack(UIID.HomeUI);

    protected override Node Layout() =>
        Screen(
            _gridView = new GridView<JigsawData>(LevelTile.Columns, LevelTile.CellSize, LevelTile.Spacing, () => new JigsawCell())
            {
                Margin = Metrics.Margin,
            }.UnderTitleBar(),
            new TitleBar("Jigsaw.SelectLevel", BackBtnClick),
            new KeyFocus(ReachedLevel));

    /// <summary>The tile of the level reached, where the keys begin.</summary>
    private LevelTile? ReachedLevel() =>
        _gridView.Content.Children.OfType<JigsawCell>()
            .FirstOrDefault(cell => cell.Active && cell.Data.Level == JigsawManager.Instance.Data.Level)?.Tile;
}
