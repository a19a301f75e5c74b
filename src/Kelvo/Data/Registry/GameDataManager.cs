namespace Kelvo.Data;

/// <summary>The games of the collection, which of them is being played, and where its scores go.</summary>
public sealed class GameDataManager : Singleton<GameDataManager>, IInitBeforeLogin
{
    private const string NumberBlockName = "NumberBlock";

    private readonly RecordList<GameData> _gameDataList = [];

    /// <summary>Set by the home screen's tile before it opens the game; 0 until then.</summary>
    public int CurrentGameId { get; set; }

    private ConfigGame? CurrentGame => ConfigGame.GetByKey(CurrentGameId);

    private static IModeLeaderboards? ModeBoards => SavedManagers.All.OfType<IModeLeaderboards>().FirstOrDefault();

    /// <summary>Gives every game of the registry a record.</summary>
    public void Init()
    {
        foreach (var game in ConfigGame.datas)
        {
            GetGameData(game.Id);
        }
    }

    public override void LoadData(Dictionary<string, object?> dict)
    {
        _gameDataList.Load(dict, PlayerInfo.KeyGameData);
        Init();
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeyGameData] = _gameDataList.ToString();

    /// <summary>The games of the home screen, in saved order; games that are new to the profile come last.</summary>
    public List<GameData> GetGameDataList() => _gameDataList.FindAll(game => game.Config?.IsShow == 1);

    public GameData GetGameData(int id) => _gameDataList.GetOrAdd(game => game.id == id, () => new() { id = id });

    public GameData GetCurrentGameData() => GetGameData(CurrentGameId);

    public void UpdateLastPlayTime(int id) => GetGameData(id).LastPlayTime = Runtime.Current.Now;

    public string CurrentGameName() => CurrentGame is { } game ? Localization.GetString(game.Name) : "";

    /// <summary>The platform's leaderboard of a game; empty when it has none.</summary>
    public string LeaderboardId(int gameId) => ConfigGame.GetByKey(gameId) switch
    {
        null => "",
        { Name: NumberBlockName } => ModeBoards?.GetLeaderBoardIdByGameMode(PlayerData.GameMode) ?? "",
        var game => game.LeaderBoardId,
    };

    /// <summary>The game server's rank list of a game; 0 when it has none.</summary>
    public int ServerLeaderboardId(int gameId) => ConfigGame.GetByKey(gameId) switch
    {
        null => 0,
        { Name: NumberBlockName } => ModeBoards?.GetServerLeaderBoardIdByGameMode(PlayerData.GameMode) ?? 0,
        _ => gameId,
    };

    public string ServerLeaderboardName(int gameId) => ConfigGame.GetByKey(gameId) switch
    {
        null => "",
        { Name: NumberBlockName } => ModeBoards?.GetServerLeaderBoardNameByGameMode(PlayerData.GameMode) ?? "",
        var game => Localization.GetString("Rank.GameTitle", Localization.GetString(game.Name), Localization.GetString("Rank.title")),
    };

    public string CurrentLeaderboardId() => LeaderboardId(CurrentGameId);

    public bool HasLeaderboard() => CurrentLeaderboardId().Length > 0;

    public bool ShouldShowLeaderboard() => ChannelManager.Instance.ShowLeadboard && HasLeaderboard();

    /// <summary>Posts to the game server on a channel with network, else to the platform; there is no fallback.</summary>
    public void PostCurrentScoreToLeaderboard(int score)
    {
        if (score <= 0)
        {
            return;
        }

        if (!ChannelManager.Instance.HasNetwork)
        {
            if (HasLeaderboard())
            {
                KelvoSdkManager.Instance.PostScoreToLeaderboard(CurrentLeaderboardId(), score);
            }
        }
        else if (ServerLeaderboardId(CurrentGameId) is > 0 and var listId)
        {
            RankDataManager.Instance.SubmitScore(listId, score, line: 0);
        }
    }

    public void OpenLeaderboardUI()
    {
        if (CurrentGame is not { } game || !HasLeaderboard())
        {
            return;
        }

        if (!ChannelManager.Instance.HasNetwork)
        {
            KelvoSdkManager.Instance.OpenLeaderBoard(CurrentLeaderboardId());
        }
        else if (ServerLeaderboardId(game.Id) is > 0 and var listId)
        {
            UIManager.Instance.OpenUI(UIID.RankDialog, listId, ServerLeaderboardName(game.Id), game.GameModeType);
        }
    }

    public void ShareScore(int score, int level, bool isScore)
    {
        if (CurrentGame is null)
        {
            return;
        }

        var name = CurrentGameName();
        var body = Localization.GetString(isScore ? "ShareScore" : "ShareLevel", name, isScore ? score : level);
        ShareManager.Instance.Share(Localization.GetString("ShareTitle", name), body);
    }
}
