/*
 * Holds the actions behind the developer dialog's rows, which change live game state and progress
 * through the games' own managers. Handlers that alter the player's data call `SaveData` after
 * their changes, and most end in `Report`, which logs the detail and shows a common tip. Typed
 * values come from the text fields that the layout creates.
 */
using System.Globalization;
using Kelvo.Games.Logic.Hanoi;
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Games.Unblock.Unblock2;

namespace Kelvo.App;

/// <summary>Shortcuts for developers. The home screen offers it only with the setting <c>TestMode</c>.</summary>
public sealed partial class DebugDialog : BaseUI
{
    private const int PlaysOfARegular = 20;
    private const int FullStars = 3;

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Levels count from 0 here: with 40 levels in a difficulty, states 0 to 39 are saved and
    /// `levelPass` becomes 39, the index of the last.
    /// </summary>
    public void OnBtnUnlockAllUnblock1()
    {
        foreach (var (difficulty, levels) in Block1GameManager.totalLevel.Index())
        {
            for (var level = 0; level < levels; level++)
            {
                Block1DataManager.Instance.SaveLevelState(difficulty, level);
            }

            Block1GameManager.Instance.levelPass[difficulty] = levels - 1;
        }

        Block1DataManager.Instance.init();
        Player.SaveData();
        Report("Every level of the first exit puzzle is unlocked");
    }

    /// <summary>
    /// Levels count from 1 here, unlike in the first puzzle: a `MaxLevel` of 30 stores levels 1 to
    /// 30 with full stars, and 30 as the pack's completed level.
    /// </summary>
    public void OnBtnUnlockAllUnblock2()
    {
        var data = Block2DataManager.Instance;
        foreach (var row in ConfigUnBlockChallenge.datas)
        {
            var pack = data.GetBlock2Data(row.DifficultId);
            pack.completedLevel = row.MaxLevel;
            data.AddOrUpdateBlock2Data(pack);
            for (var level = 1; level <= row.MaxLevel; level++)
            {
                data.AddOrUpdateBlock2LevelData(new() { levelId = level, packId = row.DifficultId, starEarn = FullStars });
            }
        }

        Player.SaveData();
        Report("Every level of the second exit puzzle is unlocked");
    }

    /// <summary>
    /// Sets the count rather than adding to it, so a higher one is lowered to 20.
    /// </summary>
    public void OnBtnPlaytimes20()
    {
        Player.PlayTimes = PlaysOfARegular;
        Player.SaveData();
        Report("已设置播放次数为20");
    }

    /// <summary>
    /// Nothing is saved: `KelvoApp.Start` sets the flag from the settings again at the next launch.
    /// </summary>
    public void OnBtnDebugOnOff()
    {
        PlayerData.testMode = !PlayerData.testMode;
        Report(nameof(OnBtnDebugOnOff));
    }

    public void OnChangeItem()
    {
        // Unreadable text, a count of 0 or less, and an item without a `Config` are all refused
        // before anything is added.
        if (Utils.StrToAward(_inputFieldItem.Text) is not { Num: > 0, Config: not null } award)
        {
            EngineLog.Error("[Debug] 请输入正确的物品ID");
            _inputFieldItem.Wiggle(degrees: 2);
            return;
        }

        // The award dialog that shows the items is confirmation enough.
        ItemManager.Instance.AddItemData(award);
        Player.SaveData();
        EngineLog.Info($"[Debug] {award.Num} x {award.Id}");
    }

    public void OnBtnSetMinesweeperLevel()
    {
        var level = LevelIn(_inputFieldItemMinesweeperLevel);
        MinesweeperDataManager.Instance.ForceUnlockLevel(level);
        Report($"扫雷关卡已设为 {level}，下次进入游戏生效");
    }

    public void OnBtnMinesweeperRevealAll()
    {
        var game = MinesweeperGameManager.Instance;
        // Revealing needs a game that is ready or under way; in other states only a tip is shown.
        if (game.State is not (MinesweeperGameState.Ready or MinesweeperGameState.Playing))
        {
            UIManager.Instance.OpenTip(Localization.GetString("Debug.NoMinesGame"));
            return;
        }

        for (var row = 0; row < game.Rows; row++)
        {
            for (var col = 0; col < game.Cols; col++)
            {
                // The state is read afresh for each cell, so one that an earlier `Reveal` has
                // already opened is not revealed again.
                if (game.GetCellState(row, col) == CellState.Hidden && !game.IsMine(row, col))
                {
                    game.Reveal(row, col);
                }
            }
        }

        Report("扫雷翻开所有安全格");
    }

    public void OnBtnSetHanoiTowerLevel()
    {
        var level = LevelIn(_inputFieldItemHanoiTowerLevel);
        HanoiTowerDataManager.Instance.ForceUnlockLevel(level);
        Report($"汉诺塔关卡已设为 {level}，下次进入游戏生效");
    }

    public void OnExit() => SlideOut();

    /// <summary>
    /// Text that is empty, not a whole number or too large for an `int` gives level 1: "12" gives
    /// 12, "abc" gives 1.
    /// </summary>
    private static int LevelIn(TextField field) =>
        int.TryParse(field.Text, CultureInfo.InvariantCulture, out var level) ? level : 1;

    /// <summary>
    /// `text` goes only to the log; the tip on screen is the same for every caller.
    /// </summary>
    private static void Report(string text)
    {
        EngineLog.Info($"[Debug] {text}");
        UIManager.Instance.OpenTip(Localization.GetString("Debug.Done"));
    }
}
