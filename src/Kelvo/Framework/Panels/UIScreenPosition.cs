namespace Kelvo.Framework;

/// <summary>Slides a part of a panel into place each time the panel opens.</summary>
public sealed class UIScreenPosition : Component
{
    private BaseUI? _baseScreen;
    private Tween? _tween;

    /// <summary>What moves; by default the node that this is on.</summary>
    public Node? tweenTarget { get; init; }

    public Ease easeType { get; init; } = Ease.Linear;

    /// <summary>When given, it holds over <see cref="easeType"/>.</summary>
    public Func<float, float>? animationCurve { get; init; }

    public float delay { get; init; } = 1;

    public float duration { get; init; } = 0.2f;

    public Vector2 startPosition { get; init; }

    public Vector2 endPosition { get; init; }

    // A template is built before it is hung in its panel, so the panel can only be found once it first shows.
    protected override void OnEnabled()
    {
        if (_baseScreen is not null)
        {
            return;
        }

        _baseScreen = Node.Closest<BaseUI>();
        if (_baseScreen is null)
        {
            Enabled = false;
            return;
        }

        _baseScreen.OnOpen += OnOpen;
        _baseScreen.OnClose += OnClose;
    }

    protected override void OnDestroyed()
    {
        _baseScreen?.OnOpen -= OnOpen;
        _baseScreen?.OnClose -= OnClose;
    }

    private void OnOpen(BaseUI panel) => Move(startPosition, endPosition).Delayed(delay);

    private void OnClose(BaseUI panel) => Move(endPosition, startPosition).Then(panel.Close);

    private Tween Move(Vector2 from, Vector2 to)
    {
        var target = tweenTarget ?? Node;
        _tween?.Kill();
        target.Position = from;
        _tween = target.MoveTo(to, duration).Unscaled();
        return animationCurve is null ? _tween.Eased(easeType) : _tween.Eased(animationCurve);
    }
}
