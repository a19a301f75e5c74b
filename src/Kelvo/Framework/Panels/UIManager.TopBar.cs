namespace Kelvo.Framework;

public sealed partial class UIManager
{
    private Node? _topBarUI;

    /// <summary>Makes the node of the one top bar, which must be an <see cref="ITopBar"/>.</summary>
    public Func<Node>? CreateTopBar { get; set; }

    private Node? TopBar => _topBarUI is { IsDestroyed: false } ? _topBarUI : _topBarUI = CreateTopBar?.Invoke();

    /// <summary>Moves the bar to a panel that has a <see cref="ConfigUI"/> row; any other panel leaves it where it is.</summary>
    public void SetTopBarUI(BaseUI screen)
    {
        if (_topBarUI?.IsWithin(screen) != true && ConfigUI.datas.FirstOrDefault(row => row.UIID == screen.ID) is { } row)
        {
            ShowTopBar(screen, row.ShowGems == 1, row.ShowCoins == 1, row.ItemIds == "" ? null : Utils.StrToIntList(row.ItemIds));
        }
    }

    public void ShowTopBar(BaseUI uiParent, bool showGems, bool showCoins, IReadOnlyList<int>? itemIds = null)
    {
        (TopBar as ITopBar)?.Show(showGems, showCoins, itemIds);

        // In the window, the bar slides with its screen.
        TopBar?.Stretch().SetParent(uiParent.Window ?? uiParent);
    }

    public void HideTopBar() => (TopBar as ITopBar)?.Hide();
}
