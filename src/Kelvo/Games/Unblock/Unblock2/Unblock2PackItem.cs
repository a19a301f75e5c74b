/*
 * Supplies the base item with a pack's config row and saved progress: whether it is open, what
 * locks it and what entering or unlocking does. Init has to run first, because the overrides read
 * the two fields it sets. Unlocks are saved through Block2DataManager, and entering is left to the
 * level screen.
 */
namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>A pack of the second exit puzzle, which stars earned in another pack open.</summary>
public sealed class Unblock2PackItem : PackItem
{
    private ConfigUnBlockChallenge _config = null!;
    private Unblock2LevelUI _levelUI = null!;

    protected override bool IsOpen => Saved.GetBlock2Data(_config.DifficultId).IsOpen;

    /// <summary>
    /// The name and stars are those of the pack in Param1, whose stars open this one. There is no
    /// lock when no condition has the row's id.
    /// </summary>
    protected override PackLock? Lock => ConfigCondition.GetByKey(_config.ConditionId) is { } condition
        ? new(condition, condition.ConditionDesc, Saved.PackName(condition.Param1), Saved.PackStartEarn(condition.Param1))
        : null;

    protected override string UnlockedText => Localization.GetString(_config.Desc);

    private static Block2DataManager Saved => Block2DataManager.Instance;

    public void Init(ConfigUnBlockChallenge config, Unblock2LevelUI levelUI)
    {
        (_config, _levelUI) = (config, levelUI);
        // Passes the pack's id less one, so id 1 becomes 0.
        Show(config.Name, config.DifficultId - 1, config.Btn_BgIndex);
    }

    protected override void Enter() => _levelUI.SelectPack(_config);

    protected override void Unlock() => Saved.UnlockPack(_config.DifficultId);

    protected override void UnlockForToday() => Saved.UnlockTodayPack(_config.DifficultId);

    protected override void ShowOpen() =>
        Tile.ShowProgress(
            Saved.PackStartEarn(_config.DifficultId), _config.MaxLevel * Block2GameManager.StarsPerLevel, countsStars: true);
}
