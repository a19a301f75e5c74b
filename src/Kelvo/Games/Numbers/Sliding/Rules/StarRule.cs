namespace Kelvo.Games.Numbers.Sliding;

/// <summary>Stars by moves against par. Neither time nor hints count, and a solved board earns at least one.</summary>
public static class StarRule
{
    public const int MostStars = 3;

    /// <summary>1.6 times par, rounded up.</summary>
    public static int ThreeStarLimit(int parSteps) => (16 * parSteps + 9) / 10;

    public static int GetStarRating(int moves, int parSteps)
    {
        var par = Math.Max(parSteps, 1);
        return moves <= ThreeStarLimit(par) ? MostStars : moves <= 2 * par ? 2 : 1;
    }
}
