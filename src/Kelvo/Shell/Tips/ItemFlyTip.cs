/*
 * Show stores the start point in Pos and the item type in Args, then UpdateTip tweens from there
 * to the item's counter and returns the tip to its pool.
 */
namespace Kelvo.Shell;

/// <summary>The icon of an <see cref="Data.ItemType"/>, flying to the counter of that item.</summary>
public sealed class ItemFlyTip : BaseTip
{
    private readonly Image _icon;

    public ItemFlyTip() => _icon = Add(new Image().Sized(72));

    public ItemType ItemType => Args as ItemType? ?? ItemType.None;

    public override void UpdateTip()
    {
        // Args that hold no ItemType read as None; without a tween nothing else would return the
        // tip.
        if (ItemType == ItemType.None)
        {
            Return();
            return;
        }

        var items = ItemManager.Instance;
        _icon.Sprite = items.ItemIcon(ItemType);
        Tween.Of(() => Pos, items.GetItemTargetPos(ItemType), duration, Vector2.Lerp, point => WorldPosition = point, this)
            .Eased(Ease.InOutCirc)
            .Unscaled()
            .Then(Return);
    }
}
