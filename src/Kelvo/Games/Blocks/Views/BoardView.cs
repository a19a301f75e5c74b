namespace Kelvo.Games.Blocks;

/// <summary>Draws a board straight from its cells, with the hint of a held piece and the effects of past moves.</summary>
public sealed class BoardView : Node
{
    /// <summary>From the breaking of one cell of a line to the next.</summary>
    public const float BreakInterval = 1 / 60f;

    private const float HintAlpha = 0.5f;
    private const float DimmedAlpha = 0.3f;
    private const float LandingSeconds = 0.22f;
    private const float JoltSeconds = 0.35f;

    // How far from its centre a cell still catches a point, in pitches: just enough to cover a square's corners.
    private const float Reach = 0.72f;

    private static readonly BurstStyle Sparks = new() { Count = 14, Size = 34, Speed = 1100, Seconds = 0.7f };
    private static readonly Color AimTint = Color.White.WithAlpha(0.45f);

    private readonly CellArt _art;
    private readonly Pool<DestroyBlock> _breaking;
    private readonly Particles _particles = new();
    private readonly CleanBlock _hammer = new();
    private readonly Dictionary<BlockData, Color> _hint = [];
    private readonly HashSet<BlockData> _landing = [];
    private float _landingScale = 1;
    private float _jolt;

    public BoardView(CellArt art, BlockBoard board)
    {
        (_art, Board) = (art, board);
        _breaking = new Pool<DestroyBlock>(Add(new Node()), () => new DestroyBlock(art, _particles));
        this.Sized(board.Size * art.Layout.Pitch).With(_particles, _hammer);
    }

    public BlockBoard Board { get; private set; }

    /// <summary>The tint of an empty cell.</summary>
    public Color blockColor { get; set; } = Palette.Empty;

    /// <summary>When set, the cells that fail this test are dimmed.</summary>
    public Func<BlockData, bool>? IsLit { get; set; }

    /// <summary>Lights the cell under the pointer, if the hammer can break it.</summary>
    public bool IsAiming { get; set; }

    public IReadOnlyCollection<BlockData> hintColorBlocks => _hint.Keys;

    /// <summary>Shows a board as it is, ending every effect.</summary>
    public void Show(BlockBoard board)
    {
        Board = board;
        _hammer.Active = false;
        _breaking.ReturnAll();
        _landing.Clear();
        ResetBlockColor();
    }

    public Vector2 CenterOf(BlockData cell)
    {
        var middle = (Board.Size - 1) / 2f;
        return _art.Layout.Offset(cell.rowId - middle, cell.columnId - middle);
    }

    public Vector2 ScreenPointOf(BlockData cell) => ToScreen(CenterOf(cell));

    public BlockData? FindBoardCellAtPoint(Vector2 screenPoint)
    {
        var point = ToLocal(screenPoint);
        var (nearest, least) = (default(BlockData), Reach * _art.Layout.Pitch);
        for (var i = 0; i < Board.BlockList.Count; i++)
        {
            var distance = Vector2.Distance(CenterOf(Board.BlockList[i]), point);
            if (distance <= least)
            {
                (nearest, least) = (Board.BlockList[i], distance);
            }
        }

        return nearest;
    }

    /// <summary>Tints the cells that a piece would take. It must fit there.</summary>
    public void CheckForHintBlocks(BlockData anchor, Block piece)
    {
        ResetBlockColor();
        foreach (var part in piece.Cells)
        {
            _hint[Board.Under(part, anchor)!] = CellArt.ColorOf(part.blockColorName).WithAlpha(HintAlpha);
        }
    }

    public void ResetBlockColor() => _hint.Clear();

    public void Play(Move move)
    {
        _landing.Clear();
        foreach (var part in move.Piece.Cells)
        {
            _landing.Add(Board.Under(part, move.Anchor)!);
        }

        _landingScale = 0.8f;
        Tween.Value(_landingScale, 1, LandingSeconds, scale => _landingScale = scale, this).Eased(Ease.OutBack);
        foreach (var (index, cell) in move.Clearing.Cells.Index())
        {
            Break(cell, index * BreakInterval, DestroyBlock.BreakSeconds);
        }

        if (move.Clearing.Rank > 1)
        {
            Jolt(3 * move.Clearing.Rank);
        }
    }

    /// <summary>Swings the hammer so that the cell breaks with the blow, and is gone after so many seconds.</summary>
    public void PlayHammer(ClearedCell cell, float seconds)
    {
        _hammer.PlayAnimation(CenterOf(cell.Cell), onBlow: () => AudioManager.Instance.PlayAudio("clear"));
        Break(cell, CleanBlock.SwingSeconds, seconds - CleanBlock.SwingSeconds);
    }

    public void PlayExplosion()
    {
        Jolt(18);
        foreach (var cell in Board.BlockList.Where(cell => cell.Bomb?.counter <= 0))
        {
            _particles.Burst(CenterOf(cell), Palette.Orange, Sparks);
            _particles.Burst(CenterOf(cell), Palette.Yellow, Sparks);
        }
    }

    protected override void OnDraw(Painter painter)
    {
        var aimedAt = IsAiming && Pointer.IsHovered ? FindBoardCellAtPoint(Input.PointerPosition) : null;
        using var jolted = painter.Push(new Vector2(0, _jolt));
        for (var i = 0; i < Board.BlockList.Count; i++)
        {
            var cell = Board.BlockList[i];
            var center = CenterOf(cell);
            var isLanding = _landingScale != 1 && _landing.Contains(cell);
            if (!cell.isFilled || isLanding)
            {
                var isDimmed = IsLit?.Invoke(cell) == false;
                _art.Layout.DrawSlot(painter, center, isDimmed ? blockColor.WithAlpha(DimmedAlpha) : blockColor);
            }

            if (cell.isFilled)
            {
                using var placed = painter.Push(center, isLanding ? _landingScale : 1);
                _art.Draw(painter, cell.Color, cell.Bomb, cell.Item);
                if (cell == aimedAt && cell.IsPlain)
                {
                    _art.Layout.DrawSlot(painter, Vector2.Zero, AimTint);
                }
            }
            else if (_hint.TryGetValue(cell, out var tint))
            {
                _art.Layout.DrawSlot(painter, center, tint);
            }
        }
    }

    private void Break(ClearedCell cell, float delay, float seconds) =>
        _breaking.Take().Set(cell, CenterOf(cell.Cell), delay, seconds);

    /// <summary>Shakes the picture only: the cells stay where the pointer finds them.</summary>
    private void Jolt(float distance) =>
        Tween.Value(1, 0, JoltSeconds, left => _jolt = distance * left * MathF.Sin(left * 3 * MathF.Tau), this)
            .Eased(Ease.Linear);
}
