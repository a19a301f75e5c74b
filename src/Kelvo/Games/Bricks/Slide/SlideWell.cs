namespace Kelvo.Games.Bricks.Slide;

/// <summary>The bars of the slide-brick game: how rows are dealt, how far a bar slides, and how the stack settles.</summary>
public sealed class SlideWell(Random random) : BrickWell<Bar>
{
    /// <summary>A bar that has settled in this row ends the game.</summary>
    public const int FatalRow = 13;

    private const int LastColumn = NUM_COL - 1;
    private const int GuideGap = 5;
    private const int LowStackTop = 3;

    public event Action<Bar>? Spawned;

    public bool IsFull => bricks.Exists(bar => bar.brickPos.Y >= FatalRow);

    /// <summary>Every second level allows a wider bar.</summary>
    public int BrickType(int level) => random.Next(Math.Min((level + 3) / 2, Bar.TypeCount));

    /// <summary>Deals row 0: a bar at the wall, one gap, and then bars side by side until one does not fit.</summary>
    public void CreateBrick(int level)
    {
        var column = SpawnABrick(BrickType(level), Vector2Int.Zero).Width + 1;
        while (column <= LastColumn && BrickType(level) is var type && column + type <= LastColumn)
        {
            column += SpawnABrick(type, new Vector2Int(column, 0)).Width;
        }
    }

    /// <summary>The first game's two rows, in which any move clears one.</summary>
    public void CreateGuidBrick()
    {
        for (var row = 0; row < 2; row++)
        {
            foreach (var column in Enumerable.Range(0, NUM_COL).Where(column => column != GuideGap))
            {
                SpawnABrick(0, new Vector2Int(column, row));
            }
        }
    }

    public Bar SpawnABrick(int type, Vector2Int brickPos)
    {
        var bar = new Bar(type, brickPos);
        bricks.Add(bar);
        Spawned?.Invoke(bar);
        return bar;
    }

    public int FindMoveMinX(Bar bar) => bar.LeftColumn - RoomBeside(bar, Vector2Int.Left, bar.LeftColumn);

    public int FindMoveMaxX(Bar bar) => bar.LeftColumn + RoomBeside(bar, Vector2Int.Right, LastColumn - bar.RightColumn);

    public bool CanMoveLeftBrick(Bar bar) => bar.LeftColumn > FindMoveMinX(bar);

    public bool CanMoveRightBrick(Bar bar) => bar.LeftColumn < FindMoveMaxX(bar);

    public Bar? GetMoveLeftOrRightBrick() =>
        bricks.FindAll(bar => CanMoveLeftBrick(bar) || CanMoveRightBrick(bar)) is { Count: > 0 } free ? random.Pick(free) : null;

    /// <summary>Slides a bar as near to a column as its neighbours allow; false when it stays where it is.</summary>
    public bool Slide(Bar bar, int column)
    {
        var before = bar.brickPos;
        bar.brickPos = before with { X = Math.Clamp(column, FindMoveMinX(bar), FindMoveMaxX(bar)) };
        return bar.brickPos != before;
    }

    /// <summary>Lets every bar fall, the lowest first, so that one pass leaves none in the air.</summary>
    public void Settle()
    {
        foreach (var bar in bricks.OrderBy(bar => bar.brickPos.Y))
        {
            UpdateBrickPosDown(bar);
        }
    }

    /// <summary>A low stack gets a new row even after a clear.</summary>
    public bool NeedCreateBrick() => bricks.TrueForAll(bar => bar.brickPos.Y <= LowStackTop);

    /// <returns>The bars that lay in those rows.</returns>
    public List<Bar> RemoveRows(List<int> rows)
    {
        var cleared = bricks.FindAll(bar => rows.Contains(bar.brickPos.Y));
        bricks.RemoveAll(cleared.Contains);
        return cleared;
    }

    private void UpdateBrickPosDown(Bar bar) => bar.brickPos += Vector2Int.Down * DropOf(bar);

    private int RoomBeside(Bar bar, Vector2Int side, int toWall) =>
        Enumerable.Range(1, toWall).TakeWhile(distance => CanMove(bar, side * distance)).Count();
}
