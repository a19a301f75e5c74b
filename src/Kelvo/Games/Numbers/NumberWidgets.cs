namespace Kelvo.Games.Numbers;

/// <summary>Template parts that the two number games share.</summary>
internal static class NumberWidgets
{
    /// <summary>Where the room between a full-size board and the item bar begins.</summary>
    public const float UnderBoard = Metrics.BoardTop + Metrics.BoardWidth + 44;

    /// <summary>Stands to the right of the menu button.</summary>
    public static Button SettingsButton(Action onClick) =>
        IconButton("settings", onClick).Pin(Anchor.TopLeft, Metrics.Margin + Metrics.IconButtonSize + 24, Metrics.Margin);

    public static Label HowToPlay(string key) => Words(key, TextStyles.Bold(40, Palette.Muted)).High(190).Top(UnderBoard, 110);
}
