namespace Kelvo.Games.Unblock;

/// <summary>The position of an exit puzzle. A block keeps its number in the level, even when others go.</summary>
/// <param name="exit">The cell just outside the right edge through which the main block leaves.</param>
/// <param name="hasMain">Whether block 0 is the one that has to get out.</param>
public sealed class BlockOutData(Vector2Int size, Vector2Int exit, IEnumerable<Bar> bars, bool hasMain = true)
{
    private readonly Bar[] _bars = [.. bars];
    private readonly HashSet<int> _removed = [];

    public Vector2Int Size => size;

    public Vector2Int Exit => exit;

    /// <summary>The numbers of the blocks that are still on the board.</summary>
    public IEnumerable<int> Blocks => Enumerable.Range(0, _bars.Length).Where(block => !_removed.Contains(block));

    public Bar this[int block] => _bars[block];

    public bool IsMain(int block) => hasMain && block == 0;

    public int? BlockAt(Vector2Int cell) => FirstOverlapping(Bar.Cell(cell));

    /// <summary>The lowest and the highest place to which a block can slide through free cells.</summary>
    public (int Min, int Max) Reach(int block) => (Slide(block, -1), Slide(block, 1));

    /// <summary>Whether this is the main block, and at this place would touch the exit.</summary>
    public bool IsAtExit(int block, int place) =>
        IsMain(block) && this[block].Y == exit.Y && place + this[block].Length == exit.X;

    public void Move(int block, int place) => _bars[block] = _bars[block].MovedTo(place);

    public void Remove(int block) => _removed.Add(block);

    private int Slide(int block, int step)
    {
        var bar = _bars[block];
        var end = step < 0 ? 0 : (bar.IsHorizontal ? size.X : size.Y) - bar.Length;
        var place = bar.Place;
        while ((end - place) * step > 0 && FirstOverlapping(bar.MovedTo(place + step), except: block) is null)
        {
            place += step;
        }

        return place;
    }

    private int? FirstOverlapping(Bar area, int? except = null) =>
        Blocks.Where(block => block != except && _bars[block].Overlaps(area)).Cast<int?>().FirstOrDefault();
}
