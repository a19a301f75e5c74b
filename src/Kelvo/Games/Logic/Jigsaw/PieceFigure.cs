namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>A piece's hexagons around its centre, in its colour. On its own it takes no input, as a hint must not.</summary>
public class PieceFigure : Node
{
    private static readonly Color[] Colors =
    [
        Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green, Palette.Purple, Palette.Orange, Palette.Teal,
        Color.Hex(0xF583C0), Palette.Brown, Color.Hex(0xAED13F), Color.Hex(0x4756B8), Color.Hex(0xB8468C),
    ];

    public PieceFigure(PieceShape shape)
    {
        Shape = shape;
        var origin = HexGrid.GetLocalPosition(shape.center);
        tiles =
        [
            .. shape.defaultPositions.Select(cell =>
                Add(new Tile(Tile.Type.Normal, Color) { Position = HexGrid.GetLocalPosition(cell) - origin })),
        ];
    }

    public PieceShape Shape { get; }

    public Color Color => Colors[Shape.id % Colors.Length];

    /// <summary>In the order of the shape's cells, so the centre first.</summary>
    public IReadOnlyList<Tile> tiles { get; }
}
