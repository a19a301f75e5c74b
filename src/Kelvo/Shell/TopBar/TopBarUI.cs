namespace Kelvo.Shell;

/// <summary>The one bar of coin and gem counters, which the <see cref="UIManager"/> moves from screen to screen.</summary>
public sealed class TopBarUI : Node, ITopBar
{
    private readonly List<TopBarItemCell> _itemCells = [];
    private readonly Stack _row;

    public TopBarUI() => _row = Add(Cluster(CoinCell, GemCell).Spaced(20).Pin(Anchor.TopRight, Metrics.Margin, 56));

    public TopBarCoinCell CoinCell { get; } = new();

    public TopBarGemCell GemCell { get; } = new();

    public IReadOnlyList<TopBarItemCell> ItemCells => _itemCells;

    public void Show(bool showGems, bool showCoins, IReadOnlyList<int>? itemIds)
    {
        (Active, GemCell.Active, CoinCell.Active) = (true, showGems, showCoins);
        foreach (var (index, id) in (itemIds ?? []).Index())
        {
            if (index == _itemCells.Count)
            {
                _itemCells.Add(_row.Add(new TopBarItemCell().Hidden()));
            }

            _itemCells[index].ItemId = id;
        }
    }

    public void Hide() => Active = false;
}

/// <summary>The place of an item that a screen's row lists. It stays hidden: games show counts on their item buttons.</summary>
public sealed class TopBarItemCell : Node
{
    public int ItemId { get; set; }
}
