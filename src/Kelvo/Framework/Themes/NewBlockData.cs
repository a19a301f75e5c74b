namespace Kelvo.Framework;

/// <summary>The block skins.</summary>
public static class NewBlockData
{
    public static readonly IReadOnlyDictionary<BlockType, Model> BlockDatas = new Model[]
    {
        new(BlockType.Default, "BlockDefault", "default/Square", "BlockDefault", Price: 0, ThemeData.UnlockType.free),
        new(BlockType.Block2, "Block2", "Block2/Square", "BlockBlock2", Price: 500, ThemeData.UnlockType.coins),
    }.ToDictionary(skin => skin.BlockType);

    public static readonly IReadOnlyList<BlockType> BlocksOrder = [BlockType.Default, BlockType.Block2];

    /// <param name="blockPrefab">The base square's picture; the seven coloured ones add their number to this name.</param>
    public readonly record struct Model(
        BlockType BlockType, string name, string blockPrefab, string shopPrefab, int Price, ThemeData.UnlockType unlockType);
}
