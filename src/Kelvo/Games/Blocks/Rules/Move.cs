namespace Kelvo.Games.Blocks;

/// <summary>A settled move: all that the screen needs to act it out.</summary>
public sealed record Move(int Slot, Block Piece, BlockData Anchor, Clearing Clearing);

/// <summary>What a move cleared.</summary>
/// <param name="Cells">Each cell once, in the order in which they break.</param>
/// <param name="Rank">How much fanfare it earns: 0 for nothing, 1 for a single line, 2 for two, 3 or above for more.</param>
public sealed record Clearing(IReadOnlyList<ClearedCell> Cells, int Points, int Rank)
{
    public int Coins => Cells.Sum(cell => cell.Item?.counter ?? 0);
}
