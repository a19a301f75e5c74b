/*
 * Turns a level number into its opening position, the same one on each call because the level
 * alone seeds the generator. The walk makes only legal moves, so the level can be solved.
 */
using static Kelvo.Games.Logic.Hanoi.HanoiTowerConfig;

namespace Kelvo.Games.Logic.Hanoi;

/// <summary>Builds a level's start position: a seeded walk that shuns positions it has seen, and then the target tower.</summary>
public static class HanoiScrambler
{
    public static HanoiPosition StartOf(int level)
    {
        var (source, target) = GetTowers(level);
        var position = new HanoiPosition(GetDiskCount(level), source);
        var rng = new SeededRandom(level * 7919 + 31);
        var code = position.Code;
        HashSet<int> visited = [code];
        for (var left = GetScrambleMoves(level); left > 0; left--)
        {
            // Keys compare false before true: an unseen position off the target tower comes first,
            // and a seen one only when nothing else is left.
            var best = position.LegalMoves
                .GroupBy(move => (visited.Contains(HanoiPosition.CodeAfter(code, move)), move.ToTower == target))
                .MinBy(moves => moves.Key)!
                .ToList();
            var chosen = best[rng.Next(best.Count)];
            position.Apply(chosen);
            visited.Add(code = HanoiPosition.CodeAfter(code, chosen));
        }

        // Disk 1 tops its tower and fits on an empty one, so this extra move is legal.
        if (position.Towers[source].Count == 0)
        {
            position.Apply(new MoveInfo(position.TowerOf(1), source, DiskSize: 1));
        }

        return position;
    }
}
