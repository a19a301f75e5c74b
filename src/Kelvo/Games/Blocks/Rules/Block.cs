namespace Kelvo.Games.Blocks;

/// <summary>Saved games hold these by name.</summary>
public enum BlockColorName
{
    RED,
    GREEN,
    BLUE,
    PURPLE,
    YELLOW,
    ORANGE,
    BROWN,
    NONE,
}

/// <summary>One cell of a piece, as an offset from the piece's anchor cell.</summary>
public readonly record struct BlockShapeDetails(int rowID, int columnId, BlockColorName blockColorName);

/// <summary>The cells of a piece, its anchor included.</summary>
public sealed record BlockShape(IReadOnlyList<BlockShapeDetails> objectBlocksids)
{
    public int totalBlocks => objectBlocksids.Count;
}

/// <summary>A kind of piece.</summary>
/// <param name="Name">Saved games hold pieces by name, so a name is never changed.</param>
/// <param name="blockProbability">The piece's weight in a deal, for each score tier.</param>
public sealed record Block(string Name, BlockShape ObjectDetails, IReadOnlyList<int> blockProbability)
{
    public IReadOnlyList<BlockShapeDetails> Cells => ObjectDetails.objectBlocksids;
}
