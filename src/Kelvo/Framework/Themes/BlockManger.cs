namespace Kelvo.Framework;

/// <summary>Holds the block skin in use and its pictures.</summary>
public sealed class BlockManger
{
    public const int NumberedSquares = 7;

    private const string BgPath = "Block/";
    private const string BgShopPath = "BlockShopBg/";

    public BlockManger() => SetBlockById(currentBlockType);

    public static BlockManger Instance => Runtime.Current.Get<BlockManger>();

    /// <summary>The choice that was saved when this was first used.</summary>
    public BlockType currentBlockType { get; } = PlayerInfo.Instance.CurrentBlock;

    public NewBlockData.Model currentBlock { get; private set; }

    /// <summary>The base square: white, for tinting.</summary>
    public Sprite? blockSprite => LoadSriteByName(currentBlock.blockPrefab, BgPath);

    public Sprite? shopSprite => GetShopSpriteById(currentBlock.BlockType);

    /// <param name="number">From 1 to <see cref="NumberedSquares"/>.</param>
    public Sprite? NumberedSprite(int number) => LoadSriteByName(currentBlock.blockPrefab + number, BgPath);

    public Sprite? LoadSriteByName(string name, string path) => ResourceManager.Instance.LoadObject<Sprite>(path + name);

    public Sprite? GetShopSpriteById(BlockType type) => LoadSriteByName(Row(type).shopPrefab, BgShopPath);

    public void SetBlockById(BlockType type) => currentBlock = Row(type);

    private static NewBlockData.Model Row(BlockType type) =>
        NewBlockData.BlockDatas.GetValueOrDefault(type, NewBlockData.BlockDatas[BlockType.Default]);
}
