using System.Text;

namespace Kelvo.Games.Blocks;

/// <summary>Why a game cannot go on.</summary>
public enum OverReasonType
{
    TimeOut,
    Bomb,
    NoPlace,
    ContinueLevel,
}

/// <summary>
/// One game of fitting pieces onto a board, square or hexagonal. It knows no screen and no store: every call leaves it
/// settled, and animation follows at its own pace.
/// </summary>
public abstract class BlockGame(GameMode mode, BlockBoard board, BlockTray tray, Random random)
{
    protected const int PointsPerCell = 10;

    private const int PointsPerLine = 50;
    private const int MostCoinItems = 3;
    private const int MostCoinsInItem = 9;

    /// <summary>Passes the points that were just added.</summary>
    public event Action<int>? Scored;

    public GameMode Mode => mode;

    public BlockBoard Board => board;

    public BlockTray Tray => tray;

    /// <summary>Null outside the timer mode.</summary>
    public Countdown? Countdown { get; } = mode == GameMode.timer ? new() : null;

    public int Score { get; private set; }

    /// <summary>Lines cleared.</summary>
    public int Line { get; private set; }

    public int TotalMoves { get; set; }

    /// <summary>The game as it stood before the last move; null when there is nothing to undo.</summary>
    public BoardDocument? LastMoveData { get; private set; }

    private readonly List<SavedCell> _written = [];

    /// <summary>Set from the moment the game is lost until it is revived.</summary>
    public OverReasonType? OverReason { get; private set; }

    protected Random Random => random;

    /// <summary>Takes up a saved game, or with an empty document starts a new one.</summary>
    public void InitGame(BoardDocument document, BoardDocument? lastMove = null)
    {
        InitializeBlocks(document);
        LastMoveData = lastMove;
        Countdown?.RestartTimer(document.TimerValue);
        tray.Restore(document.PieceNames);
        OverReason = Bombs.HasExploded(board) ? OverReasonType.Bomb : null;
        CheckForRestObjectPlacing();
    }

    public virtual bool CanPlace(int slot, BlockData anchor) =>
        OverReason is null && tray.Slots[slot] is { } piece && board.CheckForEmptyBlocks(anchor, piece);

    /// <summary>Plays a whole move, or returns null and changes nothing when the piece may not go there.</summary>
    public Move? PlaceObject(int slot, BlockData anchor)
    {
        if (!CanPlace(slot, anchor) || tray.Slots[slot] is not { } piece)
        {
            return null;
        }

        LastMoveData = ToDocument();
        tray.Take(slot);
        board.Fill(anchor, piece);
        var clearing = ClearAndScore(piece);
        TotalMoves++;
        FinishMove();
        return new Move(slot, piece, anchor, clearing);
    }

    /// <summary>Knocks out one plain cell, for no points; null when the cell is empty or carries something.</summary>
    public ClearedCell? ItemCleanBlock(BlockData cell) => OverReason is null && cell.IsPlain ? cell.Clear() : null;

    public void Tick(float seconds)
    {
        if (Countdown is not null && OverReason is null)
        {
            Countdown.SetTimer(-seconds);
            OverReason = Countdown.Left > 0 ? null : OverReasonType.TimeOut;
        }
    }

    /// <summary>Takes back the last move, if there is one to take back.</summary>
    public void ProcessUndo() => GoBack(newPieces: UndoReplacesPieces);

    /// <summary>Takes back the fatal move and deals easy pieces.</summary>
    public void Revive()
    {
        GoBack(newPieces: true);
        Bombs.RenewFuses(board);
    }

    public BoardDocument ToDocument() => Document(FilledCells(new List<SavedCell>(FilledCount())));

    /// <summary>The game's text as it is stored, with the best score beside it, in the buffer that documents are written to.</summary>
    /// <remarks>
    /// The game is written down on every move, so its cells go through a list kept for that, which the document made
    /// here holds only while it is written.
    /// </remarks>
    public StringBuilder WriteText(int bestScore)
    {
        _written.Clear();
        return Document(FilledCells(_written), bestScore).Write();
    }

    private BoardDocument Document(IReadOnlyList<SavedCell> cells, int bestScore = 0)
    {
        var names = new string[tray.Slots.Count];
        for (var slot = 0; slot < names.Length; slot++)
        {
            names[slot] = tray.Slots[slot]?.Name ?? "";
        }

        return new BoardDocument
        {
            BestScore = bestScore,
            CurrentScore = Score,
            TimerValue = Countdown?.TimerValue ?? Countdown.TotalTimerValue,
            Mode = mode,
            PieceNames = names,
            Cells = cells,
        };
    }

    // Counted first, as the undo point is written down on every move: a list grown cell by cell left twice its cells
    // of garbage.
    private int FilledCount()
    {
        var count = 0;
        for (var index = 0; index < board.BlockList.Count; index++)
        {
            count += board.BlockList[index].isFilled ? 1 : 0;
        }

        return count;
    }

    private List<SavedCell> FilledCells(List<SavedCell> cells)
    {
        for (var index = 0; index < board.BlockList.Count; index++)
        {
            if (board.BlockList[index] is { isFilled: true } cell)
            {
                cells.Add(SavedCell.Of(cell));
            }
        }

        return cells;
    }

    protected abstract bool UndoReplacesPieces { get; }

    /// <summary>Clears what the piece has completed, and scores the move.</summary>
    protected abstract Clearing ClearAndScore(Block piece);

    /// <summary>The steps after the clear: bombs, new pieces, the no-place test and coins.</summary>
    protected abstract void FinishMove();

    /// <summary>What an undo or a revive does to the clock.</summary>
    protected virtual void GiveBackTime(Countdown countdown) => countdown.SetTimer(Countdown.UndoBonus);

    /// <summary>Clears every full line: 100 points for one, 300 for two, 600 for three, and so on.</summary>
    protected Clearing CheckForRowColumn()
    {
        var lines = board.FullLines();
        Line += lines.Count;
        Countdown?.SetTimer(Countdown.LineBonus * lines.Count);

        // A cell where two full lines cross is cleared with the first, and is empty by the second.
        List<ClearedCell> cleared = [];
        foreach (var line in lines)
        {
            foreach (var cell in line)
            {
                if (cell.isFilled)
                {
                    cleared.Add(cell.Clear());
                }
            }
        }

        return new Clearing(cleared, Points: PointsPerLine * lines.Count * (lines.Count + 1), Rank: lines.Count);
    }

    protected void UpdateScore(int points)
    {
        if (points > 0)
        {
            var last = Score;
            SetScore(int.CreateSaturating((long)last + points));
            Scored?.Invoke(Score - last);
        }
    }

    protected void AdvanceBombs()
    {
        if (mode != GameMode.bomb)
        {
            return;
        }

        Bombs.BombCounter(board);
        if (Bombs.HasExploded(board))
        {
            OverReason = OverReasonType.Bomb;
        }
        else
        {
            Bombs.PlaceBomb(board, TotalMoves, random);
        }
    }

    /// <summary>A bomb that has gone off stays the reason, whichever test came first.</summary>
    protected void CheckForRestObjectPlacing()
    {
        for (var slot = 0; slot < tray.Slots.Count; slot++)
        {
            if (tray.Slots[slot] is { } piece && board.HasRoomFor(piece))
            {
                return;
            }
        }

        OverReason ??= OverReasonType.NoPlace;
    }

    /// <summary>Puts a coin item on a filled cell at every so many moves.</summary>
    protected void PlaceItem(int movesBetween)
    {
        if (TotalMoves % movesBetween != 0)
        {
            return;
        }

        var items = 0;
        for (var index = 0; index < board.BlockList.Count; index++)
        {
            items += board.BlockList[index].Item is null ? 0 : 1;
        }

        if (items < MostCoinItems)
        {
            board.PickPlainCell(random)?.Item = new ItemModedetails(CoinsInItem());
        }
    }

    /// <summary>How many coins a new coin item carries.</summary>
    protected virtual int CoinsInItem() => 1;

    private void GoBack(bool newPieces)
    {
        if (LastMoveData is not null)
        {
            InitializeBlocks(LastMoveData);
        }

        if (newPieces)
        {
            tray.SpawnSuggetedBlocks();
        }

        (LastMoveData, OverReason) = (null, null);
        if (Countdown is not null)
        {
            GiveBackTime(Countdown);
        }

        CheckForRestObjectPlacing();
    }

    private void InitializeBlocks(BoardDocument document)
    {
        foreach (var cell in board.BlockList)
        {
            cell.Clear();
        }

        foreach (var saved in document.Cells)
        {
            if (board.GetBlockData(saved.Row, saved.Column) is { } cell)
            {
                (cell.Color, cell.Bomb) = (saved.Color, saved.Bomb);
                cell.Item = saved.Item is { counter: > 0 and <= MostCoinsInItem } ? saved.Item : null;
            }
        }

        SetScore(document.CurrentScore);
    }

    private void SetScore(int score)
    {
        Score = score;
        tray.SetBlockProbabilityIndex(score);
    }
}
