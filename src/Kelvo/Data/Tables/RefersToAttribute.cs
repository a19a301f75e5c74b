namespace Kelvo.Data;

/// <summary>What the cells of a column point to. An empty text, or the number 0, points to nothing.</summary>
public enum ColumnTarget
{
    TextKey,
    SpriteName,

    /// <summary>Items and counts, as in <c>1001:20|3001:1</c>.</summary>
    AwardList,

    /// <summary>One item id, or several joined by "|".</summary>
    ItemList,
    Condition,
}

/// <summary>Marks a column that points to other content, so that the shipped tables can be checked for loose ends.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RefersToAttribute(ColumnTarget target) : Attribute
{
    public ColumnTarget Target => target;
}
