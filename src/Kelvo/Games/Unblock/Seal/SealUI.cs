/*
 * Shows the seals of one game at a time and slides sideways between games. Two pages take turns:
 * _shown holds the current game, while _spare stays hidden until a switch swaps the two
 * references, fills the incoming page and moves both. The tab handlers go through
 * SwitchToGameMode, and each page gets its seals from SealDataManager. Layout must run before Open
 * or a switch, because it fills _tabs.
 */
namespace Kelvo.Games.Unblock.Seal;

/// <summary>The seal collection, a tab for each game. It always opens on the first.</summary>
public sealed class SealUI : BaseUI
{
    private const float SwitchSeconds = 0.3f;
    private const float PagesTop = 320;

    private readonly Dictionary<GameMode, Toggle> _tabs = [];
    private readonly ToggleGroup _tabGroup = new();
    private SealPage _shown = new();
    private SealPage _spare = new();

    public GameMode currentGameMode { get; private set; } = GameMode.None;

    // Both pages are out only while they move.
    private bool IsSwitching => _spare.Active;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        _shown.KillTweens();
        _spare.KillTweens();
        // A slide cut short above may not reach the step that hides its leaving page, so that is
        // done here; otherwise IsSwitching would stay true and block the tabs.
        _spare.Active = false;
        _shown.Show(currentGameMode = GameMode.UnBlock1, x: 0);
        _tabs[currentGameMode].SetSilently(true);
    }

    public void SwitchToGameMode(GameMode newGameMode)
    {
        if (newGameMode != currentGameMode && !IsSwitching)
        {
            // A later mode comes in from the right, an earlier one from the left. With a width of
            // 1000 and a later mode, the new page starts at 1000 and moves to 0 while the old one
            // moves to -1000.
            var side = currentGameMode < newGameMode ? _shown.Width : -_shown.Width;
            (_shown, _spare, currentGameMode) = (_spare, _shown, newGameMode);
            _shown.Show(newGameMode, x: side);
            _shown.MoveXTo(0, SwitchSeconds).Unscaled();
            // Since the swap _spare is the leaving page, and it still is when the callback reads
            // it, as IsSwitching holds off further switches until then.
            _spare.MoveXTo(-side, SwitchSeconds).Unscaled().Then(() => _spare.Active = false);
        }

        // Runs even when the switch was refused, so a tab tapped in mid-slide gives the selection
        // back to the current game's tab.
        _tabs[currentGameMode].SetSilently(true);
    }

    public void OnUnblock1BtnClick() => SwitchToGameMode(GameMode.UnBlock1);

    public void OnUnblock2BtnClick() => SwitchToGameMode(GameMode.UnBlock2);

    public void OnTodayChallengeClick() => SwitchToGameMode(GameMode.TodayChallenge);

    public void OnNumberBlockClick() => SwitchToGameMode(GameMode.NumberBlock);

    public void OnBackBtnClick() => GoBack(UIID.HomeUI);

    protected override Node Layout() =>
        Screen(
            new TitleBar("Seal.Title", OnBackBtnClick),
            TabBar(
                GameTab("Seal.Tab.Classic", GameMode.UnBlock1, OnUnblock1BtnClick),
                GameTab("Seal.Tab.Stars", GameMode.UnBlock2, OnUnblock2BtnClick),
                GameTab("Seal.Tab.Daily", GameMode.TodayChallenge, OnTodayChallengeClick),
                GameTab("Seal.Tab.Numbers", GameMode.NumberBlock, OnNumberBlockClick)).Top(Metrics.ContentTop, Metrics.Margin),
            new Node(_shown, _spare) { Clips = true }.Stretch(new Insets(0, PagesTop, 0, 0)),
            new KeyFocus(() => _tabs.Values, () => _tabs[currentGameMode]));

    private Toggle GameTab(string key, GameMode mode, Action onClick)
    {
        var tab = _tabs[mode] = Tab(key, _tabGroup);
        tab.Clicked += onClick;
        return tab;
    }

    /// <summary>The seals of one game under its title.</summary>
    private sealed class SealPage : Node
    {
        private static readonly Vector2 CardSize = new((Metrics.ContentWidth - Metrics.Gap) / 2, 452);

        private readonly Label _title = Heading();
        private readonly Pool<SealItem> _items;

        public SealPage()
        {
            var grid = new Grid(columns: 2, CardSize, Metrics.Gap);
            _items = new Pool<SealItem>(grid, () => new SealItem());
            this.Stretch().With(Page(_title, grid).Stretch());
        }

        public void Show(GameMode mode, float x)
        {
            (X, Active, _title.Text) = (x, true, SealDataManager.Instance.SealTitle(mode));
            _items.Show(SealDataManager.Instance.GetSealDataList(mode), (item, seal) => item.Init(seal));
        }
    }
}
