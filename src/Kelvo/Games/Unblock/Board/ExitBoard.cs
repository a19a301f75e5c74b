namespace Kelvo.Games.Unblock;

/// <summary>
/// The board of both exit puzzles: it shows a position and lets blocks be dragged within their reach. Where a released
/// block ends, and what wins, is each puzzle's own.
/// </summary>
public abstract partial class ExitBoard : Node
{
    /// <summary>From the winning move to its result.</summary>
    public const float EscapeSeconds = 1;

    private const float SnapSeconds = 0.2f;
    private const string SlideSound = "movestone";

    private readonly Dictionary<int, BlockObj> _blockObjs = [];
    private Grip? _grip;
    private Action? _onEscaped;

    protected ExitBoard()
    {
        this.Sized(FieldSide).With(_blockLayer, Effects);
        Pointer.DragThreshold = 0;
        Pointer.Down += OnDown;
        Pointer.Drag += e => Drag(e.Position);
        Pointer.Up += OnUp;
    }

    /// <summary>Null until a level is laid out, and again once it is cleared away.</summary>
    public BlockOutData? Data { get; private set; }

    public bool isWinGame { get; private set; }

    /// <summary>There is a level, and it is not yet won.</summary>
    public bool IsPlaying => Data is not null && !isWinGame;

    public BlockObj ObjOf(int block) => _blockObjs[block];

    /// <summary>Removes the level, and with it whatever was under way.</summary>
    public virtual void clear()
    {
        StopAllRoutines();
        this.KillAllTweens();
        (Data, _grip, _onEscaped, isWinGame) = (null, null, null, false);
        _blockObjs.Clear();
        _blockLayer.Clear();
    }

    protected static void PlaySlideSound() => AudioManager.Instance.PlayAudio(SlideSound);

    /// <summary>A half goes to the even neighbour.</summary>
    protected static int NearestCell(float place) => (int)MathF.Round(place, MidpointRounding.ToEven);

    protected abstract Color ColorOf(Bar bar);

    protected abstract bool CanPickUp(int block);

    protected virtual void OnPickedUp()
    {
    }

    protected virtual void OnDragged(Grip grip)
    {
    }

    /// <summary>Decides the place, and calls <see cref="MoveBlock"/>.</summary>
    protected abstract void OnReleased(Grip grip);

    protected void Lay(BlockOutData data)
    {
        clear();
        Data = data;
        _size = data.Size;
        foreach (var block in data.Blocks)
        {
            var (bar, isMain) = (data[block], data.IsMain(block));
            var blockObj = new BlockObj(RectOf(bar).Size, isMain ? Palette.Red : ColorOf(bar), isMain).Named($"Block_{block}");
            _blockObjs[block] = _blockLayer.Add(blockObj);
            blockObj.Position = RectOf(bar).Center;
            blockObj.PopIn(delay: 0.012f * block);
        }
    }

    /// <summary>Settles a move in the data, and lets the picture follow.</summary>
    protected void MoveBlock(int block, int place, Ease ease = Ease.Linear)
    {
        Data!.Move(block, place);
        Stilled(block).MoveTo(RectOf(Data[block]).Center, SnapSeconds).Eased(ease);
    }

    /// <summary>Ends the level: the main block glides out, and then the result is reported.</summary>
    protected void Escape(int block, Ease ease, Action onEscaped)
    {
        (isWinGame, _grip, _onEscaped) = (true, null, onEscaped);
        var blockObj = Stilled(block);
        blockObj.MoveTo(RectOf(Data![block].MovedTo(Data.Exit.X + 1)).Center, EscapeSeconds).Eased(ease);
        blockObj.FadeTo(0, EscapeSeconds / 4).Delayed(EscapeSeconds * 3 / 4);
        var sparkles = new BurstStyle { Count = 12, Size = 54, Sprite = Art("sparkle") };
        Effects.Burst(RectOf(Data.Exit + Vector2Int.Left).Center, Palette.Yellow, sparkles);
        After(EscapeSeconds, ReportEscape);
    }

    // A level that is won counts, even if the window closes before its dialog.
    protected override void OnQuitting() => ReportEscape();

    private void ReportEscape()
    {
        (var report, _onEscaped) = (_onEscaped, null);
        report?.Invoke();
    }

    private BlockObj Stilled(int block)
    {
        var blockObj = ObjOf(block);
        blockObj.KillTweens();
        blockObj.ShowLifted(false);
        return blockObj.Scaled(1);
    }

    private void OnDown(PointerEvent e)
    {
        if (IsPlaying && Data!.BlockAt(CellAt(ToLocal(e.Position))) is { } block && CanPickUp(block))
        {
            var (min, max) = Data.Reach(block);
            _grip = new Grip(block, Data[block], min, max, Time.Now, Travel: Vector2.Zero, ToLocal(e.Position));
            Stilled(block).ShowLifted(true);
            OnPickedUp();
            Drag(e.Position);
        }
    }

    private void Drag(Vector2 pointer)
    {
        if (_grip is { } held)
        {
            var grip = held with { Travel = (ToLocal(pointer) - held.PressedOn) / Pitch };
            _grip = grip;
            ObjOf(grip.Block).Position = RectOf(grip.Bar).Center + grip.Bar.Axis * (grip.Place - grip.Bar.Place) * Pitch;
            OnDragged(grip);
        }
    }

    private void OnUp(PointerEvent e)
    {
        if (_grip is not { } grip)
        {
            return;
        }

        _grip = null;
        if (e.Cancelled)
        {
            MoveBlock(grip.Block, grip.Bar.Place);
        }
        else
        {
            OnReleased(grip);
        }
    }

    /// <summary>
    /// A block in the hand. The data has it where it was picked up, <paramref name="Bar"/>, until it is released.
    /// </summary>
    /// <param name="Travel">How far the pointer has gone since the press, in cells.</param>
    protected readonly record struct Grip(
        int Block, Bar Bar, int Min, int Max, double PressedAt, Vector2 Travel, Vector2 PressedOn)
    {
        public float Place => Math.Clamp(Bar.Place + Vector2.Dot(Travel, Bar.Axis), Min, Max);
    }
}
