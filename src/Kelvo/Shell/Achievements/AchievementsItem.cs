/*
 * Shows one achievement record as a row and lets the player claim its reward. Init must run before
 * anything else, since it stores the record that GetReward and UpdateButtons read. A claim goes to
 * AchievementsManager with that same record, and the row is then redrawn from the record's state.
 */
namespace Kelvo.Shell;

/// <summary>One achievement: its target, its reward and, once the target is met, the button that claims it.</summary>
public sealed class AchievementsItem : Stack
{
    private readonly Label _titleText = Words(null, TextStyles.Bold(36)).Left().OneLine();
    private readonly AwardStrip _reward = new();
    private readonly Node _lockObj = Icon("lock", 52, Palette.Muted);
    private readonly Node _getObj = Cluster(Icon("check", 48, Palette.Green), Caption("btnGeted"));
    private readonly Node _rewardObj;
    private AchievementData _data = null!;

    /// <summary>
    /// The claim button is built here and not in a field initializer because it needs the instance
    /// method GetReward.
    /// </summary>
    public AchievementsItem() : base(Axis.Horizontal, 16) =>
        this.Filled(Palette.Paper, Metrics.CardRadius).Padded(new Insets(32, 20)).Flexible().With(
            Lines(_titleText, _reward).Spaced(10),
            _lockObj,
            _getObj,
            _rewardObj = PrimaryButton("Achievements.Claim", GetReward).Wide(220));

    public void Init(AchievementData data)
    {
        _data = data;
        // Without a Config row the title and reward stay as they were; the buttons are refreshed
        // either way.
        if (data.Config is { } row)
        {
            var key = row.GameMode == GameMode.jigsaw ? "AchievementTitle2" : "AchievementTitle";
            _titleText.Localize(key, row.TargetScore, Localization.GetString(row.GameMode.ToString()));
            _reward.Show(Utils.StrToAwardList(row.Reward));
        }

        UpdateButtons();
    }

    public void GetReward()
    {
        if (_data.HasReward)
        {
            AchievementsManager.Instance.GetReward(_data);
            UpdateButtons();
        }
    }

    private void UpdateButtons()
    {
        // Each node is tied to one state, so at most one of the three shows.
        _lockObj.Active = _data.state == AchievementState.Lock;
        _rewardObj.Active = _data.state == AchievementState.Reward;
        _getObj.Active = _data.state == AchievementState.Get;
    }
}
