namespace Kelvo.Kit;

/// <summary>A wide button with words and perhaps an icon. More children, such as a price, line up after the words.</summary>
public sealed class TextButton : Button
{
    public TextButton(string? key, Action? onClick, Color face, Color ink, string? icon = null) : base(onClick)
    {
        Label = Words(key, TextStyles.Button with { Color = ink }).OneLine();
        this.Named(key ?? nameof(TextButton))
            .Filled(face, Metrics.CardRadius).Padded(new Insets(32, 0)).Spaced(18).High(Metrics.ButtonHeight).Flexible()
            .With(new ButtonHelp())
            .With(icon is null ? null : Icon(icon, 52, ink), Label);
    }

    public Label Label { get; }
}
