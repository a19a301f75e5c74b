namespace Kelvo.Games.Blocks;

/// <summary>A cell of a board. Only a filled cell carries a bomb or coins, and never both.</summary>
public sealed class BlockData(int rowId, int columnId)
{
    public int rowId { get; } = rowId;

    public int columnId { get; } = columnId;

    public BlockColorName Color { get; set; } = BlockColorName.NONE;

    public BombModedetails? Bomb { get; set; }

    public ItemModedetails? Item { get; set; }

    public bool isFilled => Color != BlockColorName.NONE;

    /// <summary>Filled, and carrying nothing: a cell that can take a bomb, coins or the hammer.</summary>
    public bool IsPlain => isFilled && Bomb is null && Item is null;

    /// <summary>Empties the cell and tells what it held.</summary>
    public ClearedCell Clear()
    {
        var held = new ClearedCell(this, Color, Bomb, Item);
        (Color, Bomb, Item) = (BlockColorName.NONE, null, null);
        return held;
    }
}

/// <summary>A bomb, and the moves it has left.</summary>
public readonly record struct BombModedetails(int counter);

/// <summary>A coin item, and the coins it pays.</summary>
public readonly record struct ItemModedetails(int counter);

public readonly record struct ClearedCell(BlockData Cell, BlockColorName Color, BombModedetails? Bomb, ItemModedetails? Item);
