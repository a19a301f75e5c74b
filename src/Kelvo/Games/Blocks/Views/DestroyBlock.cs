namespace Kelvo.Games.Blocks;

/// <summary>Stands in for a cell that the rules have already cleared, until its turn comes to break.</summary>
public sealed class DestroyBlock(CellArt art, Particles particles) : Node
{
    public const float BreakSeconds = 0.5f;

    private const float ChipLightening = 0.15f;
    private const float BrightestFlash = 0.8f;

    private static readonly BurstStyle Chips = new() { Count = 4 };

    private ClearedCell _cell;
    private float _flash;
    private float _delay;
    private float _seconds;
    private float _elapsed;
    private bool _burst;

    /// <summary>Chips are more vivid than the cell that they fly from.</summary>
    public static Color GetSpriteColor(BlockColorName name) => name switch
    {
        BlockColorName.PURPLE => Color.Hex(0xBE46FF),
        BlockColorName.ORANGE => Color.Hex(0xFFC828),
        BlockColorName.YELLOW => Color.Hex(0xFFE13C),
        BlockColorName.GREEN => Color.Hex(0x50DC32),
        BlockColorName.BROWN => Color.Hex(0x50DCE6), // drawn teal
        BlockColorName.BLUE => Color.Hex(0x28AAF0),
        BlockColorName.RED => Color.Hex(0xFF3C50),
        _ => Color.White,
    };

    /// <summary>Waits, then bursts into chips as it shrinks away and its flash fades in half the time, and is free again.</summary>
    /// <remarks>
    /// Played on its own clock, which runs as a tween's would, rather than by tweens: a line of cells breaking made a
    /// sequence and three closures a cell, a third of the garbage of a move that clears.
    /// </remarks>
    public void Set(ClearedCell cell, Vector2 position, float delay, float seconds = BreakSeconds)
    {
        (_cell, _flash, Position, Scale) = (cell, 0, position, Vector2.One);
        (_delay, _seconds, _elapsed, _burst) = (delay, seconds, 0, false);
    }

    protected override double IdleFor => 0;

    // After the tweens of the frame, as the tweens it stands for ran.
    protected override void OnLateFrame()
    {
        var length = _delay + _seconds;
        var progress = (_elapsed += Time.Delta) / length;
        var since = progress >= 1 ? float.MaxValue : progress * length - _delay;
        if (since < 0)
        {
            return;
        }

        if (!_burst)
        {
            _burst = true;
            particles.Burst(Position, GetSpriteColor(_cell.Color).Lighter(ChipLightening), Chips);
        }

        var shrunk = Ease.OutCubic.At(Math.Min(since / _seconds, 1));
        Scale = shrunk == 1 ? Vector2.Zero : Vector2.Lerp(Vector2.One, Vector2.Zero, shrunk);
        var faded = Ease.OutQuad.At(Math.Min(since / (_seconds / 2), 1));
        _flash = faded == 1 ? 0 : float.Lerp(BrightestFlash, 0, faded);
        if (progress >= 1)
        {
            Active = false;
        }
    }

    protected override void OnDraw(Painter painter)
    {
        art.Draw(painter, _cell.Color, _cell.Bomb, _cell.Item);
        art.Layout.DrawSlot(painter, Vector2.Zero, Color.White.WithAlpha(_flash));
    }
}
