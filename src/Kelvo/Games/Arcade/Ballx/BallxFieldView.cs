namespace Kelvo.Games.Arcade.Ballx;

/// <summary>Draws the field straight from the game's data, in world units. It belongs in the middle of a card.</summary>
public sealed class BallxFieldView : Node
{
    /// <summary>Canvas units to a world unit.</summary>
    public const float Zoom = 150;

    private const float BrickShare = 0.94f;
    private const float PlaceShare = 0.9f;

    // How far a brick's drawing reaches below its middle, in cells: half a brick and a triangle's lip.
    private const float BrickReach = BrickShare / 2 + 0.03f;

    // Cells a second at which bricks held up on the red line come down to their places after a revive.
    private const float RestEasing = 2;

    // The red line's top, just under the lowest that a brick's middle may come to.
    private const float LineTop = -0.01f;

    /// <summary>The colours of the field and of the places through which the bricks come down.</summary>
    public static readonly Color Pit = Palette.Teal.Lighter(0.92f), Place = Palette.Teal.Lighter(0.86f);
    private static readonly BurstStyle Chips = new() { Count = 7, Size = 0.16f, Speed = 3.2f, Gravity = 10, Seconds = 0.5f };

    private static readonly Outline[] Shapes =
        [.. Enum.GetValues<BallxCellType>().Select(type => new Outline(BallxCell.Corners(type, 1), cornerRadius: 0.07f))];

    private readonly BallxGameManager _game;
    private readonly Particles _particles = new();
    private readonly Sprite? _coin = Art("item_coin");
    private readonly TextStyle _numberStyle = TextStyles.Heavy(0.42f, Color.White);
    private readonly TextStyle _countStyle = TextStyles.Heavy(0.3f);
    private float _rest;

    public BallxFieldView(BallxGameManager game)
    {
        _game = game;
        _game.CellRemoved += cell => _particles.Burst(cell.Position, ColorOf(cell), Chips);
        this.Scaled(Zoom).With(game).With(_particles);
        Position = -BallxBounds.Background.Center * Zoom;
    }

    protected override void OnDraw(Painter painter)
    {
        var (bounds, launcher) = (_game.Grid.Bounds, _game.player);
        var pit = bounds.Inside with { Y = bounds.bottomLimit - 0.02f, Height = bounds.Inside.Top - bounds.bottomLimit + 0.02f };
        painter.Box(pit, Pit, 0.12f);
        DrawPlaces(painter, bounds);
        var line = pit with { Y = bounds.bottomLimit + LineTop - 0.05f, Height = 0.05f };
        painter.Box(line, Palette.Red, Box.Round);
        var field = BallxBounds.Background with { Height = bounds.Inside.Top - BallxBounds.Background.Y };
        using (painter.Clip(field))
        {
            // Pickups that fall go into the red line; bricks never come down over it (see RestingDrop).
            using (painter.Clip(field with { Y = line.Top, Height = field.Top - line.Top }))
            {
                var drop = RestingDrop(line.Top, bounds.stepX);
                var isHeldOnTheLine = IsHeldOnTheLine(line.Top, bounds.stepX);
                for (var i = 0; i < _game.Grid.cells.Count; i++)
                {
                    // A row that holding the stack on the line pushes past the field's top waits behind it, rather than
                    // showing cut in half; it comes in as the stack comes down after a revive.
                    var cell = _game.Grid.cells[i];
                    if (isHeldOnTheLine && cell.Position.Y + drop + BrickReach * bounds.stepX > field.Top)
                    {
                        continue;
                    }

                    using var placed = painter.Push(cell.Position + new Vector2(0, drop), bounds.stepX);
                    DrawCell(painter, cell);
                }
            }

            DrawBalls(painter, launcher);
        }

        if (launcher.nRemainingBallxBalls is { } count)
        {
            painter.Text(count, _countStyle, new Vector2(launcher.CountX, BallxBounds.Background.Y - 0.25f));
        }
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        var bounds = _game.Grid.Bounds;
        _rest = Math.Max(Rest(bounds.bottomLimit + LineTop, bounds.stepX), _rest - RestEasing * bounds.stepX * Time.Delta);
    }

    /// <summary>
    /// How far above their places the cells are drawn: by the row still sliding in, and on the losing turn by as much as
    /// keeps the lowest brick resting on the red line, whole and clear of the field's edge, rather than over it. When a
    /// revive clears the lowest rows, the rest come down to their places.
    /// </summary>
    private float RestingDrop(float line, float step) => Math.Max(Rest(line, step), _rest);

    // Whether the stack is lifted, and stays lifted, by more than the row sliding in: the losing turn.
    private bool IsHeldOnTheLine(float line, float step) => Rest(line, step) is var rest && rest > _game.Slide * step && rest >= _rest;

    private float Rest(float line, float step)
    {
        var drop = _game.Slide * step;
        var lowest = float.PositiveInfinity;
        for (var i = 0; i < _game.Grid.cells.Count; i++)
        {
            lowest = _game.Grid.cells[i] is BallxCell brick ? Math.Min(lowest, brick.Position.Y) : lowest;
        }

        return Math.Max(drop, line + BrickReach * step - lowest);
    }

    private static Color ColorOf(BallxOccupant cell) =>
        cell switch { BallxCell brick => brick.Color, AddCoin => Palette.Yellow, _ => Palette.Ink };

    /// <summary>The places through which the bricks come down; the ways beside them are for the balls alone.</summary>
    private static void DrawPlaces(Painter painter, BallxBounds bounds)
    {
        for (var row = 1; bounds.CellCenter(0, row).Y > bounds.bottomLimit; row++)
        {
            for (var column = 0; column < BallxBounds.NumberOfColumn; column++)
            {
                painter.Box(Rect.Around(bounds.CellCenter(column, row), bounds.stepX * PlaceShare), Place, 0.12f);
            }
        }
    }

    private static void DrawBalls(Painter painter, BallxPlayer launcher)
    {
        var radius = launcher.BallWidth / 2;
        for (var i = 0; i < launcher.TrajectoryDots.Length; i++)
        {
            var nearness = 1 - 0.5f * i / BallxPlayer.NumberOfDots;
            painter.Circle(launcher.TrajectoryDots[i], radius * 0.62f * nearness, Palette.Ink.WithAlpha(0.6f * nearness));
        }

        for (var i = 0; i < launcher.BallxBalls.Count; i++)
        {
            if (launcher.BallxBalls[i] is { IsFlying: true } ball)
            {
                painter.Circle(Vector2.Lerp(ball.LastPosition, ball.Position, Time.FixedBlend), radius, Palette.Ink);
            }
        }

        if (launcher.IsShown)
        {
            painter.Circle(launcher.Position, radius * 1.9f, Palette.Teal.WithAlpha(launcher.IsReady ? 0.35f : 0));
            painter.Circle(launcher.Position, radius, Palette.Ink);
        }
    }

    /// <summary>In a cell one unit wide.</summary>
    private void DrawCell(Painter painter, BallxOccupant cell)
    {
        switch (cell)
        {
            case BallxCell brick:
                DrawBrick(painter, brick);
                break;
            case AddBallxBall extra:
                painter.Frame(Rect.Around(Vector2.Zero, 0.6f * extra.RingScale), Palette.Orange, 0.06f, Box.Round);
                painter.Circle(Vector2.Zero, 0.17f, Palette.Ink);
                painter.Line(new Vector2(-0.07f, 0), new Vector2(0.07f, 0), Color.White, 0.045f);
                painter.Line(new Vector2(0, -0.07f), new Vector2(0, 0.07f), Color.White, 0.045f);
                break;
            default:
                painter.Sprite(_coin, Rect.Around(Vector2.Zero, 0.62f));
                break;
        }
    }

    private void DrawBrick(Painter painter, BallxCell brick)
    {
        using var punched = painter.Push(scale: BrickShare * brick.Punch);
        if (brick.Type == BallxCellType.Square)
        {
            painter.Piece(Rect.Around(Vector2.Zero, 1), brick.Color);
            painter.Text(brick.Number, _numberStyle, Vector2.Zero, maxWidth: 0.84f);
            return;
        }

        var shape = Shapes[(int)brick.Type];
        var (sin, cos) = MathF.SinCos((brick.Type - BallxCellType.Triangle0 + 2.5f) * MathF.PI / 2);
        painter.Shape(shape, brick.Color.Lip(), new Vector2(0, -0.02f));
        painter.Shape(shape, brick.Color, new Vector2(0, 0.05f));
        painter.Text(brick.Number, _numberStyle with { Size = 0.33f }, new Vector2(cos, sin + 0.14f) * 0.29f, maxWidth: 0.46f);
    }
}
