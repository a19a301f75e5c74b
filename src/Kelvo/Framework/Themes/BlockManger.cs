/*
 * Keeps one skin row from NewBlockData and turns its picture names into sprites. The constructor
 * selects the saved skin, and SetBlockById later swaps the row. Sprite properties read that row on
 * each access and ask ResourceManager for the picture, so a sprite fetched earlier does not follow
 * a change of skin.
 */
namespace Kelvo.Framework;

/// <summary>Holds the block skin in use and its pictures.</summary>
public sealed class BlockManger
{
    private const string BgPath = "Block/";
    private const string BgShopPath = "BlockShopBg/";

    /// <summary>
    /// The initialiser of currentBlockType has already run here, so the saved choice is known.
    /// Later calls to SetBlockById leave that property alone.
    /// </summary>
    public BlockManger() => SetBlockById(currentBlockType);

    public static BlockManger Instance => Runtime.Current.Get<BlockManger>();

    /// <summary>The choice that was saved when this was first used.</summary>
    public BlockType currentBlockType { get; } = PlayerInfo.Instance.CurrentBlock;

    public NewBlockData.Model currentBlock { get; private set; }

    /// <summary>The base square: white, for tinting.</summary>
    public Sprite? blockSprite => LoadSriteByName(currentBlock.blockPrefab, BgPath);

    public Sprite? block1Sprite => NumberedSprite(1);

    public Sprite? block2Sprite => NumberedSprite(2);

    public Sprite? block3Sprite => NumberedSprite(3);

    public Sprite? block4Sprite => NumberedSprite(4);

    public Sprite? block5Sprite => NumberedSprite(5);

    public Sprite? block6Sprite => NumberedSprite(6);

    public Sprite? block7Sprite => NumberedSprite(7);

    public Sprite? shopSprite => GetShopSpriteById(currentBlock.BlockType);

    public Sprite? LoadSriteByName(string name, string path) => ResourceManager.Instance.LoadObject<Sprite>(path + name);

    public Sprite? GetShopSpriteById(BlockType type) => LoadSriteByName(Row(type).shopPrefab, BgShopPath);

    public void SetBlockById(BlockType type) => currentBlock = Row(type);

    /// <summary>
    /// With blockPrefab "Block2/Square", number 3 loads "Block/Block2/Square3".
    /// </summary>
    private Sprite? NumberedSprite(int number) => LoadSriteByName(currentBlock.blockPrefab + number, BgPath);

    /// <summary>
    /// The fallback is looked up even when the type has a row, so the Default row must exist.
    /// </summary>
    private static NewBlockData.Model Row(BlockType type) =>
        NewBlockData.BlockDatas.GetValueOrDefault(type, NewBlockData.BlockDatas[BlockType.Default]);
}
