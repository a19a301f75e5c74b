/*
 * Shows the outcome of the level that the game manager still holds as current, and leads on to the
 * next attempt. WinGame records the pass before it opens this dialog, so the count shown already
 * includes the win. Continue and retry both raise BlockoutStartGame, which makes the game screen
 * start again with whatever cLevel then says.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>The result of a level of the first exit puzzle.</summary>
public sealed class Unblock1WinDialog : ExitWinDialog
{
    private Stat _passed = null!;

    protected override string LeaderBoardId => Saved.GetBlock1LeaderboardId(Game.difficulty);

    private static Block1GameManager Game => Block1GameManager.Instance;

    private static Block1DataManager Saved => Block1DataManager.Instance;

    private static bool HasNext => !Game.IsLastLevel(Game.difficulty, Game.cLevel);

    public override void Open(object?[] args)
    {
        base.Open(args);
        Subtitle.Text = $"{Saved.PackTitle(Game.difficulty)} · {Localization.GetString("lb_level", Game.cLevel + 1)}";
        Praise.Show(Saved.GetLevelData(Game.difficulty, Game.cLevel).newRecord, "Unblock1.FirstPass");
        _passed.Value.Text = $"{Game.PassLevelCount(Game.difficulty)}/{Block1GameManager.totalLevel[Game.difficulty]}";
        OfferNext(HasNext);
        // The last level of the pack is the one marked as worth a rating.
        FollowUp(PlayerData.GameMode, RateType.Block1, isWorthRating: !HasNext);
    }

    /// <summary>
    /// From level index 12 this goes to 13; from the last one, 49 in a pack of 50, it wraps round
    /// to 0.
    /// </summary>
    public void OnContinueEventHandler() =>
        CloseAndRaise(eEventType.BlockoutStartGame, () => Game.cLevel = HasNext ? Game.cLevel + 1 : 0);

    public override void OnRetryEventHandler() => CloseAndRaise(eEventType.BlockoutStartGame);

    public override void OnShareHandler() =>
        ShareManager.Instance.Share(
            Localization.GetString("shareBlock1Title"),
            Localization.GetString("shareBlock1Content", Saved.PackTitle(Game.difficulty), Game.cLevel + 1));

    protected override void LeaveGameScreen() => Game.GameUI.OnExitClick();

    protected override Node Layout() =>
        WinFrame(Picture("trophy", FlyingStars.StarSize), OnContinueEventHandler, _passed = new Stat("Unblock1.Passed"));
}
