using System.Globalization;
using System.Text;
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

    private static readonly string[] SlotElements = ["suggestedObject1", "suggestedObject2", "suggestedObject3"];

    // A board is written on the thread that stores or tests it. The buffer grows in pieces as a longer text first comes,
    // and is made whole again at the next one; asking for room ahead made it anew whenever the board grew.
    [ThreadStatic]
    private static StringBuilder? _kept;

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

    /// <summary>The document as XML, indented as it has always been stored.</summary>
    public override string ToString() => Write().ToString();

    /// <summary>
    /// The document as XML, written straight into one buffer that is kept for the next text: a game is stored on every
    /// move, with its undo point, and a tree of elements built and printed for each left 64 KB of garbage for a board half
    /// full. The buffer holds the text until the next document on this thread is written.
    /// </summary>
    /// <remarks>The cells are taken to stand each on a place of its own, as a board's and a read document's do.</remarks>
    public StringBuilder Write()
    {
        var text = (_kept ??= new StringBuilder()).Clear();
        text.Append('<').Append(Root).Append('>');
        Setting(text, "totalScore", "score", BestScore);
        Setting(text, "currentScore", "score", CurrentScore);
        Setting(text, "timerValue", "time", TimerValue);
        Setting(text, "currentMode", "modeId", (int)Mode);
        Setting(text, "linesValue", "lines", 0);
        for (var slot = 0; slot < PieceNames.Count; slot++)
        {
            var name = PieceNames[slot];
            Setting(text, SlotElement(slot), "objectName", name, name == "" ? "" : CopySuffix);
        }

        for (var i = 0; i < Cells.Count; i++)
        {
            var (row, column, color, bomb, item) = Cells[i];
            OnCell(text, "block", row, column).Append('>');
            Line(text, 2).Append("<color");
            // Named without boxing the colour, as ToString would.
            Attribute(text, "color", Enum.GetName(color) ?? color.ToString()).Append(" />");
            Line(text, 1).Append("</block>");
            if (bomb is { } moves)
            {
                Attribute(OnCell(text, "bomb", row, column), "number", moves.counter).Append(" />");
            }

            if (item is { } coins)
            {
                Attribute(OnCell(text, "item", row, column), "number", coins.counter).Append(" />");
            }
        }

        return Line(text, 0).Append("</").Append(Root).Append('>');
    }

    private static string SlotElement(int slot) => slot < SlotElements.Length ? SlotElements[slot] : $"suggestedObject{slot + 1}";

    private static void Setting(StringBuilder text, string element, string attribute, int value) =>
        Attribute(Line(text, 1).Append('<').Append(element), attribute, value).Append(" />");

    private static void Setting(StringBuilder text, string element, string attribute, string value, string suffix) =>
        Attribute(Line(text, 1).Append('<').Append(element), attribute, value, suffix).Append(" />");

    /// <summary>Opens an element of a cell, with its row and column, and leaves it open for more attributes.</summary>
    private static StringBuilder OnCell(StringBuilder text, string element, int row, int column) =>
        Attribute(Attribute(Line(text, 1).Append('<').Append(element), "row", row), "col", column);

    private static StringBuilder Line(StringBuilder text, int depth) => text.Append(Environment.NewLine).Append(' ', 2 * depth);

    private static StringBuilder Attribute(StringBuilder text, string name, int value)
    {
        // Formatted on the stack: the builder's own ways of appending a number with a culture made a string of it.
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        return text.Append(' ').Append(name).Append("=\"").Append(digits[..length]).Append('"');
    }

    private static StringBuilder Attribute(StringBuilder text, string name, string value, string suffix = "")
    {
        text.Append(' ').Append(name).Append("=\"");
        Escaped(text, value);
        return Escaped(text, suffix).Append('"');
    }

    // As the XML writer escapes an attribute's value.
    private static StringBuilder Escaped(StringBuilder text, string value)
    {
        foreach (var letter in value)
        {
            _ = letter switch
            {
                '&' => text.Append("&amp;"),
                '<' => text.Append("&lt;"),
                '>' => text.Append("&gt;"),
                '"' => text.Append("&quot;"),
                '\t' => text.Append("&#x9;"),
                '\n' => text.Append("&#xA;"),
                '\r' => text.Append("&#xD;"),
                _ => text.Append(letter),
            };
        }

        return text;
    }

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
            Cells = ReadCells(),
        };

        // The first block at each place, unless it is empty. Read into an array, as the board is written from one: with
        // the code compiled as it is first run, a list or a query of cells would be compiled for this alone, in the frame
        // that opens a game in progress.
        SavedCell[] ReadCells()
        {
            var blocks = root.Elements("block").ToArray();
            var places = new (int Row, int Column)[blocks.Length];
            var read = new SavedCell[blocks.Length];
            var count = 0;
            for (var i = 0; i < blocks.Length; i++)
            {
                places[i] = Place(blocks[i]);
                if (IsFirstAt(i) && ReadCell(blocks[i]) is { Color: not BlockColorName.NONE } cell)
                {
                    read[count++] = cell;
                }
            }

            var cells = new SavedCell[count];
            Array.Copy(read, cells, count);
            return cells;

            bool IsFirstAt(int index)
            {
                for (var before = 0; before < index; before++)
                {
                    if (places[before] == places[index])
                    {
                        return false;
                    }
                }

                return true;
            }
        }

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
