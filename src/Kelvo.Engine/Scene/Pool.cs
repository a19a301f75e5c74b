namespace Kelvo.Engine;

/// <summary>Reuses nodes under one parent. A node is free again as soon as it is made inactive.</summary>
public sealed class Pool<T>(Node parent, Func<T> create) where T : Node
{
    private readonly List<T> _nodes = [];

    public IEnumerable<T> InUse => _nodes.Where(node => node.Active);

    /// <summary>An active node in front of its siblings, otherwise as its last user left it.</summary>
    public T Take()
    {
        var node = _nodes.Find(static node => !node.Active);
        if (node is null)
        {
            _nodes.Add(node = create());
        }

        node.SetParent(parent);
        node.Active = true;
        return node;
    }

    public void ReturnAll() => _nodes.ForEach(static node => node.Active = false);

    /// <summary>Shows exactly one node for each item, in order: the way to fill a short list.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<T, TItem> fill)
    {
        ReturnAll();
        foreach (var item in items)
        {
            fill(Take(), item);
        }
    }
}
