/*
 * Builds a card-shaped button from an icon over a caption: the constructor lays both out once, and
 * Show fills them in and can be called again to change them.
 */
namespace Kelvo.Games.Logic;

/// <summary>A free action that stands among the item buttons: an icon over a word.</summary>
public sealed class ToolButton : Button
{
    private readonly Image _icon = Picture(null, 62).Colored(Palette.Ink);
    private readonly Label _word = Figure(TextStyles.Small);

    public ToolButton(string icon, string key, Action onClick, float width = ItemButton.Side) : base(onClick, Axis.Vertical)
    {
        this.Named(key).AsCard().Spaced(6).Padded(new Insets(10, 8, 10, 0)).Sized(width, ItemButton.Side + Metrics.CardLip)
            .With(new ButtonHelp())
            .With(_icon, _word);
        Show(icon, key);
    }

    public void Show(string icon, string key)
    {
        // The icon name gets a prefix, so "eraser" asks for the sprite icon_eraser.
        _icon.Sprite = Art($"icon_{icon}");
        _word.Localize(key);
    }
}
