namespace Kelvo.Framework;

/// <summary>Keeps the choice between the dark and the light look. The colour themes are <see cref="ThemeManger"/>'s.</summary>
public sealed class ThemeManager : Component
{
    // The stored number is the reverse of what the key's name suggests.
    private const string Key = "isDarkTheme";
    private const int Dark = 0;
    private const int Light = 1;

    private Action<bool>? _themeChanged;

    /// <summary>Passes true for the dark look.</summary>
    public static event Action<bool> OnThemeChangedEvent
    {
        add => instance._themeChanged += value;
        remove => instance._themeChanged -= value;
    }

    public static ThemeManager instance => Scene.Persistent<ThemeManager>();

    public bool isDarkTheme { get; private set; }

    /// <summary>Reads the stored look, and announces it when it is the light one.</summary>
    public void initThemeStatus()
    {
        isDarkTheme = Preferences.Plain.GetInt(Key, isDarkTheme ? Dark : Light) == Dark;
        if (!isDarkTheme)
        {
            _themeChanged?.Invoke(false);
        }
    }

    public void ToggleThemeStatus(bool state)
    {
        isDarkTheme = state;
        Preferences.Plain.SetInt(Key, state ? Dark : Light);
        _themeChanged?.Invoke(state);
    }

    protected override void OnEnabled() => initThemeStatus();
}
