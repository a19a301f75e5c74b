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

    public void Set(ClearedCell cell, Vector2 position, float delay, float seconds = BreakSeconds)
    {
        (_cell, _flash, Position, Scale) = (cell, 0, position, Vector2.One);
        this.Sequence()
            .Pause(delay)
            .Call(() => particles.Burst(position, GetSpriteColor(cell.Color).Lighter(ChipLightening), Chips))
            .Append(this.ScaleTo(0, seconds).Eased(Ease.OutCubic))
            .Join(Tween.Value(BrightestFlash, 0, seconds / 2, flash => _flash = flash))
            .Then(() => Active = false);
    }

    protected override void OnDisabled() => this.KillTweens();

    protected override void OnDraw(Painter painter)
    {
        art.Draw(painter, _cell.Color, _cell.Bomb, _cell.Item);
        art.Layout.DrawSlot(painter, Vector2.Zero, Color.White.WithAlpha(_flash));
    }
}
