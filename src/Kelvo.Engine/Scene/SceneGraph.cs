using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kelvo.Engine;

/// <summary>The roots of one runtime's scene and the passes over them.</summary>
internal sealed class SceneGraph(Runtime runtime)
{
    private readonly List<SceneObject> _live = [];
    private readonly List<SceneObject> _doomed = [];
    private readonly List<Node> _blockers = [];
    private readonly List<SceneObject> _waiting = [];
    private readonly Dictionary<Type, (bool Has, bool Told)> _frameHooks = [];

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

            var (hasHooks, told) = FrameHooksOf(o.GetType());
            var idle = o.IdleFor;
            if (!double.IsNaN(idle) && told)
            {
                soonest = Math.Min(soonest, Math.Max(idle, 0));
            }
            else if (hasHooks)
            {
                soonest = 0;
            }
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

    // Whether the type has frame hooks of its own, and whether what it tells of its idleness was told for all of them:
    // a hook added in a subclass below the one that told is not.
    private (bool Has, bool Told) FrameHooksOf(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (!_frameHooks.TryGetValue(type, out var hooks))
        {
            var teller = DeclarerOf($"get_{nameof(SceneObject.IdleFor)}");
            Type?[] declarers = [DeclarerOf(nameof(SceneObject.OnFixedStep)), DeclarerOf(nameof(SceneObject.OnFrame)),
                DeclarerOf(nameof(SceneObject.OnLateFrame))];
            hooks = (
                declarers.Any(declarer => declarer != typeof(SceneObject)),
                teller is not null && declarers.All(declarer => declarer is not null && !declarer.IsSubclassOf(teller)));
            _frameHooks[type] = hooks;
        }

        return hooks;

        // Null for a method that cannot be found, which is taken for one of the object's own and keeps its screen awake.
        Type? DeclarerOf(string method) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType;
    }
}
