namespace Kelvo.Games.Blocks.Block1010;

/// <summary>Pictures of small boards for the mode choice and the intros, drawn as the game draws them.</summary>
public static class Diagram
{
    /// <param name="picture">Square, and written as a piece is in the piece lists; a digit is a bomb with that fuse.</param>
    public static BoardView Board(string picture, float pitch, bool marks = false)
    {
        var rows = picture.Split('/');
        var board = BlockBoard.Square(rows.Length);
        foreach (var cell in board.BlockList)
        {
            var letter = rows[cell.rowId][cell.columnId];
            if (char.IsDigit(letter))
            {
                (cell.Color, cell.Bomb) = (BlockColorName.RED, new BombModedetails(letter - '0'));
            }
            else if (letter != '.')
            {
                cell.Color = PieceList.ColorOf(letter);
            }
        }

        return new BoardView(ArtFor(pitch, marks), board);
    }

    public static PieceView Piece(string picture, float pitch, bool marks = false) =>
        new(ArtFor(pitch, marks)) { Piece = new Block(picture, PieceList.ParseShape(picture), []) };

    /// <summary>Adds a piece that hovers over its hint, about to be dropped.</summary>
    public static BoardView Dropping(this BoardView board, string picture, int row, int column, bool marks = false)
    {
        var pitch = board.Width / board.Board.Size;
        var anchor = board.Board.GetBlockData(row, column)!;
        var piece = board.Add(Piece(picture, pitch, marks).Scaled(0.9f));
        piece.Position = board.CenterOf(anchor) - piece.AnchorOffset + new Vector2(0.16f, 0.42f) * pitch;
        piece.IsLifted = true;
        board.CheckForHintBlocks(anchor, piece.Piece!);
        return board;
    }

    private static CellArt ArtFor(float pitch, bool marks) => new(new SquareCells(pitch)) { ShowsMarks = marks };
}
