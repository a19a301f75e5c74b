namespace Kelvo.Games.Bricks;

/// <summary>
/// Draws the squares of a bar or brick as one piece. Sides without a neighbour are set in by a border, outer corners are
/// round, tops shine, and a faint seam between neighbours keeps the squares countable. All rectangles are in cells.
/// </summary>
public sealed class BrickBorder
{
    /// <summary>In the units of the well, whatever the size of its cells.</summary>
    public const float BORDER_SIZE = 2;

    private const float Roundness = 0.2f;
    private const float Lip = 0.085f;
    private const float ShineMargin = 0.17f;

    private readonly List<Rect> _slabs = [];
    private readonly List<Rect> _shines = [];
    private readonly List<Rect> _seams = [];

    /// <summary>Rounded rectangles that together cover the squares, and no gap between them.</summary>
    public IReadOnlyList<Rect> Slabs => _slabs;

    public void Trace(BrickShape shape)
    {
        _slabs.Clear();
        _shines.Clear();
        _seams.Clear();
        foreach (var part in shape.parts)
        {
            AddSlabs(shape, part);
            AddShine(shape, part);
            if (shape.HasPart(part, Vector2Int.Right))
            {
                _seams.Add(new Rect(part.pos.X + 0.975f, part.pos.Y + 0.28f, 0.05f, 0.38f));
            }

            if (shape.HasPart(part, Vector2Int.Up))
            {
                _seams.Add(new Rect(part.pos.X + 0.31f, part.pos.Y + 1, 0.38f, 0.05f));
            }
        }
    }

    /// <summary>Draws with the lower left corner of the square at offset (0, 0) on the origin.</summary>
    public void Draw(Painter painter, float cellSize, Color color)
    {
        using var inCells = painter.Push(scale: cellSize);
        var border = BORDER_SIZE / cellSize;
        DrawSlabs(painter, border, raise: 0, color.Lip());
        DrawSlabs(painter, border, raise: Lip, color);
        foreach (var shine in _shines)
        {
            painter.Box(shine, Color.White.WithAlpha(0.3f), Box.Round);
        }

        foreach (var seam in _seams)
        {
            painter.Box(seam, color.Darker(0.1f), Box.Round);
        }
    }

    private static int RunLength(Func<int, bool> goesOn) => Enumerable.Range(1, int.MaxValue).First(step => !goesOn(step));

    private void DrawSlabs(Painter painter, float border, float raise, Color color)
    {
        foreach (var slab in _slabs)
        {
            var face = slab.Inset(border);
            painter.Box(face with { Y = face.Y + raise, Height = face.Height - Lip }, color, Roundness);
        }
    }

    private void AddSlabs(BrickShape shape, BrickPart part)
    {
        if (!shape.HasPart(part, Vector2Int.Left))
        {
            _slabs.Add(new Rect(part.pos, new Vector2(RunLength(step => shape.HasPart(part, Vector2Int.Right * step)), 1)));
        }

        if (shape.HasPart(part, Vector2Int.Up))
        {
            var fillsCorner = shape.HasInCorner(part, Vector2Int.Up, Vector2Int.Right) && shape.HasPart(part, new(1, 1));
            _slabs.Add(new Rect(part.pos, new Vector2(fillsCorner ? 2 : 1, 2)));
        }
    }

    private void AddShine(BrickShape shape, BrickPart part)
    {
        var followsWall = !shape.HasPart(part, Vector2Int.Up) && shape.HasPart(part, new Vector2Int(-1, 1));
        if (followsWall || shape.HasOutCorner(part, Vector2Int.Up, Vector2Int.Left))
        {
            var length = RunLength(step => shape.HasPart(part, new(step, 0)) && !shape.HasPart(part, new(step, 1)));
            _shines.Add(new Rect(part.pos.X + ShineMargin, part.pos.Y + 0.77f, length - 2 * ShineMargin, 0.1f));
        }
    }
}
