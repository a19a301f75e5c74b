/*
 * Sets up a 2048 tile once through Init, which fixes its geometry and passes the first value to
 * Change; Change alone repaints it for later values.
 */
namespace Kelvo.Games.Numbers.Classic2048;

/// <summary>A tile of the 2048 board.</summary>
public sealed class Tile2048 : NumberTile
{
    public const float TILE_SIZE = 100;
    public const float RestScale = 1.5f;

    /// <summary>For 2, 4, 8 and so on up to 8192.</summary>
    private static readonly Color[] Colors =
    [
        Palette.Yellow, Palette.Green, Palette.Teal, Palette.Orange, Palette.Blue, Palette.Brown, Palette.Red,
        Palette.Green.Darker(0.3f), Palette.Blue.Darker(0.3f), Palette.Red.Darker(0.28f), Palette.Purple,
        Palette.Purple.Darker(0.35f), Palette.Ink.Lighter(0.08f),
    ];

    public int tileValue { get; private set; }

    public Vector2Int Cell { get; set; }

    public void Init(int value)
    {
        this.Sized(TILE_SIZE).Scaled(RestScale);
        // Pitch is divided by the scale to bring it into the tile's own units; half the remaining
        // gap goes to each side.
        HitMargin = (Board2048View.Pitch / RestScale - TILE_SIZE) / 2;
        Change(value);
    }

    public void Change(int newValue)
    {
        tileValue = newValue;
        Ink = newValue >= Grid2048.WinningValue ? Palette.Yellow : Color.White;
        // The exponent picks the colour: 2 gives index 0, 2048 gives 10, and 8192 or more stays at
        // 12. Values below 2 would give a negative index.
        Show(newValue, Colors[Math.Min(int.Log2(newValue), Colors.Length) - 1]);
    }
}
