namespace Kelvo.Games.Bricks.Slide;

/// <summary>The points of one slide-brick game, and the level that they have reached.</summary>
public sealed class SlideScore
{
    private const int FirstLevelGoal = 1000;
    private const int LaterLevelGoal = 2000;

    private static readonly int[] PointsByRows = [100, 300, 500, 800];

    public int totalScore { get; private set; }

    /// <summary>The level, from 1.</summary>
    public int currDiff { get; private set; } = 1;

    /// <summary>The points gathered towards the next level.</summary>
    public int goal { get; private set; }

    public int levelGoal => currDiff == 1 ? FirstLevelGoal : LaterLevelGoal;

    /// <param name="combo">The clear's place in its chain, from 1.</param>
    public static int PointsFor(int rows, int combo) => PointsByRows[Math.Min(rows, PointsByRows.Length) - 1] * combo;

    /// <returns>True when the level rose, which it does by one at most.</returns>
    public bool Add(int points)
    {
        totalScore += points;
        var over = totalScore - (FirstLevelGoal + LaterLevelGoal * (currDiff - 1));
        if (over < 0)
        {
            goal += points;
            return false;
        }

        (currDiff, goal) = (currDiff + 1, over);
        return true;
    }
}
