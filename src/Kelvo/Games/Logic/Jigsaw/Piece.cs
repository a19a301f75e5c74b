/*
 * Turns pointer events into a piece's moves between tray and board. A press lifts the piece and
 * frees its cells, each drag asks the region for a matching cell, and the release either books
 * that cell or sends the piece back. The status guards this path: a press counts only at rest, a
 * drag or release only while dragging, and a landing restores a resting status. The board changes
 * at press and release, not at landing, so during a flight it is ahead of the picture.
 */
namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>A piece in the player's hand. A drop is booked on the board at the release, and flown to afterwards.</summary>
public sealed class Piece : PieceFigure
{
    /// <summary>How far above the pointer the lowest hexagon is held, on the screen: the same however large the board.</summary>
    private const float Lift = 1.3f * TileRegion.WorldUnit;
    private const float PickUpSeconds = 0.06f;
    private const float DropSpeed = 10 * TileRegion.WorldUnit;
    private const float RejectSpeed = 15 * TileRegion.WorldUnit;
    private const float ReplaySpeed = 20 * TileRegion.WorldUnit;
    private const float ShrinkSpeed = 4;

    private static readonly Vector2 ShadowOffset = new(5, -5);

    private readonly TileRegion _region;
    private Tween? _rise;
    private Vector2 _fromPointer;
    /// <summary>
    /// The centre cell found by the latest drag; while it is null, a release sends the piece to the
    /// tray.
    /// </summary>
    private Vector2Int? _match;

    /// <summary>
    /// The region's Places must be set already, because the tray position is read here.
    /// </summary>
    public Piece(PieceShape shape, TileRegion region) : base(shape)
    {
        _region = region;
        this.Named($"Piece{shape.id}").Scaled(JigsawLayout.TrayScale).Position = TrayPlace;
        foreach (var tile in tiles)
        {
            tile.IsHitTarget = true;
        }

        Pointer.DragThreshold = 0;
        Pointer.Down += HandlePress;
        Pointer.Drag += HandleDrag;
        Pointer.Up += HandleRelease;
    }

    public enum Status
    {
        Dragging,
        OnBoard,
        OnBottom,
        OnTween,
    }

    public Status status { get; private set; } = Status.OnBottom;

    private bool IsAtRest => status is Status.OnBoard or Status.OnBottom;

    private Vector2 TrayPlace => _region.Places.InTray(Shape.bottomPosition);

    /// <summary>Sends the piece back to the tray if it is on the board.</summary>
    public void MoveToBottom()
    {
        // A piece in the tray, in the hand or flying to the tray is not on the board and is left
        // alone; one still flying to the board is already booked, so it turns back.
        if (_region.Board.ClearCovers(Shape))
        {
            FlyToTray(ReplaySpeed);
        }
    }

    public void FadeIn()
    {
        foreach (var tile in tiles)
        {
            // A completion fade still running would pull the alpha down again.
            tile.KillTweens();
            tile.Alpha = 1;
        }
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        var color = IsAtRest && GameState.canPlay && Pointer.IsHovered ? Color.Lighter(0.15f) : Color;
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].Color = color;
        }
    }

    protected override void OnDraw(Painter painter)
    {
        for (var i = 0; i < tiles.Count && status == Status.OnBottom; i++)
        {
            painter.HexSlot(tiles[i].Position + ShadowOffset, Tile.EDGE_SIZE, Palette.Shadow, flatTop: true);
        }
    }

    private void HandlePress(PointerEvent e)
    {
        if (!IsAtRest || !GameState.canPlay)
        {
            return;
        }

        var pointer = _region.ToBoard(e.Position);
        var lowest = Y + tiles.Min(tile => tile.Y) * Scale.Y;
        // Lift is in screen units, so it is divided by the scale: 130 at scale 2 holds the lowest
        // hexagon's centre 65 board units above the pointer. X keeps its offset.
        var held = Position + new Vector2(0, pointer.Y + Lift / _region.Places.Scale - lowest);
        (status, _fromPointer, _match) = (Status.Dragging, held - pointer, null);
        TakeOff();
        this.ScaleTo(1, PickUpSeconds);
        _rise = this.MoveTo(held, PickUpSeconds);
        // Frees its own cells, so that it can be dropped where it lay.
        _region.Board.ClearCovers(Shape);
        AudioManager.Instance.PlayAudio("blocktap");
    }

    private void HandleDrag(PointerEvent e)
    {
        if (status == Status.Dragging)
        {
            // The rise also moves the piece and would fight the pointer; the scaling goes on.
            _rise?.Kill();
            Position = _region.ToBoard(e.Position) + _fromPointer;
            _match = _region.CheckMatch(this);
        }
    }

    private void HandleRelease(PointerEvent e)
    {
        if (status != Status.Dragging)
        {
            return;
        }

        _region.ResetMatchColor();
        // Booked before the flight, so that no other piece can take these cells meanwhile.
        if (!e.Cancelled && _match is { } cell && _region.Board.TryPlace(Shape, cell))
        {
            status = Status.OnTween;
            AudioManager.Instance.PlayAudio("placeBlock");
            this.MoveAtSpeed(_region.Places.OnBoard(cell), DropSpeed).Then(CompleteMoveToBoard);
        }
        else
        {
            FlyToTray(RejectSpeed).Then(() => AudioManager.Instance.PlayAudio("blockBack"));
        }
    }

    private void TakeOff()
    {
        this.KillTweens();
        SetParent(_region.DragRegion);
    }

    private Tween FlyToTray(float speed)
    {
        status = Status.OnTween;
        TakeOff();
        this.ScaleAtSpeed(JigsawLayout.TrayScale, ShrinkSpeed);
        return this.MoveAtSpeed(TrayPlace, speed).Then(CompleteMoveToBottom);
    }

    private void CompleteMoveToBoard()
    {
        // The status has to change first: CheckGameComplete does nothing while a placed piece is
        // in flight.
        Rest(Status.OnBoard);
        JigsawUtils.IncreaseNumMoves(GameState.chosenWorld, GameState.chosenLevel);
        _region.CheckGameComplete();
    }

    private void CompleteMoveToBottom()
    {
        Rest(Status.OnBottom);
        FadeIn();
    }

    private void Rest(Status place)
    {
        status = place;
        SetParent(_region.PiecesRegion);
    }
}
