namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>The rules of one level: which pieces lie where, what fits, and what a hint shows.</summary>
public sealed class JigsawBoard(GameLevel level)
{
    private readonly Dictionary<PieceShape, Vector2Int> _placed = [];
    private readonly HashSet<Vector2Int> _free = [.. level.Slots];
    private readonly HashSet<PieceShape> _hinted = [];

    public GameLevel Level => level;

    /// <summary>Any arrangement that covers every slot will do.</summary>
    public bool IsComplete => _free.Count == 0;

    public IEnumerable<Vector2Int> FreeSlots => level.Slots.Where(_free.Contains);

    /// <summary>The cell under the piece's centre; null when it is not on the board.</summary>
    public Vector2Int? PlaceOf(PieceShape piece) => _placed.TryGetValue(piece, out var cell) ? cell : null;

    public bool Fits(PieceShape piece, Vector2Int center) => piece.GetMatchPositions(center).All(_free.Contains);

    public bool TryPlace(PieceShape piece, Vector2Int center)
    {
        if (!Fits(piece, center) || !_placed.TryAdd(piece, center))
        {
            return false;
        }

        _free.ExceptWith(piece.GetMatchPositions(center));
        return true;
    }

    /// <summary>Takes a piece off the board; false when it was not on it.</summary>
    public bool ClearCovers(PieceShape piece)
    {
        if (!_placed.Remove(piece, out var center))
        {
            return false;
        }

        _free.UnionWith(piece.GetMatchPositions(center));
        return true;
    }

    /// <summary>A piece with no hint yet and a home for it: first those that lie wrongly, then those in the tray.</summary>
    public (PieceShape Piece, Vector2Int Home)? TakeHint()
    {
        var candidates = level.Pieces.Where(piece => !piece.isExtra && !_hinted.Contains(piece)).ToList();
        foreach (var piece in candidates.Where(IsMisplaced).Concat(candidates.Where(piece => PlaceOf(piece) is null)))
        {
            if (FindSamePieces(piece).FirstOrDefault(same => !same.isExtra && !_placed.ContainsValue(same.center)) is { } home)
            {
                _hinted.Add(piece);
                return (piece, home.center);
            }
        }

        return null;
    }

    public void ForgetHints() => _hinted.Clear();

    private bool IsMisplaced(PieceShape piece) =>
        PlaceOf(piece) is { } cell && FindSamePieces(piece).All(same => same.center != cell);

    private IEnumerable<PieceShape> FindSamePieces(PieceShape sample) =>
        level.Pieces.Where(piece => piece != sample && piece.IsSameAs(sample)).Prepend(sample);
}
