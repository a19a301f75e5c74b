/*
 * Reads a jigsaw level from its JSON asset into lists of cells, stones and pieces. Load finds the
 * asset and turns malformed content into a logged null, while Parse does the work on the two texts
 * and throws instead. ParseCell and ParsePiece reject single entries, and Parse then checks the
 * level as a whole.
 */
using System.Globalization;
using System.Text.Json;

namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>The cells to cover, the stones among them and the pieces. The README beside the levels has the format.</summary>
public sealed record GameLevel(
    IReadOnlyList<Vector2Int> Slots, IReadOnlyList<Vector2Int> Stones, IReadOnlyList<PieceShape> Pieces)
{
    private const string ExtraMark = "r";

    /// <summary>Null, with the reason logged, when the level is missing or malformed.</summary>
    public static GameLevel? Load(int level)
    {
        var (assets, name) = (AssetsManager.Instance, $"Assets/HotAssets/Configs/JigsawLevels/Level_{level}.asset");
        if (!assets.Exists(name) || assets.LoadObjectByName<TextAsset>(name) is not { } asset)
        {
            EngineLog.Error($"{name} is missing.");
            return null;
        }

        try
        {
            var fields = JsonText.ParseObject(asset.Text);
            return Parse(MyJsonData.GetString(fields, "positions"), MyJsonData.GetString(fields, "pieces"));
        }
        catch (Exception e) when (e is FormatException or OverflowException or JsonException)
        {
            EngineLog.Error($"{name} is malformed: {e.Message}");
            return null;
        }
    }

    /// <exception cref="FormatException">The texts do not make a level.</exception>
    public static GameLevel Parse(string positions, string pieces)
    {
        // More than one comma marks a stone: "3,4" is a cell to cover and "3,4,1" a stone. A
        // lookup gives an empty sequence for a missing key, so a level may have no stones.
        var byKind = Split(positions, '|').ToLookup(entry => entry.Count(',') > 1, ParseCell);
        var level = new GameLevel([.. byKind[false]], [.. byKind[true]], [.. Split(pieces, '|').Select(ParsePiece)]);
        // Extra pieces count here too. The sum shows only that there are enough hexagons, not that
        // they fit.
        var hexagons = level.Pieces.Sum(piece => piece.defaultPositions.Count);
        return level.Slots.Count > 0 && hexagons >= level.Slots.Count
            ? level
            : throw new FormatException($"There are {level.Slots.Count} cells to cover and {hexagons} hexagons to do it.");
    }

    private static string[] Split(string text, char separator) => text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Fields after the second are ignored, which lets stones pass through here as well.
    /// </summary>
    private static Vector2Int ParseCell(string token) =>
        token.Split(',') is [var col, var row, ..]
            ? new Vector2Int(int.Parse(col, CultureInfo.InvariantCulture), int.Parse(row, CultureInfo.InvariantCulture))
            : throw new FormatException($"'{token}' is no cell.");

    private static PieceShape ParsePiece(string entry, int id)
    {
        // "0,0-1,0-5,2-r" gives the hexagons 0,0 and 1,0, the tray place 5,2 and, by the closing
        // r, an extra piece.
        var tokens = Split(entry, '-');
        var isExtra = tokens is [.., ExtraMark];
        Vector2Int[] cells = [.. tokens.SkipLast(isExtra ? 1 : 0).Select(ParseCell)];
        return cells.Length >= 2
            ? new PieceShape(id, cells[..^1], cells[^1], isExtra)
            : throw new FormatException($"The piece '{entry}' needs a hexagon and a place in the tray.");
    }
}
