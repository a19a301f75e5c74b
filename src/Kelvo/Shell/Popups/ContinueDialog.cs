namespace Kelvo.Shell;

/// <summary>Asks whether to go on: yes, no, or for a video. With a countdown running, silence means no.</summary>
public sealed class ContinueDialog : YesNoDialog
{
    private TextButton _yesButton = null!;
    private Button _videoButton = null!;

    /// <summary>Told whether the video earned its reward.</summary>
    public Action<bool>? onVideoClick { get; set; }

    public override void Open(object?[] args)
    {
        base.Open(args);
        _yesButton.Label.Localize("Continue.Yes");
        _videoButton.Active = AdsManager.Instance.IsRewardVideoReady(VideoAdType.ContinueLevel);
    }

    public IEnumerator<Wait> IECountDown(int time)
    {
        for (; ; time--)
        {
            _yesButton.Label.Localize("Continue.Countdown", time);
            if (time <= 0)
            {
                OnNoClick();
                yield break;
            }

            yield return Wait.UnscaledSeconds(1);
        }
    }

    protected override Node Layout() =>
        DialogFrame("Revive.Title", onDismiss: null,
            _videoButton = VideoButton("BuyItem.Video", OnVideoClick).Silent(),
            _yesButton = PrimaryButton("Continue.Yes", OnYesClick),
            QuietButton("Continue.No", OnNoClick).OnEscape());

    private void OnVideoClick()
    {
        // The countdown must not say no while the video plays.
        RewardVideo.Show(FinishVideo, type: VideoAdType.ContinueLevel, onStarting: StopAllRoutines);
        Sound.instance.PlayButton();
    }

    private void FinishVideo(bool success)
    {
        Log.Error($"SelectLevelController FinishVideo isSuccess:{success}");
        Answer(() => onVideoClick?.Invoke(success));
    }
}
