using System.Globalization;

namespace Kelvo.Games.Arcade.Ballx;

/// <summary>A triangle is named by how far it is turned anticlockwise from having its right angle at the lower left.</summary>
public enum BallxCellType
{
    Square,
    Triangle0,
    Triangle90,
    Triangle180,
    Triangle270,
}

public delegate void OnDestroyedEventHandler(IHitableByBallxBall sender);

public interface IHitableByBallxBall
{
    event OnDestroyedEventHandler? OnDestroyedByBallxBall;

    void BallxBallHit(BallxBall ball);
}

/// <summary>A brick, which breaks after as many hits as its number says.</summary>
public sealed class BallxCell(BallxCellType type, float stepX, int count)
    : BallxOccupant(new PolygonCollider(Corners(type, stepX)) { Tag = BallxBallxConstants.HITABLE_TAG }), IHitableByBallxBall
{
    private const int ColorStep = 10;
    private const float PunchAmplitude = 0.1f;
    private const float PunchSeconds = 0.1f;

    private static readonly Color[] CellColors =
        [Palette.Green, Palette.Teal, Palette.Blue, Palette.Purple, Palette.Orange, Palette.Red];

    private double _hitAt = double.NegativeInfinity;
    private string? _number;

    public event OnDestroyedEventHandler? OnDestroyedByBallxBall;

    public event Action? OnHit;

    public BallxCellType Type => type;

    public int Count { get; private set; } = count;

    public string Number => _number ??= Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first step blends into the second colour; each later step has one of its own.</summary>
    public Color Color => Count < ColorStep
        ? Color.Lerp(CellColors[0], CellColors[1], (float)Count / ColorStep)
        : CellColors[Math.Min(Count / ColorStep + 1, CellColors.Length - 1)];

    /// <summary>The scale to draw it at: a hit makes it dip and come back.</summary>
    public float Punch => 1 - PunchAmplitude * (float)Math.Max(1 - Math.Abs(2 * (Time.Now - _hitAt) / PunchSeconds - 1), 0);

    /// <summary>Anticlockwise, about the middle of a cell of the given size.</summary>
    public static Vector2[] Corners(BallxCellType type, float size)
    {
        Vector2[] square = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        return [.. square.Where((_, i) => i != type - BallxCellType.Triangle0).Select(corner => corner * size / 2)];
    }

    public void BallxBallHit(BallxBall ball)
    {
        Count--;
        (_number, _hitAt) = (null, Time.Now);
        OnHit?.Invoke();
        if (Count <= 0)
        {
            OnDestroyedByBallxBall?.Invoke(this);
        }
    }
}
