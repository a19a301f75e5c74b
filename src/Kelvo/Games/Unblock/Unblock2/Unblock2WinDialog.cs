/*
 * Shows the result handed over in the arguments, while the level and pack come from
 * Block2GameManager, which must still hold the level just won. Next and retry close the dialog and
 * raise an event that Unblock2GameUI answers by starting or replaying the game.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>The result of a pack level. Arguments: the side it comes from, the stars, the moves and the best moves.</summary>
public sealed class Unblock2WinDialog : ExitWinDialog
{
    private FlyingStars _stars = null!;
    private Stat _moves = null!;
    private Label _bestMoves = null!;

    protected override string LeaderBoardId => Block2DataManager.Instance.PackLeaderBoardId(Game.packId);

    private static Block2GameManager Game => Block2GameManager.Instance;

    private static string PackTitle => Block2DataManager.Instance.PackTitle(Game.packId);

    public override void Open(object?[] args)
    {
        base.Open(args);
        Subtitle.Text = $"{PackTitle} · {Localization.GetString("lb_level", Game.levelId)}";
        _stars.Play(args.At<int>(1));
        Praise.Show(isRecord: false);
        _moves.Value.Localize("MoveTip2", args.At<int>(2));
        // A best of 0 means there is none, and a dash takes its place.
        _bestMoves.Localize("BestMoveTip2", args.At<int>(3) is > 0 and var best ? best : "-");
        OfferNext(Game.HasNextLevel());
        // A rating is worth asking for only when no level follows this one.
        FollowUp(PlayerData.GameMode, RateType.Block2, isWorthRating: !Game.HasNextLevel());
    }

    /// <summary>
    /// The start event names no level, so moving on to the next one is left to PlayNextLevel,
    /// passed along with it; retry stays on the same level and needs no such step.
    /// </summary>
    public void OnNextLevelEventHandler() => CloseAndRaise(eEventType.BlockoutStartGame2, Game.PlayNextLevel);

    public override void OnRetryEventHandler() => CloseAndRaise(eEventType.BlockoutReplayGame2);

    public override void OnShareHandler() =>
        ShareManager.Instance.Share(
            Localization.GetString("shareBlock2Title"), Localization.GetString("shareBlock2Content", PackTitle, Game.levelId));

    /// <summary>
    /// Goes through the game screen's own exit, so the board is cleared and the mode's own list
    /// opens.
    /// </summary>
    protected override void LeaveGameScreen() => Game.GameUI.OnExitClick();

    protected override Node Layout() =>
        WinFrame(_stars = new FlyingStars(), OnNextLevelEventHandler,
            _moves = new Stat("MoveTip3"),
            BestLine(_bestMoves = Caption()));
}
