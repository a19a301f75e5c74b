namespace Kelvo.Kit;

public static partial class Widgets
{
    /// <summary>
    /// The root of a screen's template: its window, on paper, which slides in and out as a whole. Make it clear to show
    /// the world behind it.
    /// </summary>
    public static Box Screen(params ReadOnlySpan<Node?> content) =>
        new Box(Palette.Paper) { MovesAsOne = true }.Named(BaseUI.WindowName).Stretch().With(content);

    /// <summary>
    /// The root of a dialog's template. With <paramref name="onDismiss"/> it has a close button, which Escape presses.
    /// </summary>
    public static DialogCard DialogFrame(string? titleKey, Action? onDismiss, params ReadOnlySpan<Node?> content) =>
        new(titleKey, onDismiss, content);

    public static Stack Row(params ReadOnlySpan<Node?> children) =>
        new Stack(Axis.Horizontal, Metrics.Gap).Flexible().With(children);

    public static Stack Column(params ReadOnlySpan<Node?> children) =>
        new Stack(Axis.Vertical, Metrics.Gap).Flexible().With(children);

    /// <summary>Things that belong close together, such as an icon and its number; only as wide as they are.</summary>
    public static Stack Cluster(params ReadOnlySpan<Node?> children) => new Stack(Axis.Horizontal, 14).With(children);

    /// <summary>Lines of text that belong together, aligned left, taking the free width of a row.</summary>
    public static Stack Lines(params ReadOnlySpan<Node?> children) => Column(children).Spaced(4).Aligned(Align.Start);

    /// <summary>A white column, for content on paper.</summary>
    public static Stack Card(params ReadOnlySpan<Node?> children) => Column(children).AsCard().Padded(36);

    /// <summary>A paper-coloured column, for content on a card or in a dialog.</summary>
    public static Stack Well(params ReadOnlySpan<Node?> children) =>
        Column(children).Filled(Palette.Paper, Metrics.CardRadius).Padded(36);

    /// <summary>The white card of a game's board, under the header; its children are placed from its centre.</summary>
    public static Box BoardCard(
        float width = Metrics.BoardWidth, float height = Metrics.BoardWidth, float top = Metrics.BoardTop) =>
        new ShadowedCard().Sized(width, height).Pin(Anchor.Top, y: top);

    /// <summary>A scrolling column that fills a screen under its title bar.</summary>
    public static ScrollView Page(params ReadOnlySpan<Node?> children) =>
        new ScrollView(Column(children).Padded(new Insets(Metrics.Margin, 10, Metrics.Margin, Metrics.Margin))).UnderTitleBar();

    /// <summary>The row of item buttons at the bottom of a game screen.</summary>
    public static Stack ItemBar(params ReadOnlySpan<Node?> buttons) => Row(buttons).Spaced(72).Bottom(52, Metrics.Margin);

    public static Node Spacer(float height) => new Node().High(height);

    /// <summary>Takes the free width of a row, pushing its neighbours apart.</summary>
    public static Node Spring() => new Node().Flexible();

    public static Box Divider() => new Box(Palette.Empty).High(3).Flexible();

    public static T UnderTitleBar<T>(this T node) where T : Node => node.Stretch(new Insets(0, Metrics.ContentTop, 0, 0));

    public static T Filled<T>(this T box, Color color, float radius) where T : Box
    {
        (box.Color, box.Radius) = (color, radius);
        return box;
    }

    /// <summary>White, rounded and with a soft lower edge.</summary>
    public static T AsCard<T>(this T box, float radius = Metrics.CardRadius) where T : Box
    {
        (box.Lip, box.LipColor) = (Metrics.CardLip, Palette.Shadow);
        return box.Filled(Palette.Card, radius);
    }

    public static T Spaced<T>(this T stack, float gap) where T : Stack
    {
        stack.Gap = gap;
        return stack;
    }

    public static T Padded<T>(this T stack, Insets padding) where T : Stack
    {
        stack.Padding = padding;
        return stack;
    }

    public static T Aligned<T>(this T stack, Align across) where T : Stack
    {
        stack.Align = across;
        return stack;
    }

    /// <summary>A card whose soft edge lies outside its rectangle, so that a board in it is centred on the white.</summary>
    private sealed class ShadowedCard() : Box(Palette.Card, Metrics.CardRadius)
    {
        protected override void OnDraw(Painter painter)
        {
            painter.Box(new Rect(Rect.X, Rect.Y - Metrics.CardLip, Width, 2 * Radius + Metrics.CardLip), Palette.Shadow, Radius);
            base.OnDraw(painter);
        }
    }
}
