/*
 * Draws one disk and animates its moves, while the board decides where it goes. The board calls
 * FlyTo with a landing place, and reads IsFlying to ignore taps until the flight ends. Highlight
 * and Unhighlight show the selection by scale and color.
 */
using static Kelvo.Games.Logic.Hanoi.HanoiTowerConfig;

namespace Kelvo.Games.Logic.Hanoi;

/// <summary>One disk, with its size written on it.</summary>
public sealed class HanoiTowerDiskCell : PieceTile
{
    private const float HighlightScale = 1.08f;
    private const float LegSeconds = MOVE_DURATION / 2;

    private static readonly Color HighlightColor = new(0.55f, 0.55f, 0.58f);

    /// <summary>
    /// Indexed by size - 1, so sizes run from 1 to 10, as far as MAX_DISKS.
    /// </summary>
    private static readonly uint[] DiskColors =
        [0xFF4D8F, 0xFF8C42, 0xFFD93D, 0x7FE0A8, 0x5BB8FB, 0x26A69A, 0xA67BDD, 0xE94E64, 0xFF7043, 0xBED92C];

    /// <summary>
    /// Kept because Highlight overwrites Color.
    /// </summary>
    private readonly Color _originalColor;
    private Tween? _flight;

    public HanoiTowerDiskCell(int size, float width) : base(Color.Hex(DiskColors[size - 1]))
    {
        (DiskSize, _originalColor) = (size, Color);
        this.Named($"Disk_{size}").Sized(width, DISK_HEIGHT)
            .With(Figure(TextStyles.Heavy(22, Palette.Ink.WithAlpha(0.8f)), Grouped(size)).At(0, -0.5f));
    }

    public int DiskSize { get; }

    public bool IsFlying => _flight?.IsRunning == true;

    public void Highlight() => (Scale, Color) = (new Vector2(HighlightScale), HighlightColor);

    public void Unhighlight() => (Scale, Color) = (Vector2.One, _originalColor);

    /// <summary>Up, across and down, from wherever the disk is: an undo may turn it round in mid-air.</summary>
    public void FlyTo(Vector2 landing)
    {
        // The higher of start and landing sets the height: from 100 down to 20 the disk crosses at
        // 160.
        var lift = Math.Max(Y, landing.Y) + RAISE_HEIGHT;
        BringToFront();
        // Two flights would both drive the position, so the old one ends first.
        _flight?.Kill();
        _flight = this.Sequence()
            .Append(this.MoveYTo(lift, LegSeconds).Eased(Ease.Linear))
            .Append(this.MoveXTo(landing.X, LegSeconds).Eased(Ease.Linear))
            .Append(this.MoveYTo(landing.Y, LegSeconds).Eased(Ease.Linear));
    }
}
