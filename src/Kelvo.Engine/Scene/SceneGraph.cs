namespace Kelvo.Engine;

/// <summary>The roots of one runtime's scene and the passes over them.</summary>
internal sealed class SceneGraph(Runtime runtime)
{
    private readonly List<SceneObject> _live = [];
    private readonly List<SceneObject> _doomed = [];
    private readonly List<Node> _blockers = [];
    private readonly List<SceneObject> _waiting = [];

    public Node Services { get; } = Node.CreateRoot("Services", Vector2.Zero);

    public Node World { get; } = Node.CreateRoot("World", Vector2.Zero);

    public Node Ui { get; } = Node.CreateRoot("Ui", Scene.Size);

    public Camera Camera { get; } = new();

    public Color Background { get; set; } = Color.White;

    public Matrix3x2 RootToScreen(Node root) => root == World ? Camera.Matrix : Matrix3x2.CreateTranslation(Scene.Size / 2);

    /// <summary>Calls a hook on everything that is live now, in tree order.</summary>
    public void Broadcast(Action<SceneObject> hook)
    {
        _live.Clear();
        Services.CollectLive(_live);
        World.CollectLive(_live);
        Ui.CollectLive(_live);
        Repeat(hook);
    }

    /// <summary>Calls a hook on those objects of the last broadcast that are still live.</summary>
    public void Repeat(Action<SceneObject> hook)
    {
        for (var i = 0; i < _live.Count; i++)
        {
            if (_live[i].IsLive)
            {
                runtime.Guard(hook, _live[i]);
            }
        }
    }

    /// <summary>
    /// The unscaled seconds until a live object's frame hooks have work, as it tells it; 0 when an object is still to
    /// start or to be destroyed, and infinity when no hooks wait for anything but input.
    /// </summary>
    public double SecondsUntilDue()
    {
        if (_doomed.Count > 0)
        {
            return 0;
        }

        _waiting.Clear();
        Services.CollectLive(_waiting);
        World.CollectLive(_waiting);
        Ui.CollectLive(_waiting);
        var soonest = double.PositiveInfinity;
        foreach (var o in _waiting)
        {
            if (!o.IsLive)
            {
                continue;
            }

            if (!o.HasStarted)
            {
                soonest = 0;
                break;
            }

            soonest = Math.Min(soonest, Math.Max(o.IdleFor, 0));
        }

        _waiting.Clear();
        return soonest;
    }

    public void Arrange()
    {
        runtime.Guard(static root => root.ArrangeNow(), World);
        runtime.Guard(static root => root.ArrangeNow(), Ui);
    }

    public void Doom(SceneObject target) => _doomed.Add(target);

    public void SweepDestroyed()
    {
        for (var i = 0; i < _doomed.Count; i++)
        {
            if (!_doomed[i].IsDestroyed)
            {
                _doomed[i].Detach();
                _doomed[i].MarkDestroyed();
            }
        }

        _doomed.Clear();
    }

    public Node? Pick(Vector2 screenPoint)
    {
        var (uiBlocked, worldBlocked) = (false, false);
        return Ui.HitTest(Scene.ScreenToUi(screenPoint), ref uiBlocked)
            ?? World.HitTest(Camera.ScreenToWorld(screenPoint), ref worldBlocked);
    }

    public void TrackBlocker(Node node, bool blocks)
    {
        _blockers.Remove(node);
        if (blocks)
        {
            _blockers.Add(node);
        }
    }

    public bool IsCovered(Node node)
    {
        var inUi = node.Root == Ui;
        foreach (var blocker in _blockers)
        {
            if (!node.IsWithin(blocker) && (inUi ? IsDrawnAfter(blocker, node) : blocker.Blocks == InputBlock.Everything))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsDrawnAfter(Node later, Node earlier)
    {
        if (later.IsWithin(earlier))
        {
            return true;
        }

        while (later.Parent is { } parent && !earlier.IsWithin(parent))
        {
            later = parent;
        }

        while (earlier.Parent is { } parent && parent != later.Parent)
        {
            earlier = parent;
        }

        return later.SiblingIndex > earlier.SiblingIndex;
    }
}
