using System.Runtime.InteropServices;

namespace Kelvo.Engine;

/// <summary>
/// Where a frame differs from the one before, as a few rectangles: changes far apart, such as a score at the top and
/// petals flying over the board, are painted apart, not as the one rectangle that holds them all. Changes close together
/// are joined, since each rectangle is a copy of its own to the window.
/// </summary>
internal sealed class Damage
{
    private const int MostRectangles = 16;

    // Two rectangles are joined when that paints at most this share more than the two, or this area more, which spares
    // the window many tiny copies. More, and joins lead to joins until most of the window is painted again.
    private const float Waste = 0.1f;
    private const float SmallArea = 48 * 48;

    private readonly List<Rect> _rectangles = [];
    private readonly CommandDiff _diff = new();
    private readonly List<int> _removed = [];
    private readonly List<int> _added = [];

    public ReadOnlySpan<Rect> Rectangles => CollectionsMarshal.AsSpan(_rectangles);

    public bool IsEmpty => _rectangles.Count == 0;

    public void Add(Rect changed)
    {
        if (changed.IsEmpty)
        {
            return;
        }

        _rectangles.Add(changed);
        var joined = _rectangles.Count - 1;
        while (FindWorthJoining(joined) is { } other)
        {
            joined = Join(joined, other);
        }

        if (_rectangles.Count > MostRectangles)
        {
            var (first, second) = CheapestPair();
            joined = Join(first, second);
            while (FindWorthJoining(joined) is { } other)
            {
                joined = Join(joined, other);
            }
        }
    }

    /// <summary>
    /// Adds where one list of commands paints differently from another: the bounds, in both, of each command that is not
    /// paired with an equal one of the other (<see cref="CommandDiff"/>), after those the two begin and end in alike.
    /// </summary>
    /// <param name="flooded">Set when a command that covers the whole window differs.</param>
    /// <returns>True when the lists differ.</returns>
    public bool AddChanges(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after, out bool flooded)
    {
        flooded = false;
        while (!before.IsEmpty && !after.IsEmpty && before[^1] == after[^1])
        {
            before = before[..^1];
            after = after[..^1];
        }

        while (!before.IsEmpty && !after.IsEmpty && before[0] == after[0])
        {
            before = before[1..];
            after = after[1..];
        }

        if (before.Length + after.Length == 0)
        {
            return false;
        }

        _diff.Find(before, after, _removed, _added);
        foreach (var index in _removed)
        {
            flooded |= AddChange(before, index);
        }

        foreach (var index in _added)
        {
            flooded |= AddChange(after, index);
        }

        return true;
    }

    public void Clear() => _rectangles.Clear();

    // Whether the command covers the whole window.
    private bool AddChange(ReadOnlySpan<DrawCommand> commands, int index)
    {
        if (index >= commands.Length)
        {
            return false;
        }

        Add(commands[index].Bounds);
        return commands[index].Kind == DrawKind.Flood;
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static float Cost(Rect a, Rect b) => Area(a.Union(b)) - Area(a) - Area(b);

    private int? FindWorthJoining(int index)
    {
        var rect = _rectangles[index];
        for (var i = 0; i < _rectangles.Count; i++)
        {
            var other = _rectangles[i];
            if (i != index && Cost(rect, other) <= Math.Max(SmallArea, Waste * (Area(rect) + Area(other))))
            {
                return i;
            }
        }

        return null;
    }

    /// <returns>Where the joined rectangle now is.</returns>
    private int Join(int first, int second)
    {
        var (keep, drop) = (Math.Min(first, second), Math.Max(first, second));
        _rectangles[keep] = _rectangles[keep].Union(_rectangles[drop]);
        _rectangles.RemoveAt(drop);
        return keep;
    }

    private (int First, int Second) CheapestPair()
    {
        var (best, pair) = (float.PositiveInfinity, (0, 1));
        for (var i = 0; i < _rectangles.Count; i++)
        {
            for (var j = i + 1; j < _rectangles.Count; j++)
            {
                if (Cost(_rectangles[i], _rectangles[j]) is var cost && cost < best)
                {
                    (best, pair) = (cost, (i, j));
                }
            }
        }

        return pair;
    }
}
