namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>The flowers on show. They follow the rules' board at their own pace, through the routines here.</summary>
public sealed class StarBoardView : Node
{
    private const float DropHeight = 550 / 63f * Star.Pitch;
    private const float DropSeconds = 0.5f;
    private const float MoveSeconds = 0.1f;
    private const float WiltSeconds = 0.4f;
    private const float Middle = (StarBoard.Side - 1) / 2f;

    private readonly Dictionary<Vector2Int, Star> _stars = [];
    private readonly Node _grid = new Node { Clips = true }.Stretch();
    private readonly Particles _particles = new();
    private readonly BurstStyle _petals = new() { Count = 6, Size = 38, Sprite = Art("zinnia_petal") };

    public StarBoardView(Action<Vector2Int> onTap)
    {
        this.Sized(StarBoard.Side * Star.Pitch).With(_grid, _particles);
        Pointer.Down += press =>
        {
            if (GetStarByTouch(press.Position) is { } cell)
            {
                onTap(cell);
            }
        };
    }

    public IReadOnlyDictionary<Vector2Int, Star> Stars => _stars;

    public static Vector2 GetPosition(Vector2Int cell) => ((Vector2)cell - new Vector2(Middle)) * Star.Pitch;

    public Vector2 ScreenPointOf(Vector2Int cell) => ToScreen(GetPosition(cell));

    /// <summary>The cell of the flower under a screen point, if there is one.</summary>
    public Vector2Int? GetStarByTouch(Vector2 screenPoint)
    {
        var place = ToLocal(screenPoint) / Star.Pitch + new Vector2(Middle);
        var cell = new Vector2Int((int)MathF.Round(place.X), (int)MathF.Round(place.Y));
        return _stars.ContainsKey(cell) ? cell : null;
    }

    public void Empty()
    {
        _stars.Clear();
        _grid.Clear();
    }

    /// <summary>Drops a new board in, a row a frame.</summary>
    public IEnumerator<Wait> InitStarsMatrix(StarBoard board)
    {
        foreach (var row in board.Cells.Chunk(StarBoard.Side))
        {
            foreach (var cell in row)
            {
                Plant(board, cell, GetPosition(cell) + new Vector2(0, DropHeight), DropSeconds);
            }

            yield return Wait.Frame;
        }

        yield return Wait.Seconds(DropSeconds);
    }

    /// <summary>Lays a stored board out, a flower a frame.</summary>
    public IEnumerator<Wait> LoadLevelData(StarBoard board)
    {
        foreach (var cell in board.Cells)
        {
            Replant(board, cell);
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> Shuffle(StarBoard board, IEnumerable<StarMove> moves)
    {
        foreach (var (from, to) in moves)
        {
            Plant(board, to, GetPosition(from), MoveSeconds);
            yield return Wait.Frame;
        }
    }

    /// <summary>Pops a cell's flower in, in place of the one on show.</summary>
    public void Replant(StarBoard board, Vector2Int cell) => Plant(board, cell, GetPosition(cell), MoveSeconds).PopIn();

    /// <summary>Shows exactly these flowers as selected.</summary>
    public void Highlight(IReadOnlyList<Vector2Int> cells)
    {
        foreach (var (cell, star) in _stars)
        {
            star.selected = cells.Contains(cell);
        }
    }

    /// <summary>Whether petals are in the air.</summary>
    public bool IsBursting => _particles.Count > 0;

    /// <summary>Bursts a flower into petals.</summary>
    public void PlayEffect(Vector2Int cell)
    {
        if (_stars.Remove(cell, out var star))
        {
            _particles.Burst(star.Position, star.EffectColor, _petals);
            star.PopOut();
        }
    }

    /// <summary>Lets a flower left on a level that missed its target droop and fade where it stands: no petals fly.</summary>
    public void Wilt(Vector2Int cell)
    {
        if (_stars.Remove(cell, out var star))
        {
            star.MoveYTo(star.Position.Y - Star.Pitch / 3, WiltSeconds).Eased(Ease.InCubic).Unscaled();
            star.ScaleTo(0.6f, WiltSeconds).Unscaled();
            star.FadeTo(0, WiltSeconds).Unscaled().Then(star.Destroy);
        }
    }

    public void Move(IEnumerable<StarMove> moves)
    {
        foreach (var (from, to) in moves)
        {
            if (_stars.Remove(from, out var star))
            {
                Place(star, to, MoveSeconds);
            }
        }
    }

    protected override void OnDraw(Painter painter)
    {
        for (var index = 0; index < StarBoard.Side * StarBoard.Side; index++)
        {
            var cell = new Vector2Int(index % StarBoard.Side, index / StarBoard.Side);
            painter.Slot(Rect.Around(GetPosition(cell), Star.Pitch - 8), Palette.Paper);
        }
    }

    private Star Plant(StarBoard board, Vector2Int cell, Vector2 from, float seconds)
    {
        _stars.GetValueOrDefault(cell)?.Destroy();
        var star = _grid.Add(new Star(board[cell]!.Value) { Position = from });
        Place(star, cell, seconds);
        return star;
    }

    private void Place(Star star, Vector2Int cell, float seconds)
    {
        _stars[cell] = star.Named($"{cell.X}x{cell.Y}");
        star.updatePosition(GetPosition(cell), seconds);
    }
}
