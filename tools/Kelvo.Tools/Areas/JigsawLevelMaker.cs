/*
 * Builds the jigsaw levels and writes them to levels.pack, one line per level. For each number a
 * maker grows a mirrored outline on a hex grid, sets stones aside and cuts the other slots into
 * pieces, starting over until all of that comes out right; then it adds decoys and keeps the best
 * of many tray packings. A maker draws from one generator seeded by the level number, so the order
 * of draws decides the result. The outline texts are shared between makers, which makes a level
 * depend on those before it.
 */
using Kelvo.Games.Logic.Jigsaw;

namespace Kelvo.Tools;

/// <summary>Makes the jigsaw's levels: grows a mirrored outline, cuts it into pieces and packs those into a tray.</summary>
internal sealed class JigsawLevelMaker(int number)
{
    private const int LevelCount = 120;
    private const int Seed = 4100;
    private const int FirstWithStones = 21;
    private const int FirstWithDecoys = 41;
    private const int SmallestPiece = 3;
    private const int LargestPiece = 6;

    // Outlines grow around this cell, far enough out that no coordinate turns negative.
    private static readonly Vector2Int Middle = new(10, 10);

    private readonly Random _random = new(Seed + number);

    private float Progress => (number - 1f) / (LevelCount - 1);

    /// <summary>
    /// Truncated, so it runs from 3 at level 1 through 7 at level 60 (7.9 * 0.61 = 4.8, cut to 4)
    /// to 10 at level 120.
    /// </summary>
    private int PieceCount => 3 + (int)(7.9f * MathF.Pow(Progress, 0.7f));

    private int SlotCount => (int)(PieceCount * float.Lerp(3.7f, 4.4f, Progress)) + _random.Next(3);

    /// <summary>
    /// Zero except at multiples of 3 from level 21 on. There each read draws again, exactly 1 at
    /// level 21 and 1 to 4 at level 120, so Make keeps the value in a local.
    /// </summary>
    private int StoneCount => number < FirstWithStones || number % 3 != 0 ? 0 : 1 + _random.Next(1 + number / 40);

    /// <summary>
    /// Takes no draw, so WithTray can read it in a loop condition. It gives one decoy at levels 41,
    /// 44, 45, 48 and so on, and two from level 100.
    /// </summary>
    private int DecoyCount => number < FirstWithDecoys || number % 4 > 1 ? 0 : 1 + number / 100;

    [LevelGenerator("JigsawLevels")]
    private static void Generate(string folder)
    {
        HashSet<string> outlines = [];
        var lines = Enumerable.Range(1, LevelCount).Select(number =>
        {
            var level = new JigsawLevelMaker(number).Make(outlines);
            return $$"""Level_{{number}} {"positions":"{{PositionsText(level)}}","pieces":"{{PiecesText(level)}}"}""";
        });
        // The levels are made here, in the only pass over the lazy sequence; a second pass would
        // find its outlines already taken and give other boards.
        File.WriteAllText(Path.Combine(folder, "levels.pack"), string.Join('\n', lines) + '\n');
    }

    private static string CellText(Vector2Int cell) => $"{cell.X},{cell.Y}";

    /// <summary>
    /// Also the key by which Make tells boards apart: stones end in ",1", so the same outline with
    /// other stones counts as new.
    /// </summary>
    private static string PositionsText(GameLevel level) =>
        string.Join('|', level.Slots.Select(CellText).Concat(level.Stones.Select(stone => CellText(stone) + ",1")));

    /// <summary>
    /// The tray position follows the cells, as in "0,0-0,1-1,0-4,2-r" for a decoy. The dash can
    /// separate them because no coordinate is negative.
    /// </summary>
    private static string PiecesText(GameLevel level) =>
        string.Join('|', level.Pieces.Select(piece =>
            string.Join('-', piece.defaultPositions.Append(piece.bottomPosition).Select(CellText))
            + (piece.isExtra ? "-r" : "")));

    internal static IEnumerable<Vector2Int> Around(Vector2Int cell)
    {
        // Neighbouring columns are staggered: (1,0) touches (2,0) and (2,1), while (2,0) touches
        // (3,0) and (3,-1).
        var slant = int.IsOddInteger(cell.X) ? 1 : -1;
        Vector2Int[] steps = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0), new(1, slant), new(-1, slant)];
        return steps.Select(step => cell + step);
    }

    /// <summary>Puts the cell nearest to the middle first, as the piece's centre.</summary>
    private static List<Vector2Int> CentreFirst(List<Vector2Int> cells)
    {
        var middle = HexGrid.BoundsOf(cells).Center;
        return [.. cells.OrderBy(cell => MathF.Round(Vector2.Distance(HexGrid.GetLocalPosition(cell), middle)))];
    }

    private static bool IsCompact(List<Vector2Int> cells) => HexGrid.BoundsOf(cells) is { Width: < 300, Height: < 260 };

    private static bool Alike(List<Vector2Int> a, List<Vector2Int> b)
    {
        var shape = new PieceShape(0, a, default, isExtra: false);
        return a.Count == b.Count && b.Any(cell => shape.GetMatchPositions(cell).All(b.Contains));
    }

    /// <summary>Gives each piece the first place, row by row, where it touches no other.</summary>
    private static List<PieceShape> Pack(IEnumerable<PieceShape> pieces, int columns)
    {
        HashSet<Vector2Int> taken = [];
        List<PieceShape> packed = [];
        foreach (var piece in pieces)
        {
            var placed = Enumerable.Range(0, int.MaxValue)
                .Select(index => piece with { bottomPosition = new Vector2Int(index % columns, index / columns) })
                .First(at => at.TrayCells.All(cell => cell is { X: >= 0, Y: >= 0 } && cell.X < columns && !taken.Contains(cell)));
            // Blocking the neighbours keeps a gap around the piece. It blocks the piece's own
            // cells too, since in a connected piece each cell is a neighbour of another.
            taken.UnionWith(placed.TrayCells.SelectMany(Around));
            packed.Add(placed);
        }

        return packed;
    }

    private GameLevel Make(HashSet<string> outlines)
    {
        while (true)
        {
            var stoneCount = StoneCount;
            var cells = GrowOutline(SlotCount + stoneCount);
            // A stone needs all six neighbours inside the outline. When too few cells qualify, the
            // check below sends the loop round again.
            var stones = Shuffled(cells.Where(cell => Around(cell).All(cells.Contains))).Take(stoneCount).ToList();
            var board = new GameLevel([.. cells.Except(stones)], stones, []);
            var cut = Enumerable.Range(0, 200).Select(_ => Cut(board.Slots)).FirstOrDefault(pieces => pieces is not null);
            // The Add comes last, so that a failed attempt does not use up its outline.
            if (cut is not null && stones.Count == stoneCount && outlines.Add(PositionsText(board)))
            {
                return WithTray(board, cut);
            }
        }
    }

    /// <summary>Each level's own stretch, raggedness and hollow make outlines from discs and towers to crabs and rings.</summary>
    private List<Vector2Int> GrowOutline(int size)
    {
        var focus = HexGrid.GetLocalPosition(Middle) + new Vector2(0, _random.Next(2) * Tile.HEIGHT / 2);
        var stretch = new Vector2(_random.Between(0.55f, 1.05f), 1);
        // A phase of 0 or pi keeps the cosine equal on both sides of the vertical axis, so the
        // lobes suit a mirrored outline.
        var (lobes, lobeDepth, phase) = (_random.Next(2, 7), _random.Between(0, 0.4f), _random.Next(2) * MathF.PI);
        // With a hollow, the cheapest cells lie at that distance from the focus rather than at it,
        // which grows a ring.
        var hollow = size > 18 && _random.Chance(0.2f) ? Tile.HEIGHT * (0.7f + size / 50f) : 0;
        var raggedness = _random.Between(5, 60);
        Dictionary<Vector2Int, float> costs = [];

        List<Vector2Int> cells = [];
        var start = Enumerable.Range(-3, 4).Select(row => Middle + new Vector2Int(0, row)).MinBy(Cost);
        for (var next = start; cells.Count < size; next = cells.SelectMany(Around).Except(cells).MinBy(Cost))
        {
            // Mirrors about column 10, so X 12 brings X 8. The parity stays the same, so mirrored
            // neighbours are still neighbours. A pair can overshoot the size by one.
            cells = [.. cells.Union([next, next with { X = 2 * Middle.X - next.X }])];
        }

        // Only a shift by an even number of columns keeps the shape.
        var corner = new Vector2Int(cells.Min(cell => cell.X) / 2 * 2, cells.Min(cell => cell.Y));
        return [.. cells.Select(cell => cell - corner).OrderBy(cell => (cell.X, cell.Y))];

        float Cost(Vector2Int cell)
        {
            var offset = (HexGrid.GetLocalPosition(cell) - focus) * stretch;
            var reach = 1 + lobeDepth * MathF.Cos(lobes * MathF.Atan2(offset.X, offset.Y) + phase);
            // The first cost of a cell stays, but the random number is drawn on every call, known
            // cell or not; skipping it would change all later draws.
            costs.TryAdd(cell, Math.Abs(offset.Length() / reach - hollow) + _random.Between(0, raggedness));
            return costs[cell];
        }
    }

    /// <summary>Bites pieces off from the tightest corner; null when that does not come out right.</summary>
    private List<List<Vector2Int>>? Cut(IEnumerable<Vector2Int> slots)
    {
        var free = slots.ToList();
        List<List<Vector2Int>> pieces = [];
        while (free.Count > 0 && pieces.Count < PieceCount)
        {
            var share = (float)free.Count / (PieceCount - pieces.Count);
            var size = Math.Clamp((int)MathF.Round(share + _random.Between(-1, 1)), SmallestPiece, LargestPiece);
            // Starting where the fewest neighbours are free avoids stranding corner cells; the
            // shuffle settles ties by chance.
            var piece = GrowPiece(Shuffled(free).MinBy(cell => Around(cell).Count(free.Contains)), size, free.Contains);
            if (piece.Count < SmallestPiece || !IsCompact(piece) || pieces.Count(other => Alike(other, piece)) > number / 30)
            {
                return null;
            }

            free.RemoveAll(piece.Contains);
            pieces.Add(piece);
        }

        // Fails on leftovers: if the last share is 8, the size is held to 6 and 2 cells stay free.
        return free.Count == 0 && pieces.Count == PieceCount ? pieces : null;
    }

    private List<Vector2Int> GrowPiece(Vector2Int start, int size, Func<Vector2Int, bool> isFree)
    {
        List<Vector2Int> cells = [start];
        while (cells.Count < size && Edge() is [_, ..] edge)
        {
            cells.Add(_random.Pick(edge));
        }

        return CentreFirst(cells);

        // A cell is listed once for each side that it shares with the piece, which favours chunky shapes.
        List<Vector2Int> Edge() => [.. cells.SelectMany(Around).Where(cell => isFree(cell) && !cells.Contains(cell))];
    }

    private GameLevel WithTray(GameLevel board, List<List<Vector2Int>> cut)
    {
        var shapes = cut.ToList();
        while (shapes.Count < cut.Count + DecoyCount)
        {
            var decoy = GrowPiece(_random.Pick(board.Slots), _random.Next(4, LargestPiece), board.Slots.Contains);
            if (decoy.Count >= SmallestPiece && IsCompact(decoy) && !shapes.Any(shape => Alike(shape, decoy)))
            {
                shapes.Add(decoy);
            }
        }

        // Shuffled, so that no colour gives a decoy away.
        var pieces = Shuffled(shapes).Select((cells, id) => new PieceShape(id, cells, default, !cut.Contains(cells))).ToList();
        // Each width from 7 to 18 columns gets 20 random orders, as packing depends on the order.
        // The largest scale wins, then the lowest tray card.
        return Enumerable.Range(0, 240)
            .Select(attempt => board with { Pieces = [.. Pack(Shuffled(pieces), 7 + attempt % 12).OrderBy(piece => piece.id)] })
            .MaxBy(level => new JigsawLayout(level) is var layout ? (layout.Scale, -layout.TrayCardHeight) : default)!;
    }

    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        var array = items.ToArray();
        _random.Shuffle(array);
        return array;
    }
}
