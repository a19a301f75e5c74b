namespace Kelvo.Kit;

/// <summary>The shared measures, in units of the 1080 by 1920 canvas.</summary>
public static class Metrics
{
    public const float Margin = 48;
    public const float Gap = 30;
    public const float CardRadius = 40;
    public const float CardLip = 8;
    public const float DialogRadius = 64;
    public const float DialogWidth = 880;
    public const float ButtonHeight = 124;
    public const float IconButtonSize = 104;

    /// <summary>The width of a list or card between the side margins.</summary>
    public const float ContentWidth = Scene.Width - 2 * Margin;

    /// <summary>Where content starts under a title bar.</summary>
    public const float ContentTop = 190;

    /// <summary>The widest a board's card gets.</summary>
    public const float BoardWidth = Scene.Width - 72;

    /// <summary>Where a board starts under a game header.</summary>
    public const float BoardTop = 380;

    /// <summary>The room that the item bar takes at the bottom.</summary>
    public const float ItemBarHeight = 240;
}
