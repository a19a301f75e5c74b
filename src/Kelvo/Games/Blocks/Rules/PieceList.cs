/*
 * Turns text lines into the pieces a tray deals: Load drops blanks and # comments, Parse splits
 * the fields, and ParseShape makes coloured cell offsets from the picture.
 */
namespace Kelvo.Games.Blocks;

/// <summary>Reads the lists of pieces in <c>content/levels/blocks</c>, whose README describes their form.</summary>
public static class PieceList
{
    // In the order of BlockColorName.
    private const string ColorLetters = "RGBPYON";

    /// <summary>
    /// A missing asset gives an empty list, but one malformed line fails the whole load.
    /// </summary>
    public static IReadOnlyList<Block> Load(string name) =>
    [
        .. (AssetsManager.Instance.LoadObjectByName<TextAsset>($"pieces_{name}")?.Text ?? "")
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(Parse),
    ];

    public static Block Parse(string line)
    {
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The numbers are weights by score tier, which BlockTray indexes, so a line needs one more
        // than there are tier limits.
        return new Block(fields[0], ParseShape(fields[1]), [.. fields[2..].Select(int.Parse)]);
    }

    public static BlockShape ParseShape(string picture)
    {
        var cells = picture.Split('/')
            .SelectMany((text, row) => text.Select((letter, column) => (Letter: letter, At: new Vector2Int(column, row))))
            .Where(cell => cell.Letter != '.')
            .ToList();
        var middle = cells.Aggregate(Vector2.Zero, (sum, cell) => sum + cell.At) / cells.Count;
        // Nearest filled cell to the mean, the first in reading order on a tie: RR/R. averages
        // (1/3, 1/3), so its top left cell gets offset (0, 0).
        var anchor = cells.MinBy(cell => Vector2.Distance(cell.At, middle)).At;
        return new BlockShape(
            [.. cells.Select(cell => new BlockShapeDetails(cell.At.Y - anchor.Y, cell.At.X - anchor.X, ColorOf(cell.Letter)))]);
    }

    public static BlockColorName ColorOf(char letter) => ColorLetters.IndexOf(letter) is >= 0 and var index
        ? (BlockColorName)index
        : throw new FormatException($"'{letter}' stands for no colour.");
}
