namespace Kelvo.Games.Numbers.Sliding;

/// <summary>A tile of the sliding board. Its colour tells in which row it belongs.</summary>
public sealed class NumberBlock : NumberTile
{
    private static readonly Color[] RowColors =
        [Palette.Teal, Palette.Blue, Palette.Purple, Palette.Red, Palette.Orange, Palette.Green, Palette.Brown];

    public int number { get; private set; }

    /// <summary>The cell that the tile stands in, or is on its way to.</summary>
    public int Cell { get; set; }

    public int GetNumber() => number;

    public void SetNumber(int value, int gridSize)
    {
        (number, Name, FontSize) = (value, $"Tile {value}", null);
        Show(value, RowColors[(value - 1) / gridSize % RowColors.Length]);
    }

    /// <summary>Writes over the tile's face in the type of the grid in play; the tile keeps its number.</summary>
    public void SetNumberText(int value)
    {
        Show(value, Color);
        FontSize = NumberBlockGameManager.Instance.gameSize switch
        {
            3 => 80,
            4 => 60,
            5 => 50,
            _ => FontSize,
        };
    }
}
