/*
 * Draws one cell and turns taps into requests to the game manager. A tap never changes the look
 * directly: the manager accepts or refuses it, and the new look arrives through Show. Init gives
 * the cell its place and covers it again, which also readies a reused cell for a new level. Show
 * stores the look and its starting time, from which IdleFor and OnDraw derive the animation.
 */
using static Kelvo.Games.Logic.Minesweeper.MinesweeperConfig;

namespace Kelvo.Games.Logic.Minesweeper;

/// <summary>One cell of the field: a turf that shrinks away when it is dug, and what lies under it or stands on it.</summary>
public sealed class MinesweeperCell : Node
{
    private const float ChangeSeconds = 0.2f;

    private static readonly Color ExplodedColor = new(1, 0.4f, 0.4f);

    /// <summary>
    /// Indexed by the number minus one, with one colour for each of Num1 to Num8.
    /// </summary>
    private static readonly Color[] NumberColors =
    [
        new(0.1f, 0.3f, 0.9f), new(0.1f, 0.7f, 0.2f), new(0.9f, 0.1f, 0.1f), new(0.1f, 0.1f, 0.5f),
        new(0.5f, 0.3f, 0.1f), new(0.1f, 0.7f, 0.7f), new(0, 0, 0), new(0.5f, 0.5f, 0.5f),
    ];

    private readonly MinesweeperGameManager _game = MinesweeperGameManager.Instance;
    private readonly Font _font = TextStyles.Title.Font;
    private Sprite? _foreground;
    /// <summary>
    /// On the unscaled clock; lies in the future while a delayed change waits.
    /// </summary>
    private double _changesAt;
    private bool _wasCovered;

    public MinesweeperCell()
    {
        Pointer.Click += _ => OnTap(_game.CurrentActionMode);
        Pointer.RightClick += _ => OnTap(CellActionMode.Flag);
    }

    public int Row { get; private set; }

    public int Col { get; private set; }

    public CellVisual Visual { get; private set; }

    private bool IsCovered => Visual is CellVisual.Hidden or CellVisual.Flagged;

    public void Init(int row, int col)
    {
        (Row, Col, Name) = (row, col, $"Cell {row},{col}");
        Show(CellVisual.Hidden);
    }

    public void Show(CellVisual visual, float delay = 0)
    {
        // Must be read before Visual is replaced, because IsCovered is computed from Visual.
        _wasCovered = IsCovered;
        (Visual, _changesAt) = (visual, Time.UnscaledNow + delay);
        _foreground = visual switch
        {
            CellVisual.Flagged => Art("mines_flag"),
            CellVisual.Mine => Art("mines_mine"),
            CellVisual.MineExploded => Art("mines_blast"),
            CellVisual.WrongFlag => Art("mines_wrong_flag"),
            _ => null,
        };
    }

    // A change is drawn on the clock, after its delay in the ripple.
    protected override double IdleFor
    {
        get
        {
            var now = Time.UnscaledNow;
            // Gives the seconds left before the change starts, 0 during its 0.2 seconds, then
            // infinity once nothing moves.
            return now < _changesAt ? _changesAt - now : now < _changesAt + ChangeSeconds ? 0 : double.PositiveInfinity;
        }
    }

    protected override void OnDraw(Painter painter)
    {
        var change = (float)Math.Clamp((Time.UnscaledNow - _changesAt) / ChangeSeconds, 0, 1);
        if (IsCovered)
        {
            DrawTurf(painter, Pointer.IsHovered ? 0.2f : 0, scale: 1);
        }
        else
        {
            painter.Slot(Rect, Visual == CellVisual.MineExploded ? ExplodedColor : Palette.Paper);
        }

        // The numbers are declared last in CellVisual, so this comparison picks out exactly Num1
        // to Num8.
        if (Visual >= CellVisual.Num1)
        {
            var index = Visual - CellVisual.Num1;
            painter.Text(Digits.Of(index + 1), new TextStyle(_font, Width * 0.66f, NumberColors[index]), Vector2.Zero);
        }

        using (painter.Push(scale: Ease.OutBack.At(change)))
        {
            painter.Sprite(_foreground, Rect.Inset(Width * 0.08f));
        }

        // The turf is drawn over the new content. Until the delay ends, change is 0 and the
        // full-size turf hides it; halfway through, the scale is 1 - 0.25 = 0.75.
        if (_wasCovered && !IsCovered && change < 1)
        {
            DrawTurf(painter, change / 2, scale: 1 - change * change);
        }
    }

    private void DrawTurf(Painter painter, float lighter, float scale)
    {
        using var scaled = painter.Push(scale: scale);
        painter.Piece(Rect, Palette.Green.Lighter(lighter));
    }

    private void OnTap(CellActionMode mode)
    {
        var flags = mode == CellActionMode.Flag;
        // The sound plays only for an accepted action, so tapping an open cell is silent.
        if (flags ? _game.ToggleFlag(Row, Col) : _game.Reveal(Row, Col))
        {
            AudioManager.Instance.PlayAudio(flags ? "touch1" : "flip");
        }
    }
}
