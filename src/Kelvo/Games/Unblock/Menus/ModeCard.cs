/*
 * Builds a pressable card whose picture, backdrop colour and two lines of text start out blank.
 * The constructor fixes the layout and the press action, and Showing fills in the content.
 */
namespace Kelvo.Games.Unblock;

/// <summary>One of two choices that fill a screen: a large picture over a name and a line about it.</summary>
public class ModeCard : Button
{
    private readonly Image _picture = new Image().Stretch(60);
    private readonly Box _backdrop = new(radius: 30);
    private readonly Label _title = Heading().Left().OneLine();
    private readonly Label _description = Caption().Left();

    public ModeCard(Action? onClick, float pictureHeight) : base(onClick, Axis.Vertical) =>
        this.AsCard().Padded(new Insets(22, 22, 22, 36)).Spaced(28).Flexible().With(new ButtonHelp()).With(
            _backdrop.High(pictureHeight).Flexible().With(_picture),
            Row(Lines(_title, _description), Icon("forward", 44, Palette.Muted)).Padded(new Insets(18, 0)));

    /// <summary>
    /// Returns the card itself so that a layout can create and fill it in one expression. Name
    /// takes the key, not the translated text.
    /// </summary>
    public ModeCard Showing(string sprite, Color color, string nameKey, string descriptionKey)
    {
        (Name, _picture.Sprite, _backdrop.Color) = (nameKey, Art(sprite), color.Backdrop());
        _title.Localize(nameKey);
        _description.Localize(descriptionKey);
        return this;
    }
}
