namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>
/// The first exit puzzle: which level is being played, and how far each pack is passed. Packs and levels count from 0.
/// </summary>
public sealed class Block1GameManager
{
    private const int NonePassed = -1;

    public static Block1GameManager Instance => Runtime.Current.Get<Block1GameManager>();

    /// <summary>The number of levels in each pack.</summary>
    public static IReadOnlyList<int> totalLevel { get; } = [50, 50, 50, 50, 50];

    /// <summary>The highest level passed in each pack, or -1.</summary>
    public Dictionary<int, int> levelPass { get; } =
        Enumerable.Range(0, totalLevel.Count).ToDictionary(pack => pack, _ => NonePassed);

    /// <summary>The current pack.</summary>
    public int difficulty { get; set; }

    public int cLevel { get; set; }

    public int configId { get; private set; }

    /// <summary>While set, no block can be picked up.</summary>
    public bool isLock { get; set; }

    /// <summary>Set by the developers' test scene.</summary>
    public bool isTesting { get; set; }

    /// <summary>The hints left for the <see cref="TipPanel"/>.</summary>
    public int tipRemain { get; set; }

    /// <summary>The game screen, created on first use.</summary>
    public Unblock1GameUI GameUI => (Unblock1GameUI)UIManager.Instance.Get(UIID.Unblock1GameUI)!;

    public Unblock1Controller Blockout => GameUI.Board;

    public void InitGame(int _difficulty, int _levelId, int _configId) =>
        (difficulty, cLevel, configId) = (_difficulty, _levelId, _configId);

    public void StartGame()
    {
        Blockout.init();
        if (PlayerData.GameMode == GameMode.UnBlock1)
        {
            Block1DataManager.Instance.RecordPlayTimes(difficulty, cLevel);
        }
    }

    public void WinGame(int difficulty)
    {
        if (PlayerData.GameMode != GameMode.UnBlock1)
        {
            return;
        }

        isLock = false;
        SetPassLevel(difficulty, cLevel);
        Block1DataManager.Instance.SaveLevelState(difficulty, cLevel);
        UIManager.Instance.OpenUI(UIID.Unblock1WinDialog, AninPostionType.RightToCenter);
        LogEventManager.Instance.LogEvent(
            LogEventType.UnBlock1, new() { ["packId"] = difficulty, ["level"] = cLevel, ["uid"] = PlayerInfo.Instance.SdkUid });
    }

    public int PassLevelCount(int diffId) => levelPass.GetValueOrDefault(diffId, NonePassed) + 1;

    public int AllPassLevelCount()
    {
        var count = levelPass.Keys.Sum(PassLevelCount);
        Log.Info($"all pass level count {count}");
        return count;
    }

    /// <summary>Never lowers what was passed.</summary>
    public void SetPassLevel(int diff, int passLevel) => levelPass[diff] = Math.Max(PassLevelCount(diff) - 1, passLevel);

    public bool IsLastLevel(int diffId, int level) => level >= totalLevel[diffId] - 1;

    public void resetData() => isLock = false;
}
