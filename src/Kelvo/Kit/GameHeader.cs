namespace Kelvo.Kit;

/// <summary>The top of a game screen: the menu button, and the score or level in the middle with a line under it.</summary>
public sealed class GameHeader : Node
{
    private readonly Image _star = Picture("star_on", 46).Hidden();
    private readonly float _scoreSize;
    private long? _score;

    /// <param name="cornerButton">A <see cref="Widgets.MenuButton"/> or a <see cref="Widgets.BackButton"/>.</param>
    /// <param name="isCompact">Sets the score between the corners, for a tall board that starts at the content's top.</param>
    public GameHeader(Button cornerButton, bool isCompact = false)
    {
        _scoreSize = isCompact ? 92 : TextStyles.Score.Size;
        Headline = Figure(TextStyles.Heavy(_scoreSize)).Sized(isCompact ? 440 : 760, isCompact ? 100 : 130);
        Subline = Figure(TextStyles.Bold(isCompact ? 38 : 42, Palette.Muted));
        this.High(isCompact ? Metrics.ContentTop : Metrics.BoardTop).Top().With(
            cornerButton,
            Headline.Pin(Anchor.Top, y: isCompact ? 24 : 148),
            Row(_star, Subline).Spaced(12).High(56).Top(isCompact ? 120 : 282, Metrics.Margin));
    }

    public Label Headline { get; }

    public Label Subline { get; }

    /// <summary>Shows the score, with a small beat when it has gone up.</summary>
    public void ShowScore(long score)
    {
        if (score > _score)
        {
            Headline.Pulse(1.08f);
        }

        _score = score;
        (Headline.FontSize, Headline.Text) = (_scoreSize, Grouped(score));
    }

    public void ShowBest(long best)
    {
        _star.Active = true;
        Subline.Localize("Common.BestScore", Grouped(best));
    }

    public void HideBest() => (_star.Active, Subline.Text) = (false, "");

    public void ShowLevel(int level, string subline = "") =>
        ShowTitle(Localization.GetString("Common.LevelNumber", level), subline);

    public void ShowTitle(string title, string subline = "")
    {
        (Headline.FontSize, Headline.Text) = (88, title);
        (_star.Active, Subline.Text) = (false, subline);
    }
}
