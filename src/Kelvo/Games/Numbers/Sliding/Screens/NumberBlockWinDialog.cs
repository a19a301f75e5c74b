/*
 * Presents the result of a finished level and leads on from it. Open unpacks the arguments into
 * the result properties and shows only the buttons that the mode and the channel allow. The next
 * level and a replay both go through PlayAgain, while going back returns to the mode's start
 * screen. Sharing takes its pack and level from the game manager, not from the arguments.
 */
using System.Globalization;
using Kelvo.Shell;

namespace Kelvo.Games.Numbers.Sliding;

/// <summary>
/// A result dialog of the puzzle's own. Arguments, after one that is not read: the pack (which may be left out), the level,
/// the moves and the time.
/// </summary>
public sealed class NumberBlockWinDialog : BaseUI
{
    /// <summary>
    /// Layout assigns this and the buttons below, so it has to run before Open sets their
    /// visibility.
    /// </summary>
    private FlyingStars _starRoot = null!;
    private Button _btnNext = null!;
    private Button _btnReplay = null!;
    private Button _btnLeaderBoard = null!;
    private Button _btnShare = null!;

    public int difficultyId { get; private set; }

    public int levelIndex { get; private set; }

    public int totalMoves { get; private set; }

    public float totalTime { get; private set; }

    private static NumberBlockGameManager Game => NumberBlockGameManager.Instance;

    public static string FormatTime(float seconds) => TimeUtils.GetMSTime(seconds);

    /// <summary>
    /// Five or more arguments include the pack; exactly four leave it out and mean pack 0. So [x,
    /// 2, 7, 40, 12.5f] is pack 2, level 7, 40 moves and 12.5 seconds. Any other count or type
    /// falls back to level 1 with zeros.
    /// </summary>
    public override void Open(object?[] args)
    {
        base.Open(args);
        (difficultyId, levelIndex, totalMoves, totalTime) = args switch
        {
            [_, int pack, int level, int moves, var time, ..] => (pack, level, moves, Seconds(time)),
            [_, int level, int moves, var time] => (0, level, moves, Seconds(time)),
            _ => (0, 1, 0, 0f),
        };
        ShowSlideAnim(AninPostionType.LeftToCenter);
        PlayerInfo.Instance.PlayTimes++;
        _starRoot.Active = false;
        // The last level of a pack has no successor: with a maximum of 20, level 19 shows the
        // button and level 20 hides it.
        _btnNext.Active = NumberModes.IsPackMode && levelIndex < NumberModes.Packs.GetMaxLevel(difficultyId);
        _btnReplay.Active = NumberModes.IsPackMode;
        _btnLeaderBoard.Active = ChannelManager.Instance.ShowLeadboard;
        _btnShare.Active = ChannelManager.Instance.ShowShare;
        AdsManager.Instance.ShowInterstitialAd();
        AudioManager.Instance.PlayAudio("win");

        // Accepts any boxed number or numeric string, and turns null into 0; text that is no
        // number throws.
        static float Seconds(object? time) => Convert.ToSingle(time, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Call it after Open, which hides the stars again.
    /// </summary>
    public void PlayStarsAnimation(int stars) => _starRoot.Shown(true).Play(stars);

    public void OnNextClick() => PlayAgain(Game.LoadNextLevel);

    public void OnReplayClick() => PlayAgain(Game.RestartGame);

    public void OnBackClick()
    {
        Close();
        UIManager.Instance.GetByOpen(UIID.NumberBlockGameUI)?.SlideOut();
        UIManager.Instance.OpenUI(NumberModes.StartScreen, AninPostionType.LeftToCenter);
    }

    public void OnLeaderBoardClick() => NumberModes.OpenLeaderBoard(PlayerData.GameMode);

    public void OnShareClick()
    {
        var game = Localization.GetString("numberBlockTitle");
        var pack = NumberModes.Packs.DifficultyTitle(Game.currentDifficultyId);
        // Pack modes are tested first, whatever their GameMode value; a mode without an arm shares
        // the title with empty content.
        var content = PlayerData.GameMode switch
        {
            _ when NumberModes.IsPackMode => Localization.GetString("shareClassicContent", game, pack, Game.currentLevelId),
            GameMode.NumberBlockRandom => Localization.GetString(
                "shareRandomContent", game, NumberBlockRandomDataManager.Instance.RandomData.playSuccessTimes),
            GameMode.NumberBlockTodayChallenge => Localization.GetString(
                "shareChallengeContent", game, NumberBlockTodayChallengeDataManager.Instance.TodayChallengeData.playSuccessDays),
            _ => "",
        };
        ShareManager.Instance.Share(Localization.GetString("shareGameTitle", game, pack), content);
    }

    protected override Node Layout() =>
        DialogFrame("Common.LevelComplete", onDismiss: null,
                _starRoot = new FlyingStars(),
                _btnNext = PrimaryButton("Common.NextLevel", OnNextClick),
                Row(
                    QuietButton("Common.Back", OnBackClick).OnEscape(),
                    _btnReplay = QuietButton("Common.Retry", OnReplayClick),
                    _btnLeaderBoard = SquareButton("rank", "Common.Leaderboard", OnLeaderBoardClick),
                    _btnShare = SquareButton("share", "Common.Share", OnShareClick)).Spaced(20))
            .Crowned(Picture("trophy", FlyingStars.StarSize), FlyingStars.StarSize);

    /// <summary>
    /// The board is set up before the game screen opens, so the screen finds the new level in
    /// place.
    /// </summary>
    private void PlayAgain(Action setUp)
    {
        Close();
        setUp();
        UIManager.Instance.OpenUI(UIID.NumberBlockGameUI, null, true);
    }
}
