namespace Kelvo.Kit;

/// <summary>A small white counter: coins, a clock, moves, mines left.</summary>
public sealed class Pill : Stack
{
    /// <param name="width">Give one to a value that changes often, so that its neighbours keep still.</param>
    public Pill(Image icon, float? width = null) : base(Axis.Horizontal, 12)
    {
        Picture = icon;
        Value = Figure(TextStyles.Heavy(42));
        this.AsCard(Round).Padded(new Insets(20, 0, 30, 0)).High(88 + Metrics.CardLip).With(icon, Value);
        if (width is { } fixedWidth)
        {
            Width = fixedWidth;
            Value.Flex = 1;
        }
    }

    public Image Picture { get; }

    public Label Value { get; }
}
