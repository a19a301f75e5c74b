namespace Kelvo.Games.Blocks;

/// <summary>Stands in for a cell that the rules have already cleared, until its turn comes to break.</summary>
public sealed class DestroyBlock(CellArt art, Particles particles) : Node
{
    private const float BreakSeconds = 0.5f;
    private const float ChipLightening = 0.15f;

    private static readonly BurstStyle Chips = new() { Count = 4 };

    private ClearedCell _cell;
    private float _flash;

    public void Set(ClearedCell cell, Vector2 position, float delay)
    {
        (_cell, _flash, Position, Scale) = (cell, 0, position, Vector2.One);
        this.Sequence()
            .Pause(delay)
            .Call(() => particles.Burst(position, CellArt.ColorOf(cell.Color).Lighter(ChipLightening), Chips))
            .Append(this.ScaleTo(0, BreakSeconds).Eased(Ease.OutCubic))
            .Join(Tween.Value(0.8f, 0, BreakSeconds / 2, flash => _flash = flash))
            .Then(() => Active = false);
    }

    protected override void OnDisabled() => this.KillTweens();

    protected override void OnDraw(Painter painter)
    {
        art.Draw(painter, _cell.Color, _cell.Bomb, _cell.Item);
        art.Layout.DrawSlot(painter, Vector2.Zero, Color.White.WithAlpha(_flash));
    }
}
