/*
 * Paints one cell in layers: the coloured piece first, then at most one overlay. Draw works around
 * the origin, so callers push the cell's position, and any scale, onto the painter beforehand.
 * PlayArea shares one instance between its board, the tray pieces and the breaking cells, so
 * setting ShowsMarks affects them all.
 */
namespace Kelvo.Games.Blocks;

/// <summary>Draws a filled cell, with the bomb or coins that it carries, around the origin.</summary>
public sealed class CellArt(CellLayout layout)
{
    private const int UrgentFuse = 3;

    // In the order of BlockColorName.
    private static readonly Outline[] Marks =
    [
        Outline.Regular(24, 0.85f),
        Outline.Regular(3, 1.1f, 0.15f),
        Outline.Regular(4, 1.05f, 0.2f, firstCornerDegrees: 45),
        Outline.Regular(3, 1.1f, 0.15f, firstCornerDegrees: 270),
        Outline.Regular(4, 1.1f, 0.15f),
        Outline.Regular(5, 1, 0.15f),
        Outline.Regular(6, 1, 0.15f),
    ];

    /// <summary>
    /// Made once, so that drawing a counter in every frame creates no strings.
    /// </summary>
    private static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(digit => $"{digit}")];

    private readonly Sprite? _bomb = Art("block_bomb");
    private readonly Sprite? _blast = Art("block_blast");
    private readonly Sprite? _coin = Art("block_coin");
    private readonly TextStyle _fuse = TextStyles.Heavy(layout.Pitch * 0.44f, Color.White);
    private readonly TextStyle _value = TextStyles.Heavy(layout.Pitch * 0.42f, Palette.Brown.Darker(0.35f));

    public static Color ColorOf(BlockColorName name) => name switch
    {
        BlockColorName.RED => Palette.Red,
        BlockColorName.GREEN => Palette.Green,
        BlockColorName.BLUE => Palette.Blue,
        BlockColorName.PURPLE => Palette.Purple,
        BlockColorName.YELLOW => Palette.Yellow,
        BlockColorName.ORANGE => Palette.Orange,

        // The name is fixed by saved games; on the board, teal keeps better company with the other six.
        BlockColorName.BROWN => Palette.Teal,
        _ => Palette.Empty,
    };

    /// <summary>Gives every colour a mark of its own, for the mode in which colour decides a move.</summary>
    public bool ShowsMarks { get; set; }

    public CellLayout Layout => layout;

    /// <summary>
    /// A bomb hides an item, and either hides the mark. A bomb at zero or below shows the blast
    /// without a number.
    /// </summary>
    public void Draw(Painter painter, BlockColorName color, BombModedetails? bomb = null, ItemModedetails? item = null)
    {
        layout.DrawPiece(painter, Vector2.Zero, ColorOf(color));
        if (bomb is { counter: <= 0 })
        {
            painter.Sprite(_blast, Rect.Around(Vector2.Zero, layout.Pitch * 1.05f));
        }
        else if (bomb is { counter: var moves })
        {
            // With three moves or fewer left, the scale swings between 0.93 and 1.07; otherwise it
            // stays at 1.
            var beat = moves <= UrgentFuse ? 0.07f * (float)Math.Sin(Time.Now * 9) : 0;
            // Lasts to the end of this branch, so picture and digit beat together while the piece
            // beneath, already drawn, keeps still.
            using var throbbing = painter.Push(scale: 1 + beat);
            DrawCounter(painter, _bomb, moves, moves <= UrgentFuse ? _fuse with { Color = Palette.Yellow } : _fuse);
        }
        else if (item is { counter: var coins })
        {
            DrawCounter(painter, _coin, coins, _value);
        }
        else if (ShowsMarks)
        {
            // The colour's number is the index, so it must lie within the seven entries of Marks.
            painter.Shape(Marks[(int)color], Color.White.WithAlpha(0.85f), scale: layout.Pitch * 0.2f);
        }
    }

    private void DrawCounter(Painter painter, Sprite? picture, int number, TextStyle style)
    {
        painter.Sprite(picture, Rect.Around(Vector2.Zero, layout.Pitch * 0.92f));
        // Only one digit is drawn: a count of 12 shows as 9, and a negative one as 0.
        painter.Text(Digits[Math.Clamp(number, 0, 9)], style, Vector2.Zero);
    }
}
