namespace Kelvo.Games.Bricks;

/// <summary>
/// The empty cells of a well, in the game's own units with the origin at its lower left. The top row, which the stack must
/// not reach, is marked red.
/// </summary>
public class WellView : Node
{
    private const int Columns = BrickWell<BrickShape>.NUM_COL;

    private static readonly Color SafeCell = Palette.Empty.Lighter(0.35f);
    private static readonly Color DangerCell = Palette.Red.Backdrop();

    private readonly float _cellSize;
    private readonly int _rows;

    public WellView(float cellSize, int rows)
    {
        (_cellSize, _rows) = (cellSize, rows);
        (Size, Pivot) = (new Vector2(Columns, rows) * cellSize, Anchor.BottomLeft);
    }

    /// <summary>Enlarges the well and sets it in the middle of a board card under the game's header.</summary>
    public Box OnCard(float scale, float padding, float top = Metrics.BoardTop)
    {
        this.Scaled(scale).Position = -Size * scale / 2;
        return BoardCard(Width * scale + 2 * padding, Height * scale + 2 * padding, top).With(this);
    }

    public Rect RectOf(Vector2Int cell) =>
        new Rect((Vector2)cell * _cellSize, new Vector2(_cellSize)).Inset(BrickBorder.BORDER_SIZE);

    protected override void OnDraw(Painter painter)
    {
        for (var row = 0; row < _rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                painter.Slot(RectOf(new Vector2Int(column, row)), row == _rows - 1 ? DangerCell : SafeCell);
            }
        }
    }
}
