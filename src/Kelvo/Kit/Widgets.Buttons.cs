namespace Kelvo.Kit;

public static partial class Widgets
{
    /// <summary>The green button; a panel has at most one.</summary>
    public static TextButton PrimaryButton(string? key, Action? onClick, string? icon = null) =>
        ColorButton(key, onClick, Palette.Green, icon);

    /// <summary>The blue button of a free reward, which a short wait pays for (see <c>RewardVideo</c>).</summary>
    public static TextButton VideoButton(string? key, Action? onClick) => ColorButton(key, onClick, Palette.Blue, "gift");

    public static TextButton ColorButton(string? key, Action? onClick, Color color, string? icon = null) =>
        new(key, onClick, color, Color.White, icon) { Lip = 12, Height = Metrics.ButtonHeight + 12 };

    /// <summary>A lesser choice in a dialog or on a card.</summary>
    public static TextButton QuietButton(string? key, Action? onClick, string? icon = null) =>
        new(key, onClick, Palette.Paper, Palette.Ink, icon) { Label = { FontSize = 44 } };

    /// <summary>A lesser choice on paper.</summary>
    public static TextButton CardButton(string? key, Action? onClick, string? icon = null) =>
        QuietButton(key, onClick, icon).AsCard();

    public static Button IconButton(string icon, Action? onClick, float size = Metrics.IconButtonSize) =>
        Pressable(onClick, Icon(icon, size * 0.54f)).Named(icon).AsCard(size * 0.31f).Sized(size, size + Metrics.CardLip);

    /// <summary>An icon that stands in a row of quiet buttons.</summary>
    public static Button SquareButton(string icon, string name, Action? onClick) =>
        Pressable(onClick, Icon(icon)).Named(name).Filled(Palette.Paper, Metrics.CardRadius).Sized(Metrics.ButtonHeight);

    /// <summary>A game's top left button, which Escape presses.</summary>
    public static Button MenuButton(Action onClick) => CornerButton("pause", onClick).Named("Menu");

    /// <summary>A list's or menu's top left button, which Escape presses.</summary>
    public static Button BackButton(Action onClick) => CornerButton("back", onClick).Named("Back");

    /// <summary>A button with no look of its own but for its click sound, around a row of anything.</summary>
    public static Button Pressable(Action? onClick, params ReadOnlySpan<Node?> face) =>
        new Button(onClick).With(new ButtonHelp()).With(face);

    /// <summary>
    /// A wide button that leads somewhere: icon, words and an arrow. For a card, or with <c>AsCard</c> for paper.
    /// </summary>
    public static Button LinkRow(string icon, string key, Action onClick) =>
        Pressable(onClick).AsListRow(icon, key, Icon("forward", 40, Palette.Muted));

    /// <summary>The look of one line of a settings list: an icon, words and something at the end.</summary>
    internal static T AsListRow<T>(this T button, string icon, string key, Node end) where T : Button =>
        button.Named(key).Filled(Palette.Paper, Metrics.CardRadius).Spaced(24).Padded(new Insets(36, 0))
            .High(Metrics.ButtonHeight).Flexible()
            .With(Icon(icon, 56, Palette.Muted), Body(key).Left().Flexible(), end);

    /// <summary>Lets Escape press this button while its panel is in front.</summary>
    public static T OnEscape<T>(this T button) where T : Button
    {
        button.Shortcut = Key.Escape;
        return button;
    }

    /// <summary>Takes away the click sound, for a button whose action plays its own.</summary>
    public static T Silent<T>(this T button) where T : Button
    {
        button.GetComponent<ButtonHelp>()?.soundType = ButtonHelp.AudioSoundType.None;
        return button;
    }

    /// <summary>One choice of a <see cref="TabBar"/>.</summary>
    public static Toggle Tab(string key, ToggleGroup group)
    {
        var label = Body(key).OneLine();
        var tab = new Toggle(group).With(new ButtonHelp()).With(label).Named(key).Padded(new Insets(14, 0)).High(88).Flexible();
        tab.Restyle = isOn =>
        {
            tab.Filled(isOn ? Palette.Blue.Backdrop() : Color.Clear, 32);
            label.Color = isOn ? Palette.Blue : Palette.Muted;
        };
        return tab;
    }

    public static Stack TabBar(params ReadOnlySpan<Node?> tabs) => Row(tabs).AsCard().Padded(10).Spaced(6);

    public static Slider ProgressBar(Color? color = null, float height = 20) =>
        new Slider(Palette.Empty, color ?? Palette.Green).High(height).Flexible();

    public static TextField TextBox(string placeholderKey, int maxLength) =>
        new TextField(TextStyles.Bold(48)) { Placeholder = Localization.GetString(placeholderKey), MaxLength = maxLength }
            .Filled(Palette.Paper, 32).High(Metrics.ButtonHeight).Flexible();

    /// <summary>The dot that says there is something to collect, on the top right corner of its parent.</summary>
    public static Box RedDot() => new Box(Palette.Red, Box.Round).Sized(28).Pin(Anchor.TopRight);

    private static Button CornerButton(string icon, Action onClick) =>
        IconButton(icon, onClick).OnEscape().Pin(Anchor.TopLeft, Metrics.Margin, Metrics.Margin);
}
