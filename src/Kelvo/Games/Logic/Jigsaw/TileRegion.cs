namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>The board and the tray with all that is on them, in layers that share one scaled space.</summary>
public sealed class TileRegion : Node
{
    /// <summary>The length, in board units, in which reach, lift and speeds are given.</summary>
    public const float WorldUnit = 100;
    public const float FadeStepSeconds = 0.03f;

    private const float Reach = 0.4f * WorldUnit;
    private const float FadeSeconds = 0.5f;
    private const float HintStartScale = 7;
    private const float HintSeconds = 0.3f;

    private static readonly BurstStyle Crumbs = new() { Count = 4, Size = 14, Speed = 260, Gravity = 700 };

    private readonly Box _boardCard = BoardCard(top: 0);
    private readonly Box _trayCard = new Box(Palette.Ink.WithAlpha(0.045f), Metrics.CardRadius).Bottom();
    private readonly Node _backgroundTiles = new();
    private readonly Node _hintPieces = new Node().With(new HintEffect());
    private readonly Particles _particles = new();
    private readonly Pool<Tile> _highlights;
    private readonly Node _space;

    public TileRegion()
    {
        var highlights = new Node();
        _highlights = new Pool<Tile>(highlights, () => new Tile(Tile.Type.Background));
        _space = new Node(_backgroundTiles, highlights, PiecesRegion, _hintPieces, DragRegion, _particles);
        this.Sized(JigsawLayout.Area.X, JigsawLayout.Area.Y).With(_boardCard, _trayCard, _space);
    }

    /// <summary>The last piece has settled; tells how many hexagons are now fading.</summary>
    public event Action<int>? Completed;

    public JigsawBoard Board { get; private set; } = new(new GameLevel([], [], []));

    public JigsawLayout Places { get; private set; } = null!;

    public IReadOnlyList<Piece> pieces { get; private set; } = [];

    public IReadOnlyList<Node> hintPieces => _hintPieces.Children;

    /// <summary>Holds the pieces at rest, on the board or in the tray.</summary>
    internal Node PiecesRegion { get; } = new();

    /// <summary>Holds those in the air.</summary>
    internal Node DragRegion { get; } = new();

    /// <summary>
    /// The board and tray of a level as they open, on no screen, for the loading screen to paint under itself; null when
    /// the level cannot be read.
    /// </summary>
    public static TileRegion? Sample(int number)
    {
        if (GameLevel.Load(number) is not { } level)
        {
            return null;
        }

        var region = new TileRegion();
        region.Load(level);
        region.ArrangeNow();
        return region;
    }

    public void Load(GameLevel level)
    {
        InitTile();
        (Board, Places) = (new JigsawBoard(level), new JigsawLayout(level));
        (_boardCard.Height, _trayCard.Height) = (Places.BoardCardHeight, Places.TrayCardHeight);
        _space.Scaled(Places.Scale);
        Lay(level.Slots.Select(Places.OnBoard), Tile.Type.Background, Palette.Empty);
        Lay(level.Stones.Select(Places.OnBoard), Tile.Type.Stone);
        var trayCells = level.Pieces.SelectMany(piece => piece.TrayCells);
        Lay(trayCells.Select(Places.InTray), Tile.Type.Background, Palette.Shadow, JigsawLayout.TrayScale);
        pieces = [.. level.Pieces.Select(shape => PiecesRegion.Add(new Piece(shape, this)))];
    }

    public void InitTile()
    {
        foreach (var layer in (Node[])[_backgroundTiles, PiecesRegion, _hintPieces, DragRegion])
        {
            layer.KillAllTweens();
            layer.Clear();
        }

        ResetMatchColor();
        pieces = [];
    }

    public Vector2 ToBoard(Vector2 screenPoint) => _space.ToLocal(screenPoint);

    public Vector2 ScreenPointOf(Vector2Int cell) => _space.ToScreen(Places.OnBoard(cell));

    /// <summary>Lights the cells that a held piece would cover, and answers its centre's; null if it does not fit.</summary>
    public Vector2Int? CheckMatch(Piece piece)
    {
        ResetMatchColor();
        var nearest = Board.FreeSlots.Where(slot => DistanceTo(slot) < Reach)
            .OrderBy(DistanceTo).Cast<Vector2Int?>().FirstOrDefault();
        if (nearest is not { } center || !Board.Fits(piece.Shape, center))
        {
            return null;
        }

        var color = piece.Color.Lighter(0.5f);
        var places = piece.Shape.GetMatchPositions(center).Select(Places.OnBoard);
        _highlights.Show(places, (tile, place) => tile.Colored(color).Position = place);
        return center;

        float DistanceTo(Vector2Int slot) => Vector2.Distance(Places.OnBoard(slot), piece.Position);
    }

    public void ResetMatchColor() => _highlights.ReturnAll();

    /// <summary>Once the board is covered, fades it out from the top right.</summary>
    public void CheckGameComplete()
    {
        var isLanding = pieces.Any(piece => piece.status == Piece.Status.OnTween && Board.PlaceOf(piece.Shape) is not null);
        if (!Board.IsComplete || isLanding)
        {
            return;
        }

        var hexagons = pieces
            .SelectMany(piece => Board.PlaceOf(piece.Shape) is { } at ? piece.tiles.Zip(piece.Shape.GetMatchPositions(at)) : [])
            .OrderByDescending(hexagon => hexagon.Second.X + hexagon.Second.Y)
            .ToList();
        foreach (var (index, (tile, cell)) in hexagons.Index())
        {
            tile.Sequence()
                .Pause(index * FadeStepSeconds)
                .Call(() => _particles.Burst(Places.OnBoard(cell), tile.Color, Crumbs))
                .Append(tile.FadeTo(0, FadeSeconds).Eased(Ease.Linear));
        }

        Board.ForgetHints();
        _hintPieces.Clear();
        Completed?.Invoke(hexagons.Count);
    }

    /// <summary>Shows one more piece where it belongs; false when there is none to show.</summary>
    public bool ShowHint()
    {
        if (Board.TakeHint() is not var (shape, home))
        {
            return false;
        }

        var ghost = _hintPieces.Add(new PieceFigure(shape) { Position = Places.OnBoard(home) });
        ghost.Scaled(HintStartScale).ScaleTo(1, HintSeconds);
        return true;
    }

    private void Lay(IEnumerable<Vector2> places, Tile.Type type, Color color = default, float scale = 1)
    {
        foreach (var place in places)
        {
            _backgroundTiles.Add(new Tile(type, color) { Position = place }.Scaled(scale));
        }
    }
}
