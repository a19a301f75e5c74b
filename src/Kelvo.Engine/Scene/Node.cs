namespace Kelvo.Engine;

/// <summary>
/// A rectangle in the scene's tree. Children are drawn in order, over their parent. A new node hangs nowhere, and
/// comes to life when it is added under <see cref="Scene.Ui"/> or <see cref="Scene.World"/>.
/// </summary>
public partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private List<Component>? _components;
    private bool _isRoot;

    public Node(params ReadOnlySpan<Node?> children)
    {
        Name = GetType().Name;
        foreach (var child in children)
        {
            child?.SetParent(this);
        }
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The node's own switch; <see cref="SceneObject.IsLive"/> also counts those of its ancestors.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLive();
        }
    } = true;

    /// <summary>Multiplies the opacity of this node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws this node and everything under it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>
    /// Places the pictures of this node and everything under it at whole pixels where the processor paints them, each
    /// edge on its nearest pixel. What drifts slowly, or breathes, is then painted again only once it has moved or grown a
    /// whole pixel. A turned one is turned by whole degrees, its size and place at whole pixels, and the rasters of the
    /// few turns that it comes back to are kept and copied, rather than filtered turned on every frame.
    /// </summary>
    public bool WholePixels { get; set; }

    /// <summary>
    /// While its scale is other than 1, as when it pops in, the text and pictures of this node and everything under it
    /// are drawn from rasters of the size they have at scale 1, zoomed: their glyphs and pictures are then rasterised once,
    /// not anew at each size that it passes through.
    /// </summary>
    public bool ZoomsFromRest { get; set; }

    /// <summary>
    /// Moved about as a whole, as a screen or a dialog's card that slides in or out: while it stands away from its place
    /// (at a position other than zero) by whole pixels, the processor paints it once as it would stand there into a
    /// raster, and copies that to where it is, until something within it changes. Only a node whose first drawing is an
    /// opaque box is kept so, and only where that box is opaque: within its round corners, if it has them, with what
    /// reaches beyond painted as it is; any other is painted as every node is.
    /// </summary>
    public bool MovesAsOne { get; set; }

    /// <summary>Whether it stood away from its place when last recorded, moved as one.</summary>
    internal bool WasAway { get; set; }

    /// <summary>Cuts drawing and hit-testing to this node's rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// In the world, higher orders are drawn later; null takes the parent's. The UI goes by sibling order alone.
    /// </summary>
    public int? SortingOrder { get; set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    internal override Node Host => this;

    internal Node Root => Parent?.Root ?? this;

    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Moves the node to the end of another's children; <paramref name="keepPlace"/> leaves it looking as it did.
    /// </summary>
    public void SetParent(Node? parent, bool keepPlace = false)
    {
        var onScreen = keepPlace ? ScreenMatrix : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepPlace)
        {
            AdoptPlace(onScreen);
        }

        RefreshLive();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Takes every child out of the tree at once and destroys it.</summary>
    public void Clear()
    {
        foreach (var child in _children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        (_components ??= []).Add(component);
        component.AttachTo(this);
        return component;
    }

    public T? GetComponent<T>() where T : class => (T?)(object?)_components?.Find(static component => component is T);

    /// <summary>This node and all under it, active or not, depth first.</summary>
    public IEnumerable<Node> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    public Node? Find(string name) => Subtree().FirstOrDefault(node => node.Name == name);

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot(string name, Vector2 size)
    {
        var root = new Node { Name = name, Size = size, _isRoot = true };
        root.RefreshLive();
        return root;
    }

    internal void RemoveComponent(Component component) => _components?.Remove(component);

    internal void CollectLive(List<SceneObject> live)
    {
        live.Add(this);
        for (var i = 0; i < _components?.Count; i++)
        {
            live.Add(_components[i]);
        }

        foreach (var child in _children)
        {
            if (child.IsLive)
            {
                child.CollectLive(live);
            }
        }
    }

    internal override void Detach() => SetParent(null);

    internal override void MarkDestroyed()
    {
        base.MarkDestroyed();
        foreach (var part in (SceneObject[])[.. _components ?? [], .. _children])
        {
            part.MarkDestroyed();
        }
    }

    /// <summary>
    /// Draws the node itself, in its own coordinates. Called every frame: read state, change and allocate nothing.
    /// </summary>
    protected internal virtual void OnDraw(Painter painter)
    {
    }

    /// <summary>Draws over the node's children.</summary>
    protected internal virtual void OnDrawOver(Painter painter)
    {
    }

    private void RefreshLive()
    {
        var live = Active && !IsDestroyed && (_isRoot || Parent is { IsLive: true });
        if (live == IsLive)
        {
            return;
        }

        Runtime.Graph?.TrackBlocker(this, live && Blocks != InputBlock.None);
        SetLive(live);

        // Hooks may change the tree, hence the copies.
        foreach (var component in _components?.ToArray() ?? [])
        {
            component.RefreshLive();
        }

        foreach (var child in _children.ToArray())
        {
            child.RefreshLive();
        }
    }
}
