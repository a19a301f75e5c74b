namespace Kelvo.Games.Blocks;

/// <summary>A board with its tray: turns drags into moves of a game, and acts the moves out.</summary>
public sealed class PlayArea : Node
{
    private const float TrayCenterY = -588;
    private const float DealDistance = 50;
    private const float PraiseVolume = 0.5f;

    private readonly CellArt _art;
    private BlockGame? _game;
    private TraySlot? _held;

    /// <param name="card">What the board lies on.</param>
    /// <param name="emptyBoard">Shown until there is a game.</param>
    public PlayArea(Node card, CellLayout layout, BlockBoard emptyBoard)
    {
        _art = new CellArt(layout);
        Board = card.Add(new BoardView(_art, emptyBoard));
        Board.Pointer.Down += _ => PlayHandling("blocktap");
        Board.Pointer.Up += OnBoardReleased;
        Slots = [.. Enumerable.Range(0, BlockTray.SlotCount).Select(index => new TraySlot(index, _art))];
        foreach (var slot in Slots)
        {
            slot.Pointer.Down += e => OnPointerDown(slot, e);
            slot.Pointer.Drag += DragMove;
            slot.Pointer.Up += OnPointerUp;
        }

        this.Stretch().With(card, new Node([.. Slots]).At(0, TrayCenterY));
    }

    /// <summary>A move was made. The game has settled it, and its effects have begun.</summary>
    public event Action<Move>? Moved;

    public event Action? Dragged;

    public event Action<BlockData>? CellTapped;

    public BoardView Board { get; }

    public IReadOnlyList<TraySlot> Slots { get; }

    /// <summary>Whether picking a piece up and sending it back make a sound.</summary>
    public bool HasHandlingSounds { get; init; } = true;

    public BlockGame Game => _game ?? throw new InvalidOperationException("No game is shown yet.");

    /// <summary>Shows a game as it stands, ending whatever was under way. Its pieces arrive after the delay.</summary>
    public void Show(BlockGame game, float dealDelay = 0)
    {
        StopAllRoutines();
        (_game, _held, _art.ShowsMarks) = (game, null, game.Mode == GameMode.color);
        Board.Show(game.Board);
        foreach (var slot in Slots)
        {
            slot.Show(null);
        }

        After(dealDelay, ShowNewPieces);
    }

    /// <summary>Where on the screen to let go of a slot's piece so that its anchor lands on a cell.</summary>
    public Vector2 DropPoint(int slot, BlockData anchor) =>
        Board.ScreenPointOf(anchor) - Slots[slot].View.AnchorOffset - TraySlot.Lift;

    /// <summary>Greys the pieces that fit nowhere.</summary>
    public void RefreshTrayBlockColors()
    {
        foreach (var slot in Slots)
        {
            slot.Grey = slot.Piece is { } piece && !Game.Board.HasRoomFor(piece);
        }
    }

    private static void PlayClearSounds(int rank)
    {
        var audio = AudioManager.Instance;
        if (rank > 0)
        {
            audio.PlayAudio(rank switch { 1 => "singleLine", 2 => "doubleLine", _ => "multiLine" });
        }

        if (rank > 1)
        {
            audio.PlayAudio(rank == 2 ? "combo_5_good" : "combo_7_excellent", volume: PraiseVolume);
        }
    }

    private void OnPointerDown(TraySlot slot, PointerEvent e)
    {
        PlayHandling("blocktap");
        if (slot.Piece is not null)
        {
            _held = slot;
            slot.PickUp();
            slot.Follow(e.Position);
        }
    }

    private void DragMove(PointerEvent e)
    {
        if (_held is not { Piece: { } piece } slot)
        {
            return;
        }

        slot.Follow(e.Position);
        Board.ResetBlockColor();
        if (AnchorFor(slot) is { } anchor)
        {
            Board.CheckForHintBlocks(anchor, piece);
        }

        Dragged?.Invoke();
    }

    private void OnPointerUp(PointerEvent e)
    {
        if (_held is not { } slot)
        {
            return;
        }

        _held = null;
        Board.ResetBlockColor();
        if (!e.Cancelled && AnchorFor(slot) is { } anchor && Game.PlaceObject(slot.Index, anchor) is { } move)
        {
            Play(move);
        }
        else
        {
            slot.CancelPlacement();
            PlayHandling("blockBack");
        }
    }

    private void OnBoardReleased(PointerEvent e)
    {
        if (!e.Cancelled && Board.FindBoardCellAtPoint(e.Position) is { } cell)
        {
            CellTapped?.Invoke(cell);
        }
    }

    /// <summary>The cell under a held piece's anchor, if the piece may be dropped there.</summary>
    private BlockData? AnchorFor(TraySlot slot)
    {
        var cell = Board.FindBoardCellAtPoint(slot.View.ScreenPosition + slot.View.AnchorOffset);
        return cell is not null && Game.CanPlace(slot.Index, cell) ? cell : null;
    }

    private void Play(Move move)
    {
        AudioManager.Instance.PlayAudio("placeBlock");
        PlayClearSounds(move.Clearing.Rank);
        Board.Play(move);
        Slots[move.Slot].Show(null);
        if (Game.Tray.upcomingBlockFillMode == UpcomingBlockFillMode.AddNewOnAnyUse)
        {
            for (var index = move.Slot; index < Slots.Count; index++)
            {
                Slots[index].Show(index + 1 < Slots.Count ? Game.Tray.Slots[index] : null, from: TraySlot.Spacing);
            }
        }

        ShowNewPieces();
        Moved?.Invoke(move);
    }

    private void ShowNewPieces()
    {
        foreach (var slot in Slots)
        {
            if (slot.Piece is null)
            {
                slot.Show(Game.Tray.Slots[slot.Index], DealDistance, fadesIn: true);
            }
        }

        RefreshTrayBlockColors();
    }

    private void PlayHandling(string clip)
    {
        if (HasHandlingSounds)
        {
            AudioManager.Instance.PlayAudio(clip);
        }
    }
}
