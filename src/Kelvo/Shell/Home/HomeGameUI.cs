namespace Kelvo.Shell;

/// <summary>The home screen's grid of games.</summary>
public sealed class HomeGameUI : HomePanel
{
    private const int Columns = 3;

    // A little of the fifth row shows, to say that the grid scrolls.
    private static readonly Vector2 TileSize = new((Metrics.ContentWidth - (Columns - 1) * Metrics.Gap) / Columns, 334);

    private readonly GridView<ItemData> _grid = new(Columns, TileSize, Metrics.Gap, () => new GameCell());

    public HomeGameUI() : base("App.Name") =>
        this.With(
            _grid.Stretch(new Insets(0, Metrics.ContentTop - _grid.Margin, 0, 0)),
            CardButton("Home.Developer", OnTestBtnClick, "settings")
                .Wide(380).Pin(Anchor.BottomRight, Metrics.Margin, Metrics.Gap).Shown(PlayerData.testMode));

    public override void Open() => InitGameList();

    public void InitGameList() => _grid.UpdateContents(GameDataManager.Instance.GetGameDataList());

    private static void OnTestBtnClick() => UIManager.Instance.OpenUI(UIID.DebugDialog);
}
