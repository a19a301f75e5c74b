using System.Globalization;

namespace Kelvo.Data;

/// <summary>The player: identity, currencies and counters, and the profile that stores them with every game's progress.</summary>
public sealed partial class PlayerInfo
{
    private const string FallbackNamePrefix = "P";
    private const int ScorePerExp = 10;

    private string _playerId = "";
    private string _playerName = "";
    private int _setNicknameTimes;
    private int _playtimes;
    private int _oldPlaytimes;
    private int _coin;
    private int _gem;

    public event Action? OnChangeNickNameEvent;

    public event Action? OnChangePlayerIdEvent;

    public static PlayerInfo Instance => Runtime.Current.Get<PlayerInfo>();

    public string Version => GameConfig.Version;

    /// <summary>The platform's id of the user, which names the profile file.</summary>
    public string SdkUid { get; private set; } = "";

    /// <summary>The game server's id of the player. Setting it to an empty text changes nothing.</summary>
    public string PlayerId
    {
        get => _playerId;
        set
        {
            if (!string.IsNullOrEmpty(value) && value != _playerId)
            {
                _playerId = value;
                NotifyPlayerIdChanged();
            }
        }
    }

    /// <summary>The chosen name; until there is one, "P" and the player's id.</summary>
    public string PlayerName
    {
        get
        {
            if (IsFallbackPlayerName(_playerName))
            {
                _playerName = FallbackNamePrefix + (PlayerId.Length > 0 ? PlayerId : SdkUid);
            }

            return SanitizePlayerName(_playerName);
        }
        set
        {
            if (value != _playerName)
            {
                _playerName = value;
                NotifyNickNameChanged();
            }
        }
    }

    public int SetNicknameTimes
    {
        get => _setNicknameTimes;
        set
        {
            if (value != _setNicknameTimes)
            {
                _setNicknameTimes = value;
                Store.SetInt(nameof(SetNicknameTimes), value);
                Store.Save();
                EventCenter.NotifyEvent(eEventType.SetNicknameTimesChanged);
            }
        }
    }

    /// <summary>A change is announced and saved. Spending more than there is changes nothing.</summary>
    public int Coin
    {
        get => _coin;
        set => ChangeBalance(ref _coin, value, eEventType.CoinChanged);
    }

    /// <inheritdoc cref="Coin"/>
    public int Gem
    {
        get => _gem;
        set
        {
            var before = _gem;
            ChangeBalance(ref _gem, value, eEventType.GemChanged);
            var change = _gem > before ? LogEventType.AddGem : LogEventType.RemoveGem;
            LogEventManager.Instance.LogEvent(change, new() { ["uid"] = SdkUid });
        }
    }

    /// <summary>The games played, those counted by an older profile included. It is written with the next save.</summary>
    public int PlayTimes
    {
        get => _playtimes + _oldPlaytimes;
        set => _playtimes = value - _oldPlaytimes;
    }

    public static bool IsFallbackPlayerName(string? text) =>
        text is null or "" or FallbackNamePrefix
        || (text.StartsWith(FallbackNamePrefix, StringComparison.Ordinal)
            && long.TryParse(text.AsSpan(FallbackNamePrefix.Length), CultureInfo.InvariantCulture, out _));

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(text))]
    public static string? SanitizePlayerName(string? text) => text?.Replace("\r", "").Replace("\n", "").Replace("\t", "").Trim();

    /// <summary>The start-up step, before any login.</summary>
    public void Init()
    {
        EventCenter<byte[]>.AddListener(eEventType.GetServerData, OnGetServerData);
        foreach (var manager in SavedManagers.All.OfType<IInitBeforeLogin>())
        {
            manager.Init();
        }
    }

    public void NotifyPlayerIdChanged() => OnChangePlayerIdEvent?.Invoke();

    public void NotifyNickNameChanged() => OnChangeNickNameEvent?.Invoke();

    public void SavePlayerName()
    {
        if (_hasLoadData)
        {
            SaveData();
        }
        else
        {
            Log.Error("SavePlayerName don't load data 000000");
        }
    }

    public int GetDailyLevel() => TimeUtils.GetTodayDay();

    public string GetTodayDateString() => Runtime.Current.Now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    public int GetExpByScore(GameMode mode, int score) => score / ScorePerExp;

    /// <summary>Does nothing: scores reach the leaderboards through <see cref="GameDataManager"/>.</summary>
    public void SubmitScoreToLeadBoard(GameMode mode, int score, int param = 0)
    {
    }

    /// <inheritdoc cref="SubmitScoreToLeadBoard"/>
    public void CheckAndSubmitScoreToLeadBoard()
    {
    }

    private void ChangeBalance(ref int balance, int value, eEventType changed)
    {
        if (Balance.Assign(balance, value) is { } result && result != balance)
        {
            balance = result;
            EventCenter<int>.NotifyEvent(changed, result);
            SaveData();
        }
    }
}
