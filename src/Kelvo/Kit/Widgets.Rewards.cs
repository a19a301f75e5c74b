namespace Kelvo.Kit;

public static partial class Widgets
{
    private const float MedallionSize = 250;

    /// <summary>Sets a picture on a white disc astride the top edge of a dialog.</summary>
    public static DialogCard Medallion(this DialogCard card, Image picture)
    {
        card.Crowned(new Box(Palette.Card, Box.Round).Sized(MedallionSize).With(picture.Sized(180)), MedallionSize);
        card.Body.Padding = card.Body.Padding with { Top = 110 };
        return card;
    }

    /// <summary>An item's picture and a count or price, for the face of a coloured button.</summary>
    public static Stack PriceTag(Image picture, Label amount) =>
        Cluster(picture.Sized(64), amount.Colored(Color.White)).Spaced(10);

    public static Switch MusicSwitch() => new Switch("music", "Settings.Music").Named("ToggleMusic").With(new MusicToggle());

    public static Switch SoundSwitch() => new Switch("sound", "Settings.Sound").Named("ToggleSfx").With(new AudioToggle());
}
