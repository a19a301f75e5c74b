namespace Kelvo.Games.Logic.Jigsaw;

public static class JigsawUtils
{
    /// <summary>Counts a piece placed on a board.</summary>
    public static void IncreaseNumMoves(int world, int level) =>
        new StoredValue<int>($"num_move_{world}_{level}", 0).ChangeValue(1);
}
