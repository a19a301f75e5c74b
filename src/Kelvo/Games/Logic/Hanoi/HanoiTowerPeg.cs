using static Kelvo.Games.Logic.Hanoi.HanoiTowerConfig;

namespace Kelvo.Games.Logic.Hanoi;

/// <summary>A tower. Its pole is narrow, but its whole third of the board takes the pointer.</summary>
public sealed class HanoiTowerPeg : Node
{
    /// <summary>From the lower edge to the floor that the disks rest on.</summary>
    public const float Floor = 70;
    public const float Spacing = 212;
    public const float PoleWidth = 14;

    /// <summary>Above the pole, for the flag and a lifted disk.</summary>
    public const float Headroom = 84;

    private const float BaseHeight = 22;
    private const float FlagSize = 64;

    private readonly Sprite? _targetFlag = Art("hanoi_flag");
    private readonly Label _goal = Words("HanoiTower.Goal", TextStyles.Heavy(24, Palette.Green.Lip())).OneLine();
    private float _shake;

    public HanoiTowerPeg(int index, Action<int> onClick)
    {
        Pointer.Click += _ => onClick(index);
        this.Named($"Tower{index}").Wide(Spacing).At((index - TOWER_B) * Spacing, 0).With(_goal.Pin(Anchor.Bottom, y: 8));
    }

    public bool IsTarget
    {
        get => _goal.Active;
        set => _goal.Active = value;
    }

    /// <summary>Three swings that die away.</summary>
    public void Shake() =>
        Tween.Value(0, INVALID_SHAKE_AMOUNT, INVALID_SHAKE_DURATION, offset => _shake = offset, this)
            .Eased(progress => (1 - progress) * MathF.Sin(3 * MathF.Tau * progress));

    protected override void OnDraw(Painter painter)
    {
        if (Pointer.IsHovered)
        {
            painter.Box(Rect, Palette.Blue.Lighter(0.9f), 18);
        }

        using var shaken = painter.Push(new Vector2(_shake, 0));
        var (floor, tip) = (Rect.Y + Floor, Rect.Top - Headroom);
        if (IsTarget)
        {
            painter.Sprite(_targetFlag, Rect.Around(new Vector2(FlagSize * 0.36f, tip + FlagSize * 0.42f), FlagSize));
        }

        painter.Line(new Vector2(0, floor), new Vector2(0, tip), Palette.Brown, PoleWidth);
        var foot = new Rect(Rect.X + 4, floor - BaseHeight, Width - 8, BaseHeight);
        painter.Piece(foot, IsTarget ? Palette.Green : Palette.Brown, DISK_HEIGHT);
    }
}
