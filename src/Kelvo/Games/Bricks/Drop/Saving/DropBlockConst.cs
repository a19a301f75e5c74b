namespace Kelvo.Games.Bricks.Drop;

public static class DropBlockConst
{
    public const int NUM_WORLD = 4;
    public const int MAX_DIFFICULTY = 16;
    public const int MostStars = 3;

    /// <summary>The text keys of the worlds' titles.</summary>
    public static readonly IReadOnlyList<string> WORLD_NAMES = ["BEGINNER", "ADVANCED", "MASTER", "EXPERT"];

    /// <summary>The stars that open each world, the first world first.</summary>
    public static readonly IReadOnlyList<int> UNLOCK_STARS = [0, 30, 60, 90, 120, 150, 180, 210];
}
