namespace Kelvo.Games.Blocks;

public enum UpcomingBlockFillMode
{
    /// <summary>Three new pieces come when all three are used.</summary>
    AddNewOnAllEmpty,

    /// <summary>The pieces close up to the left after every move, and a new one joins them.</summary>
    AddNewOnAnyUse,
}

/// <summary>The three pieces on offer, dealt by weights that change with the score.</summary>
/// <param name="tierLimits">The highest score of each tier but the last.</param>
public abstract class BlockTray(IReadOnlyList<Block> blockList, int[] tierLimits, Random random)
{
    public const int SlotCount = 3;

    private readonly Block?[] _slots = new Block?[SlotCount];

    public IReadOnlyList<Block> blockList { get; } = blockList;

    public UpcomingBlockFillMode upcomingBlockFillMode { get; init; }

    /// <summary>The score tier.</summary>
    public int blockProbabilityIndex { get; private set; }

    public IReadOnlyList<Block?> Slots => _slots;

    public void SetBlockProbabilityIndex(int score)
    {
        blockProbabilityIndex = 0;
        foreach (var limit in tierLimits)
        {
            blockProbabilityIndex += score > limit ? 1 : 0;
        }
    }

    /// <summary>Puts back the pieces of a saved game. Unknown names leave gaps; with no known name, three are dealt.</summary>
    public void Restore(IReadOnlyList<string> names)
    {
        Fill(slot => blockList.FirstOrDefault(piece => piece.Name == names[slot]));
        DealIfEmpty();
    }

    public void Take(int slot) => _slots[slot] = null;

    /// <summary>Refills the tray after a move.</summary>
    public void OnPlacingBlock()
    {
        if (upcomingBlockFillMode == UpcomingBlockFillMode.AddNewOnAnyUse)
        {
            var kept = _slots.OfType<Block>().ToList();
            Fill(slot => slot < kept.Count ? kept[slot] : Draw());
        }

        DealIfEmpty();
    }

    /// <summary>Replaces the pieces with the easy ones that give a rescued game a way on.</summary>
    public abstract void SpawnSuggetedBlocks();

    protected void Fill(Func<int, Block?> pieceForSlot)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            _slots[slot] = pieceForSlot(slot);
        }
    }

    protected virtual Block Draw()
    {
        var ticket = random.Next(blockList.Sum(Weight));
        return blockList.First(piece => (ticket -= Weight(piece)) < 0);
    }

    private int Weight(Block piece) => Math.Max(piece.blockProbability[blockProbabilityIndex], 0);

    private void DealIfEmpty()
    {
        if (_slots.All(piece => piece is null))
        {
            Fill(_ => Draw());
        }
    }
}
