namespace Kelvo.Games.Arcade.Ballx;

/// <summary>The measures of the field in world units, all taken from its background and the camera's view.</summary>
public sealed class BallxBounds
{
    public const int NumberOfColumn = 7;

    /// <summary>Its height makes the last safe row end just clear of the launcher.</summary>
    public static readonly Rect Background = Rect.Around(new Vector2(0, -0.18f), new Vector2(6.72f, 8.35f));

    private const float HalfWall = 0.05f;

    // The walls go on outwards, so that not even a ball that is turned in a corner can step through one.
    private const float WallDepth = 1;

    private readonly Vector2 _gridOrigin;

    public BallxBounds(Rect screenRect)
    {
        var viewStep = Math.Min(screenRect.Width, screenRect.Height) / (NumberOfColumn + 2);
        stepX = Math.Min(viewStep, Background.Width / (NumberOfColumn + 2));
        var walls = Rect.Between(Background.Min + new Vector2(0.18f, 0.19f), Background.Max - new Vector2(0.18f, 0.2f));
        Inside = walls.Inset(HalfWall);
        bottomLimit = walls.Y + stepX * 0.1f;
        _gridOrigin = new Vector2(Background.Center.X - stepX * (NumberOfColumn - 1) / 2, viewStep / 2 + walls.Top - 0.1f);
    }

    /// <summary>The size of a cell.</summary>
    public float stepX { get; }

    /// <summary>The space between the inner faces of the walls.</summary>
    public Rect Inside { get; }

    /// <summary>A brick whose middle comes down to this height loses the game.</summary>
    public float bottomLimit { get; }

    public Vector2 LauncherStart => new(0, bottomLimit + 0.1f);

    /// <summary>Row 0 lies behind the top wall; it is where new rows are made.</summary>
    public Vector2 CellCenter(int column, int row) => _gridOrigin + new Vector2(column, -row) * stepX;

    public IEnumerable<Collider> CreateWalls()
    {
        var outer = Inside.Inset(-WallDepth);
        yield return new BoxCollider(outer with { Height = WallDepth }) { Tag = BallxBallxConstants.FLOOR_TAG, IsTrigger = true };
        yield return Wall(outer with { Y = Inside.Top, Height = WallDepth });
        yield return Wall(outer with { Width = WallDepth });
        yield return Wall(outer with { X = Inside.Right, Width = WallDepth });

        static BoxCollider Wall(Rect rect) => new(rect) { Tag = BallxBallxConstants.HITABLE_TAG };
    }
}
