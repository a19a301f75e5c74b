/*
 * A pooled row whose Init sets the title, picture and leaderboard id of a challenge, and whose
 * click opens that leaderboard.
 */
namespace Kelvo.Games.Unblock.Daily;

/// <summary>A row that opens the leaderboard of one challenge.</summary>
public sealed class TodayChallengeLeaderBoardItem : Button
{
    private readonly PackPicture _picture = new();
    private readonly Label _title = Heading().Left().OneLine();
    private string _leaderBoardId = "";

    public TodayChallengeLeaderBoardItem()
    {
        // One subscription is enough for repeated Init calls, because the handler reads the id at
        // the time of the click.
        Clicked += OnClickItem;
        this.Filled(Palette.Paper, Metrics.CardRadius).Padded(new Insets(24, 12, 36, 12)).Spaced(20).Flexible()
            .With(new ButtonHelp())
            .With(_picture.Scaled(0.75f), _title.Flexible(), Icon("forward", 40, Palette.Muted));
    }

    public void Init(ConfigTodayChallenge config)
    {
        (Name, _leaderBoardId) = (config.LeaderBoardId, config.LeaderBoardId);
        _title.Localize(config.LeaderBoardName);
        // The picture is chosen by the pack number less one, so DifficultId 1 passes 0.
        _picture.Show(config.DifficultId - 1, config.Btn_BgIndex);
    }

    public void OnClickItem() => KelvoSdkManager.Instance.OpenLeaderBoard(_leaderBoardId);
}
