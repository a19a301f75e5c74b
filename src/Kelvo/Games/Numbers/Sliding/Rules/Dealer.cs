namespace Kelvo.Games.Numbers.Sliding;

/// <summary>A shuffled board, and the number of moves against which it is rated.</summary>
public readonly record struct Deal(int[] Tiles, int ParSteps);

/// <summary>Shuffles by walking the hole from the solved order, so that every board can be solved.</summary>
public static class Dealer
{
    private const int Attempts = 10;
    private const int LeastDistance = 4;

    public static Deal ShuffleNumbers(int gridSize, int level, Random rng) =>
        ShuffleByWalk(gridSize, GetWalkStepsByLevel(gridSize, level, rng), rng);

    public static Deal ShuffleByWalk(int gridSize, int steps, Random rng)
    {
        var par = 7 * steps / 10;
        int[] tiles = [];
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            tiles = Boards.Goal(gridSize);
            Walk(tiles, steps, rng, mayReverse: false);
            if (Heuristics.Manhattan(tiles) >= Math.Max(steps / 2, LeastDistance))
            {
                return new Deal(tiles, par);
            }
        }

        Walk(tiles, steps, rng, mayReverse: true);
        return new Deal(tiles, par);
    }

    /// <summary>A length from the level's band; a level beyond the last band takes the last.</summary>
    public static int GetWalkStepsByLevel(int gridSize, int level, Random rng)
    {
        var bands = ConfigNumberBlockClassicLevel.datas.Where(row => row.GridSize == gridSize).OrderBy(row => row.Level).ToList();
        return (bands.Find(row => row.Level >= level) ?? bands.LastOrDefault()) switch
        {
            { } band => rng.Next(band.miniWalkSteps, band.maxWalkSteps + 1),
            _ when gridSize < 4 => 40,
            _ when gridSize == 4 => 100,
            _ => 200,
        };
    }

    public static int GetMinRequiredManhattan(int size) => size switch
    {
        3 => 22,
        4 => 50,
        5 => 100,
        _ => 20,
    };

    private static void Walk(int[] tiles, int steps, Random rng, bool mayReverse)
    {
        var (hole, previous) = (Array.IndexOf(tiles, 0), -1);
        for (var step = 0; step < steps; step++)
        {
            var next = rng.Pick([.. Boards.GetNeighborPositions(hole, Boards.SizeOf(tiles)).Where(cell => cell != previous)]);
            Boards.Swap(tiles, hole, next);
            (previous, hole) = (mayReverse ? -1 : hole, next);
        }
    }
}
