using Kelvo.Games.Bricks.Drop;

namespace Kelvo.Tools;

/// <summary>
/// Makes the drop-brick worlds. Each runs through the same fifteen landscapes, deeper and faster than the one before; a
/// level's time is what the automatic player needs, with a margin that shrinks from world to world.
/// </summary>
internal static class DropBrickLevels
{
    private const int Columns = DropBlockGameManager.NUM_COL;
    private const int Trials = 15;
    private const int TimeStep = 15;
    private const int ShortestTime = 60;

    private static readonly (int FirstRows, int LastRows, int FirstSpeed, double Margin)[] Worlds =
        [(2, 6, 1, 3.5), (5, 9, 2, 3), (8, 12, 4, 2.4), (12, 16, 6, 2)];

    // Whether there is a stone in a column, so many rows from the top, in a level so many rows deep.
    private static readonly Func<int, int, int, bool>[] Landscapes =
    [
        (x, _, _) => x is < 3 or > 6, // Gorge
        (x, y, rows) => x < 3 + y * 6 / rows, // Stairs
        (x, y, rows) => y < rows / 2 ? x % 4 < 2 : x is not (2 or 3), // Battlements
        (x, y, rows) => Math.Abs(x - 4.5) > 4 - y * 4 / rows, // Valley
        (x, _, _) => x is not (1 or 2 or 7 or 8), // Twin shafts
        (x, y, rows) => y >= rows - (x / 2 * 3 + 1) % 5 * rows / 4, // Skyline
        (x, y, rows) => Math.Abs(x - 4.5) < 1 + y * 4 / rows, // Hill
        (x, y, _) => y % 3 == 0 ? x is not (4 or 5) : x is < 3 or > 6, // Ledges
        (x, y, _) => y / 2 % 2 == 0 ? x > 2 : x < 7, // Shelves
        (x, y, _) => x - Math.Abs(y / 2 - 6) is < 0 or > 3, // Ramp
        (x, y, rows) => Math.Abs(x - 4.5) > 1 + Math.Abs(2 * y + 1 - rows) * 3 / rows, // Hourglass
        (x, y, _) => x - Math.Abs(y / 2 % 4 - 2) is < 3 or > 5, // Lightning
        (x, y, rows) => Math.Abs(x - 4.5) > 3 - Math.Abs(2 * y + 1 - rows) * 3 / rows, // Cave
        (x, y, _) => y < 4 ? (x / 2 + y / 2) % 2 == 0 : x is not (4 or 5), // Chequers
        (x, y, rows) => x - y * 3 / rows * 6 % 9 is < 0 or > 3, // Pockets
    ];

    /// <summary>For each world: the levels won in their time in every trial, and the share of the clock the player used.</summary>
    [Measurement("Drop-brick worlds")]
    private static string WinRates()
    {
        using var app = TestApp.AtHome(seed: 5);
        PlayerInfo.Instance.AudioOn = false;
        const int trials = 5;
        return string.Join("; ", Enumerable.Range(1, DropBlockConst.NUM_WORLD).Select(world =>
        {
            var levels = Enumerable.Range(1, DropBlockUtils.GetNumLevels(world))
                .Select(level => DropBlockUtils.LoadLevelJson(world, level))
                .Select(level => (level.Time, Wins: Enumerable.Range(0, trials).Select(_ => DropBrickPlayer.TimeToWin(level))
                    .OfType<float>().ToList()))
                .ToList();
            var share = levels.Where(level => level.Wins.Count > 0).Select(level => level.Wins.Average() / level.Time).Average();
            var always = levels.Count(level => level.Wins.Count == trials);
            return $"world {world}: {always}/{levels.Count} won in all {trials} trials, "
                + $"{levels.Sum(level => level.Wins.Count)}/{levels.Count * trials} trials won, {share:P0} of the clock used";
        }));
    }

    [LevelGenerator("DropBlock")]
    private static void Generate(string folder)
    {
        using var app = TestApp.AtHome(seed: 12);
        PlayerInfo.Instance.AudioOn = false;
        var lines = new List<string> { "# Made by the level generator DropBlock." };
        foreach (var (world, plan) in Worlds.Index())
        {
            foreach (var (level, landscape) in Landscapes.Index())
            {
                var depth = plan.FirstRows + (plan.LastRows - plan.FirstRows + 1) * level / Landscapes.Length;
                var rows = Draw(landscape, depth, mirrored: world % 2 == 1);
                var speed = plan.FirstSpeed + level / 5;
                var time = TimeFor(new DropBlockLevel(rows, Time: 1800, speed), plan.Margin);
                var json = JsonText.Write(new Dictionary<string, object?>
                {
                    ["bricks"] = string.Join('.', rows),
                    ["time"] = time,
                    ["difficulty"] = speed,
                });
                lines.Add($"World_{world + 1}/level_{level + 1} {json}");
            }
        }

        File.WriteAllLines(Path.Combine(folder, "worlds.pack"), lines);
    }

    private static List<string> Draw(Func<int, int, int, bool> landscape, int depth, bool mirrored) =>
    [
        .. from y in Enumerable.Range(0, depth)
           let stones = Enumerable.Range(0, Columns).Select(x => landscape(mirrored ? Columns - 1 - x : x, y, depth))
           select string.Join(' ', stones.Select(isStone => isStone ? 'x' : 'o')),
    ];

    /// <summary>What the middle one of several trials took, with the margin.</summary>
    private static int TimeFor(DropBlockLevel level, double margin)
    {
        var times = Enumerable.Range(0, Trials).Select(_ => DropBrickPlayer.TimeToWin(level) ?? float.MaxValue).Order().ToList();
        var needed = times[Trials / 2] * margin;
        return needed < level.Time
            ? Math.Max((int)Math.Ceiling(needed / TimeStep) * TimeStep, ShortestTime)
            : throw new InvalidOperationException($"Too hard:\n{string.Join('\n', level.Rows)}");
    }
}
