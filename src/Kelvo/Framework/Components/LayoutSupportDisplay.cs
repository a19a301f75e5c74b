namespace Kelvo.Framework;

public enum LayoutSupportType
{
    LayoutElement,
    HorizontalOrVerticalLayoutGroup,
    GirdLayOutGroup,
}

/// <summary>Gives its node, stack or grid the measures chosen for the screen's shape.</summary>
public sealed class LayoutSupportDisplay(LayoutSupportType layoutSupportType) : Component, IWindowChangeAction
{
    private Vector2 _ownSize;

    /// <summary>What <see cref="LayoutValue.useRateRect"/> takes its share of.</summary>
    public Node? rectTarget { get; init; }

    /// <summary>Applies the measures on every frame, not only when the screen changes.</summary>
    public bool isUpdate { get; set; }

    public ByRatio<LayoutValue> Layout { get; init; } = new();

    public ByRatio<HorizontalOrVerticalLayoutValue> LayoutGroup { get; init; } = new();

    public ByRatio<GridLayoutGroupValue> GridLayoutGroup { get; init; } = new();

    public void WindowChangeStart() => SetUp();

    public void WindowChangeUpdate()
    {
    }

    protected override void OnStart()
    {
        _ownSize = Node.Size;
        MultipleWindow.instance.AddWindowChange(this);
        SetUp();
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (isUpdate)
        {
            SetUp();
        }
    }

    private void SetUp()
    {
        switch (layoutSupportType)
        {
            case LayoutSupportType.LayoutElement when Layout.Current is { } value:
                Node.Size = Vector2.Max(_ownSize, MinimumSize(value));
                break;
            case LayoutSupportType.HorizontalOrVerticalLayoutGroup when Node is Stack stack && LayoutGroup.Current is { } value:
                (stack.Padding, stack.Gap) = (value.Margins, value.spacing);
                break;
            case LayoutSupportType.GirdLayOutGroup when Node is Grid grid && GridLayoutGroup.Current is { } value:
                (grid.Padding, grid.Gap, grid.CellSize) = (value.Margins, value.spacing, value.cellsize);
                break;
        }
    }

    private Vector2 MinimumSize(LayoutValue value)
    {
        if (!value.useRateRect || rectTarget is null)
        {
            return new Vector2(value.minWidth, value.minHeight);
        }

        return new Vector2(Share(rectTarget.Width, value.minWidth), Share(rectTarget.Height, value.minHeight));

        static float Share(float side, float divisor) => divisor == 0 ? 1 : side / divisor;
    }

    /// <summary>One set of measures for each shape of screen; a shape without one keeps the template's own.</summary>
    public sealed record ByRatio<T>(T? Normal = null, T? Large2 = null, T? Equal2 = null, T? Tablet = null)
        where T : class
    {
        public T? Current => RatioResolution.GetResolution() switch
        {
            > 2 => Large2,
            2 => Equal2,
            > 1.5f => Normal,
            _ => Tablet,
        };
    }

    /// <param name="useRateRect">The two numbers divide the target's size instead of being a size.</param>
    public sealed record LayoutValue(float minWidth, float minHeight, bool useRateRect = false);

    public sealed record HorizontalOrVerticalLayoutValue(Insets Margins, float spacing);

    public sealed record GridLayoutGroupValue(Insets Margins, Vector2 cellsize, Vector2 spacing);
}
