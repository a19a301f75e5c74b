namespace Kelvo.Framework;

/// <summary>Keeps something in one of two colours, by the dark or light look, for as long as it is live.</summary>
public abstract class ThemeHandler(Color dark, Color light) : Component
{
    protected abstract void Apply(Color color);

    protected override void OnEnabled()
    {
        ThemeManager.OnThemeChangedEvent += OnThemeChanged;
        OnThemeChanged(ThemeManager.instance.isDarkTheme);
    }

    protected override void OnDisabled() => ThemeManager.OnThemeChangedEvent -= OnThemeChanged;

    private void OnThemeChanged(bool isDarkTheme) => Apply(isDarkTheme ? dark : light);
}

/// <summary>Colours the scene's background.</summary>
public sealed class ThemeCameraHandler(Color dark, Color light) : ThemeHandler(dark, light)
{
    protected override void Apply(Color color) => Scene.Background = color;
}

/// <summary>Colours the image or box it is on.</summary>
public sealed class ThemeSpriteHandler(Color dark, Color light) : ThemeHandler(dark, light)
{
    protected override void Apply(Color color) => (Node as Graphic)?.Color = color;
}

/// <summary>Colours the label it is on.</summary>
public sealed class ThemeTextHandler(Color dark, Color light) : ThemeHandler(dark, light)
{
    protected override void Apply(Color color) => (Node as Label)?.Color = color;
}
