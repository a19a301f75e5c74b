using Kelvo.Games.Unblock;
using static Kelvo.Tools.ExitSolver;

namespace Kelvo.Tools;

/// <summary>
/// Makes an exit puzzle of a given length by climbing: it exchanges a block or two, keeps the change unless the layout's
/// hardest position got easier, and stops when that position is hard enough.
/// </summary>
internal sealed class ExitDesigner(int seed)
{
    private const int ExitRow = 3;
    private const int MostPositions = 5000;
    private const int MostBlocks = 14;
    private const int StepsBeforeStartingOver = 2500;
    private const int PlacingTries = 40;
    private const float LongBlockChance = 0.25f;

    // How readily a step downhill is taken, in moves.
    private const float Temperature = 0.7f;

    private readonly Random _random = new(seed);
    private readonly ExitSolver _solver = new(MostPositions);

    public Bar[] Design(int moves)
    {
        // Short puzzles are also sparse, so that they look as easy as they are.
        var mostBlocks = Math.Min(4 + moves, MostBlocks);
        while (true)
        {
            Bar[] layout = [new(0, ExitRow, 2, IsHorizontal: true)];
            for (int step = 0, hardest = 0; step < StepsBeforeStartingOver; step++)
            {
                var changed = Changed(layout, mostBlocks);
                if (!_solver.Explore(changed) || !_random.Chance(MathF.Exp((_solver.Farthest - hardest) / Temperature)))
                {
                    continue;
                }

                hardest = _solver.Farthest;
                if (hardest >= moves && changed.Count >= Math.Min(mostBlocks - 2, 9))
                {
                    return _solver.PositionAt(moves, _random);
                }

                layout = _solver.PositionAt(_random.Next(hardest + 1), _random);
            }
        }
    }

    /// <summary>Whether a block has room, and does not fill its line so that nothing in it could ever move.</summary>
    private static bool Fits(Bar bar, List<Bar> layout)
    {
        var inLine = layout.Where(other => other.MovedTo(0) with { Length = bar.Length } == bar.MovedTo(0));
        return !(bar.IsHorizontal && bar.Y == ExitRow)
            && !layout.Exists(bar.Overlaps)
            && inLine.Sum(other => other.Length) + bar.Length < Side;
    }

    private List<Bar> Changed(Bar[] layout, int mostBlocks)
    {
        List<Bar> changed = [.. layout];
        for (var removals = _random.Next(3); removals > 0 && changed.Count > 1; removals--)
        {
            changed.RemoveAt(_random.Next(1, changed.Count));
        }

        var wanted = Math.Min(changed.Count + _random.Next(1, 3), mostBlocks);
        for (var tries = 0; tries < PlacingTries && changed.Count < wanted; tries++)
        {
            var (line, length) = (_random.Next(Side), _random.Chance(LongBlockChance) ? 3 : 2);
            var bar = new Bar(line, line, length, _random.Chance(0.5f)).MovedTo(_random.Next(Side - length + 1));
            if (Fits(bar, changed))
            {
                changed.Add(bar);
            }
        }

        return changed;
    }
}
