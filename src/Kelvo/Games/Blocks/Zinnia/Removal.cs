namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>A group that the rules have removed, for the screen to act out.</summary>
/// <param name="Cells">The group, from the tapped cell outwards.</param>
/// <param name="Score">The total after it, without any bonus.</param>
/// <param name="ReachedTarget">It is the first removal of this level to leave the score at the target.</param>
public sealed record Removal(IReadOnlyList<Vector2Int> Cells, IReadOnlyList<StarMove> Falls, int Score, bool ReachedTarget)
{
    public int Points => ZinniaDataManager.GetGroupScore(Cells.Count);
}

/// <summary>The end of a level, already paid and stored, for the screen to act out.</summary>
/// <param name="Leftovers">In the order in which they are swept away.</param>
/// <param name="Score">The total with the bonus.</param>
/// <param name="Coins">Zero for a lost level.</param>
/// <param name="ReachedTarget">No removal had reached the target before.</param>
public sealed record LevelEnd(IReadOnlyList<Vector2Int> Leftovers, int Score, int Coins, bool ReachedTarget)
{
    public int Bonus => ZinniaDataManager.GetReward(Leftovers.Count);

    public bool IsPassed => Coins > 0;
}
