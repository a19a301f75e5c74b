/*
 * Shows one game's ranks at a time, from the shared RankDataManager. Open and the tabs call
 * ShowGame, which sets the titles and has GetData show a loading state and request the list;
 * GetDataCallBack then puts the rows or a failure text on screen. Claiming a reward is a separate
 * path: OnRewardBtnClick sends the request, and UpdatePlayerRankRewardState grants the reward when
 * the answer comes.
 */
using System.Globalization;

namespace Kelvo.Shell;

/// <summary>
/// The game server's rank list of one game, with tabs for the others. Arguments: the list's id, its name and its
/// <see cref="GameModeType"/>; the last two default to those of the game with that id.
/// </summary>
public sealed partial class RankDialog : BaseUI
{
    private const int FirstSelection = 1;

    /// <summary>
    /// True from the request until its answer, so that repeated presses neither add the handler
    /// twice nor send a second claim.
    /// </summary>
    private bool _isClaiming;

    public int CurrentGameId { get; private set; } = RankDataManager.GameIdZinnia;

    /// <summary>The tab of the current game; -1 when it has none.</summary>
    public int CurrentToggleIndex => RankDataManager.GetToggleIndexByGameId(CurrentGameId);

    /// <summary>The row that the list is scrolled to; -1 while it is empty.</summary>
    public int SelectedIndex { get; private set; } = -1;

    private static RankDataManager Ranks => RankDataManager.Instance;

    public static string GetRankTitleKey(int gameId) => gameId switch
    {
        RankDataManager.GameIdBlock1010 => "Rank.1010",
        RankDataManager.GameIdJigsaw => "Rank.Jigsaw",
        RankDataManager.GameIdHexaBlock => "Rank.HEXA",
        RankDataManager.GameIdSlideBlock => "Rank.SLIDE",
        _ => "Rank.CLASSIC",
    };

    public override void Open(object?[] args)
    {
        base.Open(args);
        this.Listen<bool>(eEventType.GetPlayerRankReward, OnGetPlayerRankReward);
        // Accepts a number or its text, so 3 and "3" name the same game; null becomes 0.
        var gameId = Convert.ToInt32(args.At<object>(0), CultureInfo.InvariantCulture);
        ShowGame(gameId, args.At<object>(1)?.ToString(), args.At<GameModeType?>(2));
    }

    public override void Close()
    {
        // An answer that arrives after closing must not fill the closed dialog's rows.
        Ranks.GetGetRankAction -= GetDataCallBack;
        base.Close();
    }

    public void OnRewardBtnClick()
    {
        // With nothing to claim, the same button opens the table of what ranks win.
        if (!Ranks.HasPlayerRankReward(CurrentGameId))
        {
            UIManager.Instance.OpenUI(UIID.RankRewardDialog, CurrentGameId);
        }
        else if (!_isClaiming)
        {
            // This handler outlives the dialog: the server gives a reward only once, so its answer must not be missed.
            _isClaiming = true;
            EventCenter<bool>.AddListener(eEventType.UpdatePlayerRankRewardState, UpdatePlayerRankRewardState);
            Ranks.UpdateRankRewardState(CurrentGameId);
        }
    }

    public void GetDataCallBack(bool success)
    {
        Ranks.GetGetRankAction -= GetDataCallBack;
        ShowRows(success ? Ranks.RankList : [], success ? "Rank.Empty" : "Rank.Failed");
    }

    /// <summary>
    /// A rank of -1 makes the row show the "no rank" text in place of a medal or number.
    /// </summary>
    private static RankItem Unranked() =>
        new() { rank = -1, userid = PlayerInfo.Instance.PlayerId, username = PlayerInfo.Instance.PlayerName };

    private void ShowGame(int gameId, string? name = null, GameModeType? mode = null)
    {
        CurrentGameId = gameId;
        // Only null is replaced. An empty name, passed in or looked up, stays empty and gives the
        // general title below.
        name ??= GameDataManager.Instance.ServerLeaderboardName(gameId);
        mode ??= ConfigGame.GetByKey(gameId)?.GameModeType;
        _card.Heading.Text = name != "" ? name : Localization.GetString("Rank.title");
        _scoreTitle.Localize(mode == GameModeType.Level ? "Rank.level" : "Rank.score");
        foreach (var (index, tab) in _tabs.Index())
        {
            // An index of -1 matches no tab, which leaves them all off.
            tab.Toggle.SetSilently(index == CurrentToggleIndex);
        }

        GetData();
    }

    private void GetData()
    {
        // Removing first keeps a single subscription when the player changes tabs before the last
        // answer has come.
        Ranks.GetGetRankAction -= GetDataCallBack;
        Ranks.GetGetRankAction += GetDataCallBack;
        Ranks.RankList.Clear();
        // The loading state comes before the request, so that an answer given within GetRank is
        // not overwritten by it.
        ShowRows([], "Rank.Loading");
        Ranks.GetRank(CurrentGameId);
        UpdateRedDots();
    }

    private void ShowRows(List<RankItem> rows, string whenEmptyKey)
    {
        // Two or more rows select row 1, a single row selects 0, and an empty list gives -1.
        SelectedIndex = Math.Min(FirstSelection, rows.Count - 1);
        _list.UpdateContents(rows);
        _list.ScrollTo(SelectedIndex);
        _status.Shown(rows.Count == 0).Localize(whenEmptyKey);
        // The player's own entry is looked up only when rows have arrived; otherwise, or if there
        // is none, the unranked row stands in.
        _ownRow.UpdateUI((rows.Count > 0 ? Ranks.GetMyRankItem() : null) ?? Unranked());
    }

    private void UpdateRedDots()
    {
        _rewardRedDot.Active = Ranks.HasPlayerRankReward(CurrentGameId);
        _tabs.ForEach(tab => tab.RedDot.Active = Ranks.HasPlayerRankReward(tab.GameId));
    }

    private void OnGetPlayerRankReward(bool success)
    {
        if (success)
        {
            UpdateRedDots();
        }
    }

    private void UpdatePlayerRankRewardState(bool success)
    {
        EventCenter<bool>.RemoveListener(eEventType.UpdatePlayerRankRewardState, UpdatePlayerRankRewardState);
        _isClaiming = false;
        // Uses the claimed game's id, because the player may have changed tabs while the claim was
        // under way. A refused claim and a missing reward record end in the same tip.
        if (!success || !GrantReward(Ranks.ClaimedGameId))
        {
            UIManager.Instance.OpenTip(Localization.GetString("RewardFail"));
        }

        UpdateRedDots();
    }

    /// <summary>
    /// Returns false, granting nothing, when no reward record exists for the game.
    /// </summary>
    private static bool GrantReward(int gameId)
    {
        if (Ranks.PlayerRankRewardDataList.Find(reward => reward.GameId == gameId) is not { } won)
        {
            Log.Error($"RankDialog.GetReward: no PlayerRankRewardData for gameId {gameId}");
            return false;
        }

        won.State = 1;
        ItemManager.Instance.AddItemDataList(won.Rewards, showDialog: false);
        return true;
    }
}
