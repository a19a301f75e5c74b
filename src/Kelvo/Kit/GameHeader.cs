namespace Kelvo.Kit;

/// <summary>The top of a game screen: the menu button, and the score or level in the middle with a line under it.</summary>
public sealed class GameHeader : Node
{
    private readonly Image _star = Picture("star_on", 46).Hidden();
    private long? _score;

    /// <param name="cornerButton">A <see cref="Widgets.MenuButton"/> or a <see cref="Widgets.BackButton"/>.</param>
    public GameHeader(Button cornerButton)
    {
        Headline = Figure(TextStyles.Score).Sized(760, 130);
        Subline = Figure(TextStyles.Bold(42, Palette.Muted));
        this.High(Metrics.BoardTop).Top().With(
            cornerButton,
            Headline.Pin(Anchor.Top, y: 148),
            Row(_star, Subline).Spaced(12).High(56).Top(282, Metrics.Margin));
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
        (Headline.FontSize, Headline.Text) = (TextStyles.Score.Size, Grouped(score));
    }

    public void ShowBest(long best)
    {
        _star.Active = true;
        Subline.Localize("Common.BestScore", Grouped(best));
    }

    public void ShowLevel(int level, string subline = "") =>
        ShowTitle(Localization.GetString("Common.LevelNumber", level), subline);

    public void ShowTitle(string title, string subline = "")
    {
        (Headline.FontSize, Headline.Text) = (88, title);
        (_star.Active, Subline.Text) = (false, subline);
    }
}
