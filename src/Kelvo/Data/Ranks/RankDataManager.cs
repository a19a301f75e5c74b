using JsonObject = System.Collections.Generic.Dictionary<string, object?>;

namespace Kelvo.Data;

/// <summary>The client of the game server's rank lists and rank rewards. Nothing of it is saved.</summary>
public sealed class RankDataManager : Singleton<RankDataManager>
{
    public const string URL_GETRANK = "rank_list2";
    public const string URL_SUBMITRANK = "rank_submit2";
    public const string URL_RANK_REWARD_INFO = "rank_reward_info";
    public const string URL_RANK_REWARD_PLAYER = "rank_reward_player";
    public const string URL_RANK_REWARD_STATE = "rank_update_reward_state";

    public const int GameIdZinnia = 101;
    public const int GameIdBlock1010 = 102;
    public const int GameIdJigsaw = 103;
    public const int GameIdHexaBlock = 109;
    public const int GameIdSlideBlock = 111;

    private static readonly int[] RankedGames = [GameIdBlock1010, GameIdZinnia, GameIdHexaBlock, GameIdSlideBlock, GameIdJigsaw];

    private int _wantedListGameId;

    /// <summary>Answers <see cref="GetRank"/>: true when <see cref="RankList"/> holds the list that was last asked for.</summary>
    public event Action<bool>? GetGetRankAction;

    /// <summary>The games that have a rank list, in the order of the rank dialog's tabs.</summary>
    public static IReadOnlyList<int> ToggleGameIds => RankedGames;

    public List<RankItem> RankList { get; } = [];

    public Dictionary<int, List<RankRewardInfoData>> RankRewardInfoDic { get; } = [];

    public List<PlayerRankRewardData> PlayerRankRewardDataList { get; } = [];

    /// <summary>The game that the latest <c>UpdatePlayerRankRewardState</c> event is about.</summary>
    public int ClaimedGameId { get; private set; }

    public bool HasPlayerRankRewardAll => PlayerRankRewardDataList.Exists(reward => reward.State == 0);

    private static bool HasNetwork => ChannelManager.Instance.HasNetwork;

    public static int GetGameIdByToggleIndex(int index) => RankedGames.ElementAtOrDefault(index);

    public static int GetToggleIndexByGameId(int gameId) => Array.IndexOf(RankedGames, gameId);

    public static bool HasRank(int gameId) => GetToggleIndexByGameId(gameId) >= 0;

    public bool HasPlayerRankReward(int gameId) => PlayerRankRewardDataList.Find(reward => reward.GameId == gameId)?.State == 0;

    public List<RankRewardInfoData>? GetRankRewardInfoList(int gameId) => RankRewardInfoDic.GetValueOrDefault(gameId);

    public RankItem? GetMyRankItem() => RankList.Find(row => row.userid == PlayerInfo.Instance.PlayerId);

    public void NotifyGetRank(bool success) => GetGetRankAction?.Invoke(success);

    public void ClearCache()
    {
        RankList.Clear();
        RankRewardInfoDic.Clear();
        PlayerRankRewardDataList.Clear();
        GetGetRankAction = null;
    }

    /// <summary>Asks for a game's list. The answer is dropped when another game's list has been asked for meanwhile.</summary>
    public void GetRank(int gameId)
    {
        Log.Info($"RankDataManager.GetRank gameId:{gameId}");
        _wantedListGameId = gameId;
        if (!HasNetwork)
        {
            NotifyGetRank(false);
            return;
        }

        Download(URL_GETRANK, ModeField(gameId), "GetRankFail", elements =>
        {
            if (gameId == _wantedListGameId)
            {
                RankList.Clear();
                RankList.AddRange(elements?.Select(ReadRankItem).OfType<RankItem>() ?? []);
                NotifyGetRank(elements is not null);
            }
        });
    }

    /// <summary>Without a player id the score is dropped, and the id is asked for so that the next one counts.</summary>
    public void SubmitScore(int gameId, int score, int line)
    {
        Log.Info($"RankDataManager.SubmitScore gameId:{gameId} score:{score}");
        if (!HasNetwork)
        {
            return;
        }

        var player = PlayerInfo.Instance;
        if (player.PlayerId.Length == 0)
        {
            LoginManager.Instance.GetUserid();
            return;
        }

        var fields = new Dictionary<string, string>
        {
            ["playername"] = player.PlayerName,
            ["coin"] = player.Coin.toStr(),
            ["gem"] = player.Gem.toStr(),
            ["mode"] = gameId.toStr(),
            ["score"] = score.toStr(),
            ["line"] = line.toStr(),
        };
        NetRequest.Instance.CallPost(
            URL_SUBMITRANK,
            Sign(score, gameId),
            fields,
            _ => EngineLog.Info("RankDataManager.SubmitScoreSuccess"),
            (code, message) => LogFailure("SubmitScoreFail", code, message));
    }

    /// <summary>Asks for a game's reward tiers; answered by the event <c>GetRankRewardInfo</c>.</summary>
    public void GetRankRewardInfo(int gameId)
    {
        Log.Info($"RankDataManager.GetRankRewardInfo gameId:{gameId}");
        Download(URL_RANK_REWARD_INFO, ModeField(gameId), "GetRankRewardInfoFail", elements =>
        {
            if (elements is not null)
            {
                RankRewardInfoDic[gameId] = [.. elements.OfType<JsonObject>().Select(ReadTier)];
            }

            EventCenter<bool>.NotifyEvent(eEventType.GetRankRewardInfo, elements is not null);
        });
    }

    /// <summary>Asks what the player has won; answered by the event <c>GetPlayerRankReward</c>.</summary>
    public void GetPlayerRankReward()
    {
        Log.Info("RankDataManager.GetPlayerRankReward");
        Download(URL_RANK_REWARD_PLAYER, [], "GetPlayerRankRewardFail", elements =>
        {
            if (elements is not null)
            {
                PlayerRankRewardDataList.Clear();
                PlayerRankRewardDataList.AddRange(elements.OfType<JsonObject>().Select(ReadPlayerReward));
            }

            EventCenter<bool>.NotifyEvent(eEventType.GetPlayerRankReward, elements is not null);
        });
    }

    /// <summary>Claims a game's reward; whoever hears <c>UpdatePlayerRankRewardState</c> grants it.</summary>
    public void UpdateRankRewardState(int gameId)
    {
        Log.Info($"RankDataManager.UpdateRankRewardState gameId:{gameId}");
        if (!HasNetwork)
        {
            Answer(false);
            return;
        }

        NetRequest.Instance.CallPost(URL_RANK_REWARD_STATE, Sign(gameId), ModeField(gameId), _ => Answer(true), (code, message) =>
        {
            LogFailure("UpdatePlayerRankRewardStateFail", code, message);
            Answer(false);
        });

        void Answer(bool success)
        {
            ClaimedGameId = gameId;
            EventCenter<bool>.NotifyEvent(eEventType.UpdatePlayerRankRewardState, success);
        }
    }

    /// <summary>Posts an unsigned request. <paramref name="done"/> gets the list in the reply, or null after a failure.</summary>
    private static void Download(string path, Dictionary<string, string> fields, string failure, Action<List<object?>?> done)
    {
        if (HasNetwork)
        {
            NetRequest.Instance.CallPost(path, "", fields, reply => done(MyJsonData.GetList(reply, "data") ?? []), Fail);
        }
        else
        {
            Fail(NetCode.DataError, "no network");
        }

        void Fail(NetCode code, string message)
        {
            LogFailure(failure, code, message);
            done(null);
        }
    }

    private static void LogFailure(string failure, NetCode code, string message) =>
        EngineLog.Error($"RankDataManager.{failure}:code:{code}___errormessage{message}");

    private static Dictionary<string, string> ModeField(int gameId) => new() { ["mode"] = gameId.toStr() };

    private static string Sign(params int[] numbers) =>
        PlayerInfo.GetMD5Hash(PlayerInfo.HTTPSECRET + PlayerInfo.Instance.PlayerId + string.Concat(numbers));

    // An element that is no object is skipped but keeps its place, so the n-th element always has rank n.
    private static RankItem? ReadRankItem(object? element, int index) => element is not JsonObject row ? null : new()
    {
        rank = index + 1,
        userid = MyJsonData.GetString(row, "playerid"),
        username = MyJsonData.GetString(row, "playername"),
        score = MyJsonData.GetInt(row, "score"),
        mode = MyJsonData.GetInt(row, "mode"),
    };

    private static RankRewardInfoData ReadTier(JsonObject row) =>
        new() { Rank = MyJsonData.GetString(row, "rank"), Rewards = ReadAwards(row, "itemids") };

    private static PlayerRankRewardData ReadPlayerReward(JsonObject row) =>
        new() { GameId = MyJsonData.GetInt(row, "mode"), Rewards = ReadAwards(row, "rewards") };

    private static List<ItemCellData> ReadAwards(JsonObject row, string key) =>
        Utils.StrToAwardList(MyJsonData.GetString(row, key), false);
}
