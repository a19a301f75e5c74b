namespace Kelvo.Kit;

/// <summary>
/// Lets the arrow keys move among a screen's row or grid of choices and Enter press the one in focus, which wears a
/// ring. The first arrow only shows the ring where the focus starts; the pointer hides it again, and Enter does nothing
/// without it. Escape is left to the screen. Put it last in the screen, so that its ring is drawn over the choices; every
/// dialog has one.
/// </summary>
public sealed class KeyFocus : Node
{
    private const float RingGap = 10;
    private const float RingWidth = 8;

    // Moving sideways from the line of the arrow counts this many times the distance along it.
    private const float Sideways = 2;

    private readonly Func<IEnumerable<Button>> _choices;
    private readonly Func<Button?> _start;
    private Button? _focused;

    /// <param name="choices">The buttons to move among, wherever they stand; those hidden or out of play are passed over.</param>
    /// <param name="start">Where the focus is when it has none, or when its button has gone: the choice already made.</param>
    public KeyFocus(Func<IEnumerable<Button>> choices, Func<Button?> start)
    {
        (_choices, _start) = (choices, start);
        this.Stretch();
    }

    /// <summary>Moves among every button of the panel that it is put in.</summary>
    /// <param name="start">The choice already made; without one, the largest in view, the highest first: the screen's main choice.</param>
    public KeyFocus(Func<Button?>? start = null)
    {
        _choices = () => Closest<BaseUI>()?.Subtree().OfType<Button>() ?? [];
        _start = start ?? MainChoice;
        this.Stretch();
    }

    public bool IsShown { get; private set; }

    /// <summary>The choice that Enter would press.</summary>
    public Button? Focused => _focused is { IsLive: true } && IsOpen(_focused) ? _focused : null;

    // It answers keys and presses only.
    protected override double IdleFor => double.PositiveInfinity;

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
        {
            IsShown = false;
        }

        // Enter presses only a choice that the ring shows, so that it never picks one the player has not seen.
        var (arrow, enter) = (Input.ArrowPressed, IsShown && Input.KeyPressed(Key.Enter));
        if (arrow == Vector2Int.Zero && !enter)
        {
            return;
        }

        _focused = Focused ?? _start() ?? _choices().FirstOrDefault(IsOpen);
        if (_focused is null)
        {
            return;
        }

        if (enter)
        {
            _focused.Press();
            return;
        }

        if (IsShown)
        {
            _focused = Nearest(_focused, arrow) ?? _focused;
        }

        IsShown = true;
        ScrollIntoView(_focused);
    }

    /// <summary>A screen that the player comes back to shows no ring until the next arrow, which shows it where it was.</summary>
    protected override void OnDisabled() => IsShown = false;

    protected override void OnDrawOver(Painter painter)
    {
        if (IsShown && Focused is { } focused)
        {
            var rect = Rect.Between(ToLocal(focused.ScreenRect.Min), ToLocal(focused.ScreenRect.Max));
            painter.Frame(rect.Inset(-RingGap), Palette.Blue, RingWidth, Metrics.CardRadius);
        }
    }

    private static bool IsOpen(Button button) => button.ReceivesInput && button.Listener?.Enabled != false;

    // Rounded, so that equal cards keep to their order.
    private static float Area(Button button) => MathF.Round(button.ScreenRect.Width) * MathF.Round(button.ScreenRect.Height);

    private static bool IsInView(Button button) =>
        button.Closest<ScrollView>() is not { } list
        || (list.ScreenRect.Contains(button.ScreenRect.Min) && list.ScreenRect.Contains(button.ScreenRect.Max));

    /// <summary>A choice that a scrolling list does not show whole is scrolled to its middle, with its neighbours round it.</summary>
    private static void ScrollIntoView(Button button)
    {
        if (!IsInView(button))
        {
            button.Closest<ScrollView>()!.ScrollTo(button);
        }
    }

    private Button? MainChoice() => _choices().Where(button => IsOpen(button) && IsInView(button))
        .OrderByDescending(Area).ThenByDescending(button => button.ScreenRect.Center.Y).ThenBy(button => button.ScreenRect.Center.X)
        .FirstOrDefault();

    /// <summary>The open choice that lies most nearly in the arrow's direction, if any lies that way at all.</summary>
    private Button? Nearest(Button from, Vector2Int arrow)
    {
        var (origin, direction) = (Center(from), (Vector2)arrow);
        var (best, bestScore) = (default(Button), float.PositiveInfinity);
        foreach (var choice in _choices())
        {
            var offset = Center(choice) - origin;
            var along = Vector2.Dot(offset, direction);
            var score = along + Sideways * MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (choice != from && along > 1 && score < bestScore && IsOpen(choice))
            {
                (best, bestScore) = (choice, score);
            }
        }

        return best;
    }

    private Vector2 Center(Button button) => ToLocal(button.ScreenRect.Center);
}
