namespace Kelvo.Kit;

/// <summary>A dialog's white card over the dimmed screen: a title, a column of content and perhaps a close button.</summary>
public sealed class DialogCard : DialogLayer
{
    private const float Padding = 60;
    private const float CloseSize = 84;

    public DialogCard(string? titleKey, Action? onDismiss, ReadOnlySpan<Node?> content) : base(Palette.Dim)
    {
        // The title keeps clear of the close button on both sides, so that it stays centred.
        Heading = Title(titleKey).OneLine().Wide(Metrics.DialogWidth - 2 * (onDismiss is null ? Padding : Padding + CloseSize));
        Body = Window.Add(Column(Heading).With(content))
            .Filled(Palette.Card, Metrics.DialogRadius).Padded(Padding).Wide(Metrics.DialogWidth);
        if (onDismiss is not null)
        {
            CloseButton = Body.Add(Pressable(onDismiss, Icon("close", 42, Palette.Muted)).Named("Close").OnEscape()
                .Filled(Palette.Paper, Box.Round).Sized(CloseSize).Pin(Anchor.TopRight, 36, 36));
        }

        Add(new KeyFocus());
    }

    /// <summary>The title; hide it in a dialog that has none.</summary>
    public Label Heading { get; }

    /// <summary>The card itself.</summary>
    public Stack Body { get; }

    public Button? CloseButton { get; }

    /// <summary>Sets a picture or a row of stars astride the card's top edge.</summary>
    public DialogCard Crowned(Node crown, float height)
    {
        Body.Add(crown.Pin(Anchor.Top, y: -height * 0.55f));
        Body.Padding = Body.Padding with { Top = height * 0.45f + Metrics.Gap };
        return this;
    }
}
