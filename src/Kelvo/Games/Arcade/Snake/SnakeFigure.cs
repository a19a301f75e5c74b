namespace Kelvo.Games.Arcade.Snake;

/// <summary>The snake as one rounded body with a face. It glides into each step over the time until the next.</summary>
public sealed class SnakeFigure : Node
{
    private const float Girth = 32;
    private const float HeadSize = 78;
    private const float TurnSpeed = 1100;

    // How far the head's picture reaches from its middle, facing right: the tongue in front, the back of the head, the cheeks.
    private const float HeadFront = 30.5f;
    private const float HeadBack = 25;
    private const float HeadSide = 23.5f;
    private const float HalfBoard = SnakeConfig.COLS * SnakeGameController.CellSize / 2;

    private static readonly Vector2 LipOffset = new(0, -3.5f);

    private readonly Sprite? _head = Art("snake_head");
    private readonly Sprite? _dazedHead = Art("snake_head_dazed");
    private readonly List<Vector2> _cells = new(SnakeConfig.TOTAL_CELLS);
    private Vector2 _tailFrom;
    private float _progress = 1;
    private float _stepSeconds = 1;
    private float _facing;
    private float _headAngle;

    public bool IsDazed { get; set; }

    public static float DirToRotation(SnakeDirection dir) =>
        dir switch { SnakeDirection.Up => 90, SnakeDirection.Down => -90, SnakeDirection.Left => 180, _ => 0 };

    public void Show(List<Vector2Int> body, SnakeDirection direction, float stepSeconds)
    {
        var isStep = _cells.Count > 0 && body.Count - _cells.Count is 0 or 1 && Place(body[1]) == _cells[0];
        _tailFrom = isStep ? _cells[^1] : Place(body[^1]);
        _cells.Clear();
        foreach (var cell in body)
        {
            _cells.Add(Place(cell));
        }

        (_progress, _stepSeconds, _facing) = (isStep ? 0 : 1, stepSeconds, DirToRotation(direction));
        _headAngle = isStep ? _headAngle : _facing;
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        _progress = Math.Min(_progress + Time.Delta / _stepSeconds, 1);
        _headAngle += Math.Clamp(MathF.IEEERemainder(_facing - _headAngle, 360), -TurnSpeed * Time.Delta, TurnSpeed * Time.Delta);
    }

    protected override void OnDraw(Painter painter)
    {
        if (_cells.Count == 0)
        {
            return;
        }

        DrawBody(painter, LipOffset, Palette.Green.Lip());
        DrawBody(painter, Vector2.Zero, Palette.Green);
        for (var i = 1; i < _cells.Count; i++)
        {
            painter.Circle(Segment(i), i % 2 == 0 ? 4.5f : 7, Palette.Green.Lighter(0.45f));
        }

        using var atHead = painter.Push(HeadPlace(), degrees: _headAngle);
        painter.Sprite(IsDazed ? _dazedHead : _head, Rect.Around(Vector2.Zero, HeadSize));
    }

    /// <summary>
    /// The head is larger than a cell, so at the edge, and most of all when it has run into the wall, it is drawn as far in
    /// as keeps all of it on the board.
    /// </summary>
    private Vector2 HeadPlace()
    {
        var (sin, cos) = MathF.SinCos(_headAngle * MathF.PI / 180);
        var (across, upright) = (HeadSide * MathF.Abs(sin), HeadSide * MathF.Abs(cos));
        var (right, left) = (Math.Max(HeadFront * cos, -HeadBack * cos) + across, Math.Max(-HeadFront * cos, HeadBack * cos) + across);
        var (up, down) = (Math.Max(HeadFront * sin, -HeadBack * sin) + upright, Math.Max(-HeadFront * sin, HeadBack * sin) + upright);
        var head = Segment(0);
        return new(Math.Clamp(head.X, left - HalfBoard, HalfBoard - right), Math.Clamp(head.Y, down - HalfBoard, HalfBoard - up));
    }

    private static Vector2 Place(Vector2Int cell) => SnakeGameController.GridToLocalPos(cell.X, cell.Y);

    /// <summary>Where a segment is now, on its way from the cell behind it.</summary>
    private Vector2 Segment(int index) =>
        Vector2.Lerp(index + 1 < _cells.Count ? _cells[index + 1] : _tailFrom, _cells[index], _progress);

    private void DrawBody(Painter painter, Vector2 offset, Color color)
    {
        using var shifted = painter.Push(offset);
        for (var i = 1; i < _cells.Count; i++)
        {
            painter.Line(i == 1 ? Segment(0) : _cells[i - 1], _cells[i], color, Girth);
        }

        painter.Line(_cells[^1], Segment(_cells.Count - 1), color, Girth);
    }
}
