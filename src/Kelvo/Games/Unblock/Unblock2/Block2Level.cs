namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>The packs of the second exit puzzle, by id. Their names are those of their level files.</summary>
public enum Block2GameMode
{
    Easy = 1,
    Medium,
    Advanced,
    Hard,
    Master,
    Expert,
}

/// <summary>A block of a level file.</summary>
public sealed record BlockInfor(bool blockMain, int x, int y, int width, int height)
{
    public int GetMax() => Math.Max(width, height);

    /// <summary>True for a block that lies across.</summary>
    public bool IsPortrait() => width >= height;

    /// <summary>A cell beyond the board is pulled back onto it, and a length that no block has becomes one that does.</summary>
    public Bar ToBar(bool isMain)
    {
        var (column, row) = (Math.Min(x, Block2GameManager.gridWidth - 1), Math.Min(y, Block2GameManager.gridHeight - 1));
        return isMain || blockMain ? new Bar(column, row, 2, IsHorizontal: true)
            : IsPortrait() ? new Bar(column, row, GetMax() == 3 ? 3 : 2, IsHorizontal: true)
            : new Bar(column, row, GetMax() == 2 ? 2 : 3, IsHorizontal: false);
    }
}

/// <summary>A step of a solution: a block, and the cells it moves; right and up are positive.</summary>
public sealed record HintInfor(int blockIndex, int numberMove);

/// <summary>A level of the second exit puzzle. Packs and levels count from 1.</summary>
public sealed record Block2Level(int packId, int levelId, IReadOnlyList<HintInfor> hints, IReadOnlyList<BlockInfor> blockInfors)
{
    private const int ExitRow = 3;

    public Block2Level(int packId, int levelId)
        : this(packId, levelId,
            Block2DataManager.BlockHintInfors(packId, levelId), Block2DataManager.BlockInfors(packId, levelId))
    {
    }

    /// <summary>The first entry is the main block, and the last is no block at all.</summary>
    public BlockOutData ToPosition() => new(
        new(Block2GameManager.gridWidth, Block2GameManager.gridHeight),
        new(Block2GameManager.gridWidth, ExitRow),
        blockInfors.SkipLast(1).Select((block, index) => block.ToBar(isMain: index == 0)));
}
