namespace Kelvo.Games.Unblock.Daily;

/// <summary>Offers the leaderboards of the challenges of the current game mode.</summary>
public sealed class TodayChallengeLeaderBoardDialog : BaseUI
{
    private Pool<TodayChallengeLeaderBoardItem> _items = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        _items.Show(ConfigTodayChallenge.datas.Where(row => row.GameMode == PlayerData.GameMode), (item, row) => item.Init(row));
    }

    public void OnExit() => SlideOut();

    protected override Node Layout()
    {
        var list = Column().Spaced(20);
        _items = new Pool<TodayChallengeLeaderBoardItem>(list, () => new TodayChallengeLeaderBoardItem());
        return DialogFrame("Common.Leaderboard", OnExit, list).Medallion(new Image(Art("trophy")));
    }
}

public sealed class TodayChallengeLeaderBoardItem : Button
{
    private readonly PackPicture _picture = new();
    private readonly Label _title = Heading().Left().OneLine();
    private string _leaderBoardId = "";

    public TodayChallengeLeaderBoardItem()
    {
        Clicked += OnClickItem;
        this.Filled(Palette.Paper, Metrics.CardRadius).Padded(new Insets(24, 12, 36, 12)).Spaced(20).Flexible()
            .With(new ButtonHelp())
            .With(_picture.Scaled(0.75f), _title.Flexible(), Icon("forward", 40, Palette.Muted));
    }

    public void Init(ConfigTodayChallenge config)
    {
        (Name, _leaderBoardId) = (config.LeaderBoardId, config.LeaderBoardId);
        _title.Localize(config.LeaderBoardName);
        _picture.Show(config.DifficultId - 1, config.Btn_BgIndex);
    }

    public void OnClickItem() => KelvoSdkManager.Instance.OpenLeaderBoard(_leaderBoardId);
}
