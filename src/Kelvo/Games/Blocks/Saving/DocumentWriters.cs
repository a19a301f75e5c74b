/*
 * Keeps one element per cell and kind directly under the board's root, found by its row and col
 * attributes. The create methods find or add that element through OnCell and then overwrite its
 * values, so writing a cell twice updates it instead of adding a duplicate. The remove methods
 * take out whatever matches. Nothing is saved to storage here; only the tree in memory changes.
 */
using System.Xml.Linq;

namespace Kelvo.Games.Blocks;

/// <summary>Writes what stands on a cell into a saved board's root. A cell has at most one element of each name.</summary>
public static class DocumentWriters
{
    extension(XElement root)
    {
        public XElement createBombElement(int rowId, int columnId, int bomb) =>
            root.OnCell("bomb", rowId, columnId).Set("number", bomb);

        public XElement createItemElement(int rowId, int columnId, int num) =>
            root.OnCell("item", rowId, columnId).Set("number", num);

        public XElement createClassicBlockElement(int rowId, int columnId, int value) =>
            root.OnCell("classicblock", rowId, columnId).Set("val", value);

        // Set returns the color child, so Parent steps back up to the block element, which is what
        // the caller gets.
        public XElement createBlockElement(int rowId, int columnId, BlockColorName blockColorName) =>
            root.ColorOf(rowId, columnId).Set("color", blockColorName).Parent!;

        public XElement createBlockElement(int rowId, int columnId, Color blockColor) =>
            root.ColorOf(rowId, columnId).Set("r", blockColor.R).Set("g", blockColor.G).Set("b", blockColor.B).Parent!;

        // Remove copies the matches to a list before detaching them, so the lazy query is not
        // disturbed; with no match nothing happens.
        public void removeBombNode(int rowId, int columnId) => root.AllOnCell("bomb", rowId, columnId).Remove();

        public void removeItemNode(int rowId, int columnId) => root.AllOnCell("item", rowId, columnId).Remove();

        private IEnumerable<XElement> AllOnCell(string name, int row, int column)
        {
            var place = ($"{row}", $"{column}");
            // Compared as text: an element lacking row or col gives null and never matches.
            return root.Elements(name).Where(found => (found.Attribute("row")?.Value, found.Attribute("col")?.Value) == place);
        }

        // A new element gets its row and col at once, because the next lookup depends on them.
        private XElement OnCell(string name, int row, int column) =>
            root.AllOnCell(name, row, column).FirstOrDefault() ?? root.AddChild(name).Set("row", row).Set("col", column);

        private XElement ColorOf(int row, int column)
        {
            var block = root.OnCell("block", row, column);
            return block.Element("color") ?? block.AddChild("color");
        }
    }

    private static XElement AddChild(this XElement parent, string name)
    {
        var child = new XElement(name);
        parent.Add(child);
        return child;
    }

    private static XElement Set(this XElement element, string attribute, object value)
    {
        element.SetAttributeValue(attribute, value);
        return element;
    }
}
