/*
 * Lists the reward tiers of one game, taken from RankDataManager. If they are not there yet, Open
 * draws a loading notice, listens for GetRankRewardInfo and requests them; UpdateInfo then redraws
 * or reports the failure. A null tier list means not loaded, while an empty one means the game has
 * no rewards.
 */
namespace Kelvo.Shell;

/// <summary>What each range of ranks on a game's server list wins. Opened with the game's id.</summary>
public sealed class RankRewardDialog : BaseUI
{
    private const float ListHeight = 900;

    private Pool<RankRewardInfoCell> _rows = null!;
    private ScrollView _list = null!;
    private Stack _notice = null!;
    private Label _noticeText = null!;

    public int CurrentGameId { get; private set; } = RankDataManager.GameIdZinnia;

    /// <summary>
    /// Read from the manager on each use, so a redraw after the answer sees the newly loaded list.
    /// </summary>
    private List<RankRewardInfoData>? Tiers => RankDataManager.Instance.GetRankRewardInfoList(CurrentGameId);

    public override void Open(object?[] args)
    {
        base.Open(args);
        int[] candidates = [args.At<int>(0), GameDataManager.Instance.CurrentGameId];
        // Takes the first id that has a rank list: the argument, then the current game, then
        // GameIdZinnia if neither has one.
        CurrentGameId = candidates.FirstOrDefault(RankDataManager.HasRank, RankDataManager.GameIdZinnia);
        InitRewardData();
        if (Tiers is null)
        {
            // Listening starts before the request, so an answer raised during the call is not
            // missed.
            this.Listen<bool>(eEventType.GetRankRewardInfo, UpdateInfo);
            RankDataManager.Instance.GetRankRewardInfo(CurrentGameId);
        }
    }

    protected override Node Layout()
    {
        var rows = Column().Spaced(16);
        _rows = new(rows, () => new RankRewardInfoCell());
        return DialogFrame("RankReward.Title", onDismiss: Close,
            _list = new ScrollView(rows).High(ListHeight).Flexible(),
            _notice = Well(Picture("trophy", 200), _noticeText = Body().Colored(Palette.Muted)),
            PrimaryButton("Common.OK", Close));
    }

    private void InitRewardData()
    {
        var tiers = Tiers;
        _rows.Show(tiers ?? [], (row, tier) => row.Init(tier));
        _list.Offset = 0;
        // The list and the notice are never visible together: null and empty both hide the list,
        // and only the notice's text tells them apart.
        _list.Active = tiers is { Count: > 0 };
        _notice.Active = !_list.Active;
        _noticeText.Localize(tiers is null ? "RankReward.Loading" : "RankReward.None");
    }

    private void UpdateInfo(bool isOK)
    {
        if (isOK)
        {
            InitRewardData();
        }
        else
        {
            // The list is already hidden from the loading state, so only the text has to change.
            _noticeText.Localize("RankReward.Failed");
        }
    }
}

/// <summary>One range of ranks and its rewards.</summary>
public sealed class RankRewardInfoCell : Stack
{
    private readonly Label _rankText = Figure(TextStyles.Heading).Left().Flexible();
    private readonly AwardStrip _rewards = new();

    public RankRewardInfoCell() : base(Axis.Horizontal, 20) =>
        this.Filled(Palette.Paper, Metrics.CardRadius).Padded(new Insets(32, 18)).Flexible()
            .With(Icon("rank", 52, Palette.Muted), _rankText, _rewards);

    /// <summary>
    /// Overwrites both the rank text and the rewards, so a row can be given another tier.
    /// </summary>
    public void Init(RankRewardInfoData data)
    {
        _rankText.Text = data.Rank;
        _rewards.Show(data.Rewards);
    }
}
