/*
 * Leads from the start screen of a mode with counted plays into a game. A subclass builds its tree
 * through ModeLayout, which also creates the play counter and the video button, so UpdateUI needs
 * the layout to exist. Record supplies the counts and the ids of the level. The start button
 * checks the plays left, and StartGame then sets the mode, has TakePlay settle the level and hands
 * its ids to the game manager. An earned video sets a flag in Record, saves it and redraws the
 * screen.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The start screen of a mode with so many plays a day. Once they are used up, a video buys a few more, once.</summary>
public abstract class DrawnLevelScreen : BaseUI
{
    protected const float PictureSize = 620;

    private Stat _playsLeft = null!;
    private TextButton _morePlays = null!;

    protected abstract DrawnLevelData Record { get; }

    public override void Open(object?[] args)
    {
        base.Open(args);
        if (args is [AninPostionType direction, ..])
        {
            ShowSlideAnim(direction, ease: args.At(1, Ease.Linear));
        }

        UpdateUI();
    }

    public void OnBackBtnClick() => GoBack(UIID.NumberBlockUI);

    public void OnBtnLeaderBoardClick() => NumberModes.OpenLeaderBoard(Record.Mode);

    public void OnBtnStartGameClick()
    {
        if (Record.RemainingPlayTimes > 0)
        {
            StartGame();
        }
        else
        {
            // UpdateUI shows the video button only while a video can still bring plays, so its
            // state picks between the two tips.
            var reason = _morePlays.Active ? "Numbers.NoPlaysLeft" : "MaxTodayChallengePlayTimes";
            UIManager.Instance.OpenTip(Localization.GetString(reason));
        }
    }

    /// <summary>
    /// A count below zero is shown as 0, so Share(-1, 3) gives "0/3".
    /// </summary>
    protected static string Share(int left, int total) => $"{Math.Max(left, 0)}/{total}";

    /// <summary>Settles which level is played, and counts the play.</summary>
    protected abstract void TakePlay();

    protected virtual void UpdateUI()
    {
        // Zero once the video plays have been taken, and also when there is no config; either way
        // the button below stays hidden.
        var extraPlays = Record.HasVideoPlays ? 0 : Record.Config?.VideoPlayCount ?? 0;
        _playsLeft.Value.Text = Share(Record.RemainingPlayTimes, Record.TodayMaxPlayTimes);
        _morePlays.Shown(Record.RemainingPlayTimes <= 0 && extraPlays > 0).Label.Localize("Numbers.MorePlays", extraPlays);
    }

    /// <summary>The template: a card that tells of the mode, the counters, and the buttons.</summary>
    protected Node ModeLayout(string titleKey, Node picture, Label heading, Label detail, Label total, Stat? counter = null) =>
        Screen(
            new TitleBar(titleKey, OnBackBtnClick),
            Page(
                Card(picture, Column(heading, detail).Spaced(4)),
                Card(Row(_playsLeft = new Stat("Numbers.PlaysLeft"), counter), Divider(), Cluster(Picture("trophy", 60), total))
                    .Spaced(22),
                Caption("Numbers.PrizeRule")),
            Column(
                    _morePlays = VideoButton(null, () => RewardVideo.Show(OnVideoFinished)).Named("MorePlays"),
                    Row(
                        PrimaryButton("Numbers.Start", OnBtnStartGameClick, "play"),
                        IconButton("rank", OnBtnLeaderBoardClick, Metrics.ButtonHeight + 4)
                            .Named("Common.Leaderboard").Shown(ChannelManager.Instance.ShowLeadboard)))
                .Spaced(20).Bottom(60, Metrics.Margin),
            new KeyFocus());

    private void StartGame()
    {
        PlayerData.GameMode = Record.Mode;
        // Must come before InitLevel, since TakePlay may put another level's ids into Record.
        TakePlay();
        NumberBlockGameManager.Instance.InitLevel(Record.difficultyId, Record.levelId);
        GoForward(UIID.NumberBlockGameUI);
    }

    private void OnVideoFinished(bool isEarned)
    {
        if (isEarned)
        {
            // The flag is all that changes here. The new number of plays has to come out of
            // Record's own counts, which UpdateUI reads again.
            Record.HasVideoPlays = true;
            PlayerInfo.Instance.SaveData();
            UpdateUI();
        }
    }
}
