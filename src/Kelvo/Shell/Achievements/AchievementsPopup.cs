/*
 * Shows two panes of equal height, goals and best scores, and switches between them by a pair of
 * toggles. Layout builds both panes; the goal rows are filled from AchievementsManager each time
 * their tab is turned on, which Open also does by hand. The red dot is refreshed then and on each
 * AchievementReward event.
 */
namespace Kelvo.Shell;

/// <summary>Each mode's current achievement, and on a second tab the best scores.</summary>
public sealed class AchievementsPopup : BaseUI
{
    private const float ListHeight = 1130;

    private Pool<AchievementsItem> _rows = null!;
    private Toggle _achievementTab = null!;
    private Node _achievementsRedDot = null!;
    private Node _achievementObj = null!;
    private Node _highscoreObj = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        this.Listen(eEventType.AchievementReward, UpdateRedDot);
        _achievementTab.SetSilently(true);
        // Called directly so that the list is reloaded at every opening, even if this tab was
        // already on.
        OnAchievementToggleClick(true);
    }

    public void ClosePopup() => Close();

    protected override Node Layout()
    {
        var tabs = new ToggleGroup();
        var highScoreTab = Tab("Achievements.Best", tabs);
        highScoreTab.Changed += OnHighScoreToggleClick;
        _achievementTab = Tab("Achievements.Goals", tabs).With(_achievementsRedDot = RedDot());
        _achievementTab.Changed += OnAchievementToggleClick;
        var rows = Column().Spaced(16);
        _rows = new(rows, () => new AchievementsItem());
        var bests = Column([.. PlayerDataManager.HighScoreModes.Select(mode => new HighscoreItem(mode))]).Spaced(16);
        return DialogFrame("Achievements.Title", onDismiss: ClosePopup,
            Row(_achievementTab, highScoreTab),
            _achievementObj = new ScrollView(rows).High(ListHeight).Flexible(),
            _highscoreObj = Column(Picture("trophy", 340), bests).Spaced(60).High(ListHeight));
    }

    private void OnHighScoreToggleClick(bool isOn)
    {
        // Only the toggle being turned on acts, and it sets both panes, so a report of false needs
        // no work.
        if (isOn)
        {
            (_highscoreObj.Active, _achievementObj.Active) = (true, false);
        }
    }

    private void OnAchievementToggleClick(bool isOn)
    {
        if (isOn)
        {
            (_highscoreObj.Active, _achievementObj.Active) = (false, true);
            var records = AchievementsManager.Instance.GetAchievementDataList();
            // True sorts before false and the sort is stable, so claimable rows come first and the
            // rest keep their order. A claim does not move its row until the list is next filled.
            _rows.Show(records.OrderByDescending(record => record.HasReward), (row, record) => row.Init(record));
            UpdateRedDot();
        }
    }

    private void UpdateRedDot() => _achievementsRedDot.Active = AchievementsManager.Instance.HasReward();
}
