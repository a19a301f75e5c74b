namespace Kelvo.Games.Blocks.Block1010;

/// <summary>A lesson of the tutorial: a small board on which only the middle row, or the middle column, takes pieces.</summary>
public sealed class Lesson : BlockGame
{
    public const int BoardSize = 5;

    private const int Middle = BoardSize / 2;

    // The classic list starts with two flat pieces, the single cell and two upright pieces.
    private const int SingleCell = 2;

    public Lesson(bool isRow, Random random) : base(GameMode.block, BlockBoard.Square(BoardSize), new LessonTray(random), random)
    {
        IsRow = isRow;
        var pieces = Tray.blockList.Skip(isRow ? 0 : SingleCell).Take(BlockTray.SlotCount);
        InitGame(new BoardDocument { PieceNames = [.. pieces.Select(piece => piece.Name)] });
    }

    public bool IsRow { get; }

    /// <summary>The slot of the longest piece, which is to be played first.</summary>
    public int FirstSlot => IsRow ? 0 : BlockTray.SlotCount - 1;

    public BlockData FirstTarget => IsRow ? Board.GetBlockData(Middle, 1)! : Board.GetBlockData(1, Middle)!;

    public bool IsComplete => Line > 0;

    protected override bool UndoReplacesPieces => false;

    public bool IsLit(BlockData cell) => (IsRow ? cell.rowId : cell.columnId) == Middle;

    public override bool CanPlace(int slot, BlockData anchor) => !IsComplete && IsLit(anchor) && base.CanPlace(slot, anchor);

    protected override Clearing ClearAndScore(Block piece) => CheckForRowColumn();

    protected override void FinishMove() => Tray.OnPlacingBlock();

    /// <summary>Deals single cells for as long as it takes, so that a lesson cannot be lost.</summary>
    private sealed class LessonTray : Block1010TrayManager
    {
        public LessonTray(Random random) : base(GameMode.block, random) =>
            upcomingBlockFillMode = UpcomingBlockFillMode.AddNewOnAnyUse;

        protected override Block Draw() => blockList[SingleCell];
    }
}
