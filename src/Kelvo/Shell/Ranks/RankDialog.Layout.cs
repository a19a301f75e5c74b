/*
 * Builds the rank dialog's controls and keeps in fields those that are rewritten later. ShowGame
 * sets the heading, the score title and the tabs, ShowRows fills the list, the status and the
 * player's own row, and UpdateRedDots switches the marks. Each tab leads back to ShowGame for its
 * own game.
 */
namespace Kelvo.Shell;

public sealed partial class RankDialog
{
    private const float ListWidth = Metrics.DialogWidth - 120;
    private const float ListHeight = 760;

    private readonly List<GameTab> _tabs = [];
    private readonly ToggleGroup _tabGroup = new();
    private DialogCard _card = null!;
    private Label _scoreTitle = null!;
    private Label _status = null!;
    private GridView<ItemData> _list = null!;
    private UIRankItem _ownRow = null!;
    private Node _rewardRedDot = null!;

    protected override Node Layout()
    {
        _list = new GridView<ItemData>(1, new Vector2(ListWidth, RankRow.RowHeight), 12, () => new RankCell()) { Margin = 0 };
        // No title here, because ShowGame writes the heading for each game.
        return _card = DialogFrame(null, onDismiss: Close,
            Row([.. RankDataManager.ToggleGameIds.Select(TabOf)]).Spaced(14),
            Column(
                Row(
                    Words("Rank.Place", TextStyles.Small).Wide(112),
                    Words("Rank.Player", TextStyles.Small).Left().Flexible(),
                    _scoreTitle = Figure(TextStyles.Small)).Spaced(16).Padded(new Insets(16, 0, 32, 0)),
                _list.Sized(ListWidth, ListHeight).With(_status = Caption().At(0, 0)),
                Divider(),
                _ownRow = new UIRankItem()).Spaced(14),
            PrimaryButton("RankReward.Title", OnRewardBtnClick, "gift")
                .With(_rewardRedDot = RedDot().Sized(40).Pin(Anchor.TopRight, -6, -6)));
    }

    private Node TabOf(int gameId)
    {
        var redDot = RedDot();
        var toggle = new Toggle(_tabGroup).With(new ButtonHelp()).With(Picture(ConfigGame.GetByKey(gameId)?.IconBg, 90), redDot)
            .Named(GetRankTitleKey(gameId)).High(130).Flexible();
        toggle.BorderColor = Palette.Blue;
        toggle.Restyle = isOn => toggle.Filled(isOn ? Palette.Blue.Backdrop() : Palette.Paper, 32).Border = isOn ? 6 : 0;
        // Reacts only to being switched on, so the tab that goes off does not load its game.
        // ShowGame marks tabs with SetSilently, since raising this event there would enter
        // ShowGame again.
        toggle.Changed += isOn =>
        {
            if (isOn)
            {
                ShowGame(gameId);
            }
        };
        // Tabs are added in the order of ToggleGameIds, and ShowGame compares their position with
        // CurrentToggleIndex, so keep that order.
        _tabs.Add(new GameTab(gameId, toggle, redDot));
        return toggle;
    }

    private sealed record GameTab(int GameId, Toggle Toggle, Node RedDot);
}
