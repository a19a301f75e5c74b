namespace Kelvo.Data;

/// <summary>Marks its node as the place that flying icons of an item type travel to.</summary>
public sealed class ItemTarget(ItemType itemType) : Component
{
    protected override void OnEnabled() => ItemManager.Instance.AddItemTargetData(itemType, Node);
}

public sealed record ItemTargetData(ItemType ItemType, Node Target);
