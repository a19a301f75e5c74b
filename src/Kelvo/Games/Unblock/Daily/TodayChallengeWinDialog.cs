/*
 * Shows a solved challenge's result next to today's best, with stars or a trophy and any rewards.
 * Open combines its arguments with the saved record, so SaveResult has to run before it. It ends
 * by handing over to the follow-up shared with the other win dialogs. Retry and back both close
 * the dialog, then signal the replay or leave the game screen.
 */
using Kelvo.Games.Unblock.Unblock2;
using Kelvo.Shell;

namespace Kelvo.Games.Unblock.Daily;

/// <summary>
/// The result of a daily challenge. Arguments: the side it comes from, the challenge's id, the moves or seconds, the stars,
/// and the rewards if there are any.
/// </summary>
public sealed class TodayChallengeWinDialog : ExitWinDialog
{
    private FlyingStars _stars = null!;
    private Node _trophy = null!;
    private Stat _result = null!;
    private Node _bestRoot = null!;
    private Label _best = null!;
    private ItemCellRow _rewards = null!;
    private ConfigTodayChallenge? _config;

    protected override string LeaderBoardId => _config?.LeaderBoardId ?? "";

    private static TodayChallengeDataManager Saved => TodayChallengeDataManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        // Missing rewards become an empty list, which hides their row below.
        var (configId, stars, rewards) = (args.At<int>(1), args.At<int>(3), args.At<List<ItemCellData>>(4) ?? []);
        var data = Saved.GetTodayChallengeData(configId);
        _config = data?.Config;
        // Without a table row the result is worded as moves.
        var mode = _config?.GameMode ?? GameMode.StepChallenge;
        var isTimed = mode != GameMode.StepChallenge;
        Subtitle.Text =
            _config is null ? "" : $"{Localization.GetString("levelTitle3")} · {Localization.GetString(_config.Name)}";
        // The trophy takes the place of the stars when none were earned, so exactly one of the two
        // is visible.
        _trophy.Active = stars <= 0;
        _stars.Shown(stars > 0).Play(stars);
        // SaveResult sets this flag for the latest result, so it does not tell whether an earlier
        // attempt today was a record.
        var isRecord = data?.newRecord == true;
        Praise.Show(isRecord);
        _rewards.Shown(rewards.Count > 0).Show(rewards);
        _result.Heading.Localize(isTimed ? "TimeTip" : "MoveTip3");
        _result.Value.Text = Saved.GetTodayChallengeNumStr(mode, args.At<int>(2));
        // The best already includes this result: after a record of 18, both figures read 18.
        _bestRoot.Active = data?.bestNum > 0;
        _best.Text = $"{Localization.GetString(isTimed ? "BestTimeTip" : "BestMoveTip")} "
            + Saved.GetTodayChallengeBestNumStr(configId);
        // A daily challenge has a single level a day, so retry becomes the main button.
        OfferNext(false);
        var rateType = isTimed ? RateType.ChallengeTime : RateType.ChallengeStep;
        // Seals are awarded for the daily challenges as a whole, not for the mode played. The
        // rating prompt is considered only after a record.
        FollowUp(GameMode.TodayChallenge, rateType, isWorthRating: isRecord);
    }

    public override void OnRetryEventHandler()
    {
        // Ignores a second press while the dialog is leaving, which would otherwise restart the
        // game twice.
        if (!IsLeaving)
        {
            Close();
            EventCenter.NotifyEvent(eEventType.BlockoutReplayGame2);
        }
    }

    public override void OnShareHandler()
    {
        // Takes the challenge from the running game rather than from the arguments, and shares its
        // count of days won, not this result.
        if (Saved.GetTodayChallengeData(Block2GameManager.Instance.configId) is { Config: { } row } data)
        {
            ShareManager.Instance.Share(
                Localization.GetString("shareChallengeTitle"),
                Localization.GetString("shareChallengeContent", Localization.GetString(row.Name), data.playSuccessDays));
        }
    }

    protected override void LeaveGameScreen() => Block2GameManager.Instance.GameUI.OnExitClick();

    /// <summary>
    /// Also assigns the fields that Open fills in, so it must run before them. The next button
    /// needs no action because Open hides it.
    /// </summary>
    protected override Node Layout() =>
        WinFrame(
            new Node(_stars = new FlyingStars(), _trophy = Picture("trophy", FlyingStars.StarSize)).Sized(FlyingStars.StarSize),
            onNext: null,
            Row(_result = new Stat(null), _rewards = new ItemCellRow(showName: false).Flexible()),
            _bestRoot = BestLine(_best = Caption()));
}
