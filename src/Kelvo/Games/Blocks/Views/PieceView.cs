namespace Kelvo.Games.Blocks;

/// <summary>A piece at the size it has on the board, centred on the node.</summary>
public sealed class PieceView(CellArt art) : Node
{
    private static readonly Vector2 ShadowOffset = new(4, -16);
    private static readonly Color ShadowColor = Palette.Ink.WithAlpha(0.18f);

    public Block? Piece
    {
        get;
        set
        {
            field = value;
            var bounds = value is null ? default : art.Layout.BoundsOf(value.ObjectDetails);
            (AnchorOffset, Size) = (-bounds.Center, bounds.Size);
        }
    }

    /// <summary>From the middle of the piece to its anchor cell.</summary>
    public Vector2 AnchorOffset { get; private set; }

    /// <summary>A lifted piece casts a shadow, which tells it from the blocks that it passes over.</summary>
    public bool IsLifted { get; set; }

    protected override void OnDraw(Painter painter)
    {
        for (var i = 0; IsLifted && i < Piece?.Cells.Count; i++)
        {
            art.Layout.DrawSlot(painter, AnchorOffset + art.Layout.Offset(Piece.Cells[i]) + ShadowOffset, ShadowColor);
        }

        for (var i = 0; i < Piece?.Cells.Count; i++)
        {
            using var placed = painter.Push(AnchorOffset + art.Layout.Offset(Piece.Cells[i]));
            art.Draw(painter, Piece.Cells[i].blockColorName);
        }
    }
}
