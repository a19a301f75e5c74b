/*
 * Copies the current theme's picture or colour from ThemeManger onto the node that holds this
 * component. It subscribes to nothing, so after SetThemeById the node keeps its old look until
 * UpdateUI runs again. The item type given at construction decides which part of the theme is
 * used.
 */
namespace Kelvo.Framework;

/// <summary>Dresses the image or label it is on in the colour theme, whenever its panel calls <see cref="UpdateUI"/>.</summary>
public sealed class ThemeHelp(ThemeHelp.ItemType type) : Component
{
    public enum ItemType
    {
        BgSprite,
        BgHomeSprite,
        TextColor,
        ImageColor,
    }

    public void UpdateUI()
    {
        var themes = ThemeManger.Instance;
        // Both the item type and the node's class must match; a TextColor item on an Image, for
        // example, changes nothing.
        switch (type, Node)
        {
            case (ItemType.BgSprite, Image image):
                image.Sprite = themes.bgSprite;
                image.Color = themes.currentTheme.bgColor;
                break;
            case (ItemType.BgHomeSprite, Image image):
                image.Sprite = themes.bgHomeSprite;
                image.Stretches = true;
                image.Color = themes.currentTheme.bgHomeColor;
                EngineLog.Error("ThemeManger.Instance.bgHomeSprite;" + image.Sprite?.Name);
                break;
            case (ItemType.TextColor, Label label):
                label.Color = themes.currentTheme.fontColor;
                break;
            case (ItemType.ImageColor, Graphic graphic):
                graphic.Color = themes.currentTheme.imageColor;
                break;
        }
    }
}
