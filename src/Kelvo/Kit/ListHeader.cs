namespace Kelvo.Kit;

/// <summary>The top of a list of packs or levels: a title bar with a leaderboard button, and a line about the list.</summary>
public sealed class ListHeader : Node
{
    /// <summary>Where the list begins.</summary>
    public const float ListTop = 280;

    public ListHeader(Action onBack, Action onLeaderboard, Image totalMark)
    {
        var titleBar = new TitleBar(null, onBack);
        Heading = titleBar.Heading;
        Leaderboard = IconButton("rank", onLeaderboard).Named("Common.Leaderboard");
        Summary = Cluster(totalMark.Sized(48), Total).Spaced(10);
        this.High(ListTop).Top().With(
            titleBar,
            Leaderboard.Pin(Anchor.TopRight, Metrics.Margin, Metrics.Margin),
            Row(Description, Summary).High(ListTop - Metrics.ContentTop - 16).Top(Metrics.ContentTop, Metrics.Margin + 8));
    }

    public Label Heading { get; }

    public Button Leaderboard { get; }

    public Label Description { get; } = Caption().Left().OneLine().Flexible();

    /// <summary>Sums up the player's progress, at the right.</summary>
    public Label Total { get; } = Figure(TextStyles.Heavy(38));

    /// <summary>The total together with its picture.</summary>
    public Node Summary { get; }
}
