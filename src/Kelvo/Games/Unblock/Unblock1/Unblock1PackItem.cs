/*
 * Presents one pack from its config row, with the saved record deciding whether it is open and the
 * row's condition describing what opens it. Init must run before the other members are used, as
 * they read the row and the screen it stores. Entering hands the row back to the level screen,
 * while unlocking goes to the data manager.
 */
namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>A pack of the first exit puzzle, which levels passed in another pack open.</summary>
public sealed class Unblock1PackItem : PackItem
{
    private ConfigUnBlockNormal _config = null!;
    private Unblock1LevelUI _levelUI = null!;

    /// <summary>
    /// A pack without a saved record counts as closed.
    /// </summary>
    protected override bool IsOpen => Saved.GetBlock1Data(_config.DifficultId)?.IsOpen == true;

    /// <summary>
    /// Param1 is the id of the pack whose passed levels are counted towards the condition. A row
    /// without a known condition has no lock to show.
    /// </summary>
    protected override PackLock? Lock => ConfigCondition.GetByKey(_config.ConditionId) is { } condition
        ? new(condition, condition.ConditionDesc, Saved.ConfigPackName(condition.Param1), PassedIn(condition.Param1))
        : null;

    protected override string UnlockedText => Saved.ConfigPackDesc(_config.DifficultId);

    private static Block1DataManager Saved => Block1DataManager.Instance;

    public void Init(ConfigUnBlockNormal config, Unblock1LevelUI levelUI)
    {
        (_config, _levelUI) = (config, levelUI);
        Show(config.Name, config.DifficultId, config.Btn_BgIndex, PackPicture.Woods);
    }

    protected override void Enter() => _levelUI.OnChallengeItemClick(_config);

    protected override void Unlock() => Saved.UnlockDifficulty(_config.DifficultId);

    protected override void UnlockForToday() => Saved.UnlockTodayDifficulty(_config.DifficultId);

    protected override void ShowOpen() =>
        Tile.Detail.Localize("levelDesc", PassedIn(_config.DifficultId), Block1GameManager.totalLevel[_config.DifficultId]);

    private static int PassedIn(int pack) => Block1GameManager.Instance.PassLevelCount(pack);
}
