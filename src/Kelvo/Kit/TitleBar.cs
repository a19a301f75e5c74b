namespace Kelvo.Kit;

/// <summary>The top of a menu or list screen: a back button and a title, leaving the right for the coin counter.</summary>
public sealed class TitleBar : Node
{
    public TitleBar(string? key, Action onBack)
    {
        Heading = Words(key, TextStyles.Heavy(64)).Left().OneLine().Sized(540, Metrics.IconButtonSize);
        this.High(Metrics.ContentTop).Top().With(
            BackButton(onBack),
            Heading.Pin(Anchor.TopLeft, Metrics.Margin + Metrics.IconButtonSize + Metrics.Gap, Metrics.Margin));
    }

    public Label Heading { get; }
}
