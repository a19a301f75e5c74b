namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>Centres a level's board over its tray, both as large as the screen allows.</summary>
public sealed class JigsawLayout
{
    public const float TrayScale = 0.8f;

    /// <summary>The room for the two cards, in screen units.</summary>
    public static readonly Vector2 Area = new(Metrics.BoardWidth, 1464);

    private const float CardPadding = 30;
    private const float LargestScale = 2.4f;

    // From the grid's origin to the area's centre, in board units.
    private readonly Vector2 _boardShift;
    private readonly Vector2 _trayShift;

    public JigsawLayout(GameLevel level)
    {
        var board = HexGrid.BoundsOf(level.Slots.Concat(level.Stones));
        var tray = HexGrid.BoundsOf(level.Pieces.SelectMany(piece => piece.TrayCells))
            .Transform(Matrix3x2.CreateScale(TrayScale));
        var content = new Vector2(Math.Max(board.Width, tray.Width), board.Height + tray.Height);
        var fit = (Area - new Vector2(2 * CardPadding, 4 * CardPadding + Metrics.Gap)) / content;
        Scale = Math.Min(LargestScale, Math.Min(fit.X, fit.Y));

        // Any height to spare goes to the board's card.
        TrayCardHeight = tray.Height * Scale + 2 * CardPadding;
        BoardCardHeight = Area.Y - Metrics.Gap - TrayCardHeight;
        _boardShift = new Vector2(0, (Area.Y - BoardCardHeight) / 2 / Scale) - board.Center;
        _trayShift = new Vector2(0, (TrayCardHeight - Area.Y) / 2 / Scale) - tray.Center;
    }

    /// <summary>Screen units to a board unit.</summary>
    public float Scale { get; }

    public float BoardCardHeight { get; }

    public float TrayCardHeight { get; }

    /// <summary>A board cell's centre, in board units from the centre of the area.</summary>
    public Vector2 OnBoard(Vector2Int cell) => HexGrid.GetLocalPosition(cell) + _boardShift;

    public Vector2 InTray(Vector2Int cell) => HexGrid.GetLocalPosition(cell) * TrayScale + _trayShift;
}
