using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Kelvo.Games.Blocks;

/// <summary>A filled cell of a saved board.</summary>
public readonly record struct SavedCell(int Row, int Column, BlockColorName Color, BombModedetails? Bomb, ItemModedetails? Item)
{
    public static SavedCell Of(BlockData cell) => new(cell.rowId, cell.columnId, cell.Color, cell.Bomb, cell.Item);
}

/// <summary>A block game at one moment, and its form as XML. A new document is a game that has not begun.</summary>
public sealed record BoardDocument
{
    private const string Root = "resources";

    // Stored piece names have always ended so.
    private const string CopySuffix = "(Clone)";

    public int BestScore { get; init; }

    public int CurrentScore { get; init; }

    public int TimerValue { get; init; } = Countdown.TotalTimerValue;

    public GameMode Mode { get; init; }

    /// <summary>One name for each slot of the tray; empty for an empty slot.</summary>
    public IReadOnlyList<string> PieceNames { get; init; } = ["", "", ""];

    public IReadOnlyList<SavedCell> Cells { get; init; } = [];

    /// <summary>Null for an empty text and, with a log line, for a damaged one.</summary>
    public static BoardDocument? FromString(string text)
    {
        try
        {
            return text.Length == 0 ? null : Read(XElement.Parse(text));
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            EngineLog.Warning($"A saved board could not be read and is dropped: {exception.Message}");
            return null;
        }
    }

    public override string ToString()
    {
        var root = new XElement(
            Root,
            Setting("totalScore", "score", BestScore),
            Setting("currentScore", "score", CurrentScore),
            Setting("timerValue", "time", TimerValue),
            Setting("currentMode", "modeId", (int)Mode),
            Setting("linesValue", "lines", 0),
            PieceNames.Select((name, slot) => Setting(SlotElement(slot), "objectName", name == "" ? "" : name + CopySuffix)));
        foreach (var (row, column, color, bomb, item) in Cells)
        {
            root.createBlockElement(row, column, color);
            if (bomb is not null)
            {
                root.createBombElement(row, column, bomb.Value.counter);
            }

            if (item is not null)
            {
                root.createItemElement(row, column, item.Value.counter);
            }
        }

        return root.ToString();
    }

    private static string SlotElement(int slot) => $"suggestedObject{slot + 1}";

    private static XElement Setting(string element, string attribute, object value) =>
        new(element, new XAttribute(attribute, value));

    private static BoardDocument Read(XElement root)
    {
        if (root.Name != Root)
        {
            throw new FormatException($"Its root is '{root.Name}'.");
        }

        return new BoardDocument
        {
            BestScore = NumberOr(0, "totalScore", "score"),
            CurrentScore = NumberOr(0, "currentScore", "score"),
            TimerValue = NumberOr(Countdown.TotalTimerValue, "timerValue", "time"),
            Mode = (GameMode)NumberOr(0, "currentMode", "modeId"),
            PieceNames =
            [
                .. Enumerable.Range(0, BlockTray.SlotCount)
                    .Select(slot => Text(root.Element(SlotElement(slot)), "objectName").Replace(CopySuffix, "")),
            ],
            Cells =
            [
                .. root.Elements("block").DistinctBy(Place).Select(ReadCell).Where(cell => cell.Color != BlockColorName.NONE),
            ],
        };

        int NumberOr(int fallback, string element, string attribute) =>
            int.TryParse(Text(root.Element(element), attribute), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                ? number
                : fallback;

        SavedCell ReadCell(XElement block)
        {
            var (row, column) = Place(block);
            return new SavedCell(
                row,
                column,
                ReadColor(Text(block.Element("color"), "color")),
                CounterOf("bomb") is { } moves ? new BombModedetails(moves) : null,
                CounterOf("item") is { } coins ? new ItemModedetails(coins) : null);

            int? CounterOf(string element) =>
                root.Elements(element).FirstOrDefault(other => Place(other) == (row, column)) is { } found
                    ? Number(found, "number")
                    : null;
        }
    }

    private static BlockColorName ReadColor(string name) => name switch
    {
        "" => BlockColorName.RED,
        _ when Enum.IsDefined(typeof(BlockColorName), name) => Enum.Parse<BlockColorName>(name),
        _ => throw new FormatException($"'{name}' is not a colour."),
    };

    private static (int Row, int Column) Place(XElement element) => (Number(element, "row"), Number(element, "col"));

    private static int Number(XElement element, string attribute) =>
        int.Parse(Text(element, attribute), CultureInfo.InvariantCulture);

    private static string Text(XElement? element, string attribute) => element?.Attribute(attribute)?.Value ?? "";
}
