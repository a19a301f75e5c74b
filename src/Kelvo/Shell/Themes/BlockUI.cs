namespace Kelvo.Shell;

/// <summary>The block skins, to buy or select. It has no id: it shows only where something places it.</summary>
public sealed class BlockUI : BaseUI
{
    public override void OnFoucs() => UIManager.Instance.ShowTopBar(this, showGems: false, showCoins: true);

    public void OnBackButtonClick() => GoBack(UIID.HomeUI);

    protected override Node Layout() =>
        Screen(
            new TitleBar("Skin.Title", OnBackButtonClick),
            Page([.. NewBlockData.BlocksOrder.Select(SkinCard)]),
            new KeyFocus());

    private static Stack SkinCard(BlockType type) =>
        Card(
            new Image(BlockManger.Instance.GetShopSpriteById(type)).Sized(840, 560),
            new BlockItem(NewBlockData.BlockDatas[type]));
}
