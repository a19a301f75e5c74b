/*
 * Hosts a Classic2048Manager and passes the buttons on to it, checking items through ItemUse on
 * the way. The manager sends no score events; OnFrame compares its score with the last one shown
 * and refreshes the undo and hammer buttons every frame.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Numbers.Classic2048;

/// <summary>The screen of 2048. Every opening starts a new game.</summary>
public sealed partial class Classic2048GameUI : GameScreen
{
    private int _lastScore;

    public Classic2048Manager Board { get; } = new();

    public override void Open(object?[] args)
    {
        base.Open([args.At(0, AninPostionType.RightToCenter)]);
        AudioManager.Instance.PlayMusic("bg1");
        StartGame();
    }

    public void NewGame()
    {
        Log.Info("NewGame~~~~~~~~~~~~~~~~~~~~");
        PlayerInfo.Instance.PlayTimes++;
        StartGame();
    }

    public void OnHomeBtnClick() => OpenMenu();

    public void OnSettingBtnClick() => SettingDialog.Show();

    public void OnUndoBtnClick()
    {
        // With no step to take back, the item is not even tried.
        if (Board.GetUndoCount() > 0)
        {
            ItemUse.Try(ItemType.Undo, Board.Undo);
        }
    }

    public void OnShuffleBtnClick() => ItemUse.Try(ItemType.Shuffle, Board.Shuffle);

    /// <summary>Arming is free: the hammer is spent when it lands.</summary>
    public void OnHammerBtnClick()
    {
        // An armed hammer can be put away without asking for the item again.
        if (Board.isHammerMode || ItemUse.HasOrOffer(ItemType.Hammer))
        {
            Board.OnHammer();
        }
    }

    protected override void OnMenuRetry() => NewGame();

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (Board.Score != _lastScore)
        {
            UpdateScore();
        }

        _undo.Interactable = Board.GetUndoCount() > 0;
        _hammer.IsArmed = Board.isHammerMode;
    }

    private void StartGame()
    {
        Board.InitGame();
        // Drawn without comparing, because a first game starts at 0, which equals _lastScore, and
        // OnFrame would leave the header unpainted.
        UpdateScore();
        UpdateHighScore();
    }

    private void UpdateScore() => _header.ShowScore(_lastScore = Board.Score);

    /// <summary>
    /// Called from StartGame alone, so the best shown during a game is the one it began with.
    /// </summary>
    private void UpdateHighScore() => _header.ShowBest(Classic2048DataManager.Instance.GetHighScore());
}
