namespace Kelvo.Shell;

/// <summary>A few small item cells side by side, for a list row that has no room for their names.</summary>
public sealed class AwardStrip : Stack
{
    private const float CellSide = 112;

    private readonly Pool<ItemCell> _cells;

    public AwardStrip() : base(Axis.Horizontal, 14) => _cells = new(this, () => new ItemCell(CellSide, showName: false));

    public void Show(IEnumerable<ItemCellData> awards) => _cells.Show(awards, (cell, award) => cell.Init(award));
}
