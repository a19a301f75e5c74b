namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>The five colours to choose from, in a bubble that follows a flower's row and points at its column.</summary>
public sealed class ColorPanel : Stack
{
    private const float Lift = 150;
    private const float ArrowSide = 44;

    private readonly Box _arrow = new Box(Palette.Ink, 8) { Rotation = 45 }.Sized(ArrowSide).At(0, 0);

    public ColorPanel(Action<int> onChoose, Action onReturn) : base(Axis.Horizontal, 44)
    {
        var colors = Enumerable.Range(0, StarBoard.ColorCount).Select(color =>
            Pressable(() => onChoose(color), new Star(color).Scaled(1.25f)).Named($"Color{color}").Sized(116));
        IsHitTarget = true;
        this.Filled(Palette.Ink, 36).Sized(Metrics.BoardWidth, 164).At(0, 0).Hidden()
            .With(_arrow)
            .With([.. colors])
            .With(Pressable(onReturn, Icon("close", 44, Color.White)).Named("ColorClose").OnEscape().Sized(100));
    }

    /// <param name="flower">From the centre of the panel's parent.</param>
    public void SetItemPlanPos(Vector2 flower)
    {
        (Y, Active) = (flower.Y + Lift, true);
        _arrow.Position = new Vector2(flower.X, 6 - Height / 2);
        this.Pulse(1.03f);
    }
}
