namespace Kelvo.Games.Numbers.Sliding;

/// <summary>Tiles in a square of slots. It takes no input, so it also serves as a picture of a board.</summary>
public class BoardView : Node
{
    private const float SlideSeconds = 0.2f;
    private const float SmallestTile = 10;

    private readonly Pool<NumberBlock> _tiles;

    public BoardView(float side, float spacing)
    {
        minSpacing = spacing;
        _tiles = new Pool<NumberBlock>(this.Sized(side).Add(new Node()), CreateTile);
    }

    /// <summary>The gap between tiles, and round them.</summary>
    public float minSpacing { get; }

    public int gameSize { get; private set; }

    public float sizeOfBlock { get; private set; }

    public IEnumerable<NumberBlock> Tiles => _tiles.InUse;

    public Vector2 PositionOf(int cell) =>
        (new Vector2(cell % gameSize, cell / gameSize) - new Vector2((gameSize - 1) / 2f))
        * new Vector2(1, -1) * (sizeOfBlock + minSpacing);

    /// <summary>Lays out a board at once.</summary>
    public BoardView SpawnBlocks(int[] numbers)
    {
        gameSize = Boards.SizeOf(numbers);
        sizeOfBlock = (Width - minSpacing * (gameSize + 1)) / gameSize;
        if (sizeOfBlock <= 0)
        {
            EngineLog.Warning($"NumberBlockGameController: sizeOfBlock={sizeOfBlock}, canvasWidth={Width}, "
                + $"gameSize={gameSize}, minSpacing={minSpacing}");
            sizeOfBlock = SmallestTile;
        }

        _tiles.Show(numbers.Index().Where(cell => cell.Item != 0), (tile, cell) =>
        {
            tile.KillTweens(complete: true);
            tile.SetNumber(cell.Item, gameSize);
            (tile.Sized(sizeOfBlock).Cell, tile.Position, tile.HitMargin) = (cell.Index, PositionOf(cell.Index), minSpacing / 2);
        });
        return this;
    }

    /// <summary>Slides the tiles that are not where the grid has them.</summary>
    protected void Follow(SlidingGrid grid)
    {
        foreach (var tile in Tiles.Where(tile => tile.Cell != grid.CellOf(tile.number)))
        {
            tile.Cell = grid.CellOf(tile.number);
            tile.MoveTo(PositionOf(tile.Cell), SlideSeconds).Unscaled();
        }
    }

    protected virtual NumberBlock CreateTile() => new();

    protected override void OnDraw(Painter painter)
    {
        for (var cell = 0; cell < gameSize * gameSize; cell++)
        {
            // A little smaller than a tile, so that no grey shows round the corners of one.
            painter.Slot(Rect.Around(PositionOf(cell), sizeOfBlock - 2));
        }
    }
}
