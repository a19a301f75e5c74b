namespace Kelvo.Shell;

/// <summary>The block skins, to buy or select. It has no id: it shows only where something places it.</summary>
public sealed class BlockUI : BaseUI
{
    public override void OnFoucs() => UIManager.Instance.ShowTopBar(this, showGems: false, showCoins: true);

    protected override Node Layout() =>
        Screen(
            new TitleBar("Skin.Title", () => GoBack(UIID.HomeUI)),
            Page([.. NewBlockData.BlocksOrder.Select(type => new BlockItem(NewBlockData.BlockDatas[type]).AsCard())]));
}
