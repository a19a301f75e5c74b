/*
 * Pauses the falling-block mode behind a dialog that resumes, restarts or leaves the game and
 * chooses the side of the keys. Opening it also stores the game. A chosen tab writes OperatorType
 * at once, but the keys change only when the continue path opens InGameUI again, whose UpdateUI
 * reads it.
 */
using Kelvo.Games.Blocks.Zinnia;

namespace Kelvo.Games.Blocks.Falling;

/// <summary>The falling-block mode's menu, with the choice of the side that its keys are on.</summary>
public sealed class PauseUI : BaseUI
{
    /// <summary>
    /// The position of an entry is the OperatorType it stores and the index of its row of keys in
    /// InGameUI, so the order must match there.
    /// </summary>
    private static readonly (string Name, string Key)[] Layouts =
        [("toggleA", "Falling.BothHands"), ("toggleB", "Falling.LeftHand"), ("toggleC", "Falling.RightHand")];

    private Toggle[] _toggles = [];

    /// <summary>
    /// A stored type outside the list selects the last tab, the same fallback that InGameUI uses.
    /// The tab is set silently, so that showing a choice does not count as making one.
    /// </summary>
    public override void Open(object?[] args)
    {
        base.Open(args);
        (_toggles.ElementAtOrDefault(PlayerInfo.Instance.OperatorType) ?? _toggles[^1]).SetSilently(true);
        UpdateUI();
    }

    /// <summary>
    /// Saves and draws nothing, despite its name; the zinnia mode has level data to store besides.
    /// </summary>
    public void UpdateUI()
    {
        BlockModes.SaveGameData();
        if (PlayerData.GameMode == GameMode.zinnia)
        {
            ZinniaGameManager.Instance.SaveLevelData();
        }
    }

    protected override Node Layout()
    {
        var group = new ToggleGroup();
        _toggles = [.. Layouts.Select((layout, operatorType) => LayoutTab(layout.Name, layout.Key, operatorType, group))];
        return DialogFrame("Blocks.Paused", onDismiss: OnContineButtomClick,
            Caption("Falling.Keys"),
            Row(_toggles).Spaced(6),
            LinkRow("palette", "Theme.Title", () => UIManager.Instance.OpenUI(UIID.ThemeUI)),
            PrimaryButton("Common.Continue", OnContineButtomClick, "play"),
            Row(
                QuietButton("Common.Home", OnHomeButtomClick, "home"),
                QuietButton("Common.Retry", OnReplayButtomClick, "retry")));
    }

    private static Toggle LayoutTab(string name, string key, int operatorType, ToggleGroup group)
    {
        var tab = Tab(key, group).Named(name);
        tab.Changed += isOn =>
        {
            EngineLog.Info($"{name} change {(isOn ? "On" : "Off")}");
            // Changing tabs also switches the old one off, and only the tab that goes on may write
            // its type.
            if (isOn)
            {
                PlayerInfo.Instance.OperatorType = operatorType;
            }
        };
        return tab;
    }

    private void OnHomeButtomClick()
    {
        UIGameFalling.Instance.SetGamePause(false);
        this.LeaveForHome();
    }

    private void OnReplayButtomClick()
    {
        GemRevives.Instance.Reset();
        UIGameFalling.Instance.Restart();
        // Retry shares the way out with continue, which lifts the pause, closes the dialog and
        // shows the restarted game.
        OnContineButtomClick();
    }

    private void OnContineButtomClick()
    {
        UIGameFalling.Instance.SetGamePause(false);
        Close();
        UIManager.Instance.OpenUI(UIID.InGameUI);
    }
}
