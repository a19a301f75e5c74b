namespace Kelvo.Framework;

/// <summary>Something that lays itself out again when the screen changes size.</summary>
public interface IWindowChangeAction
{
    void WindowChangeStart();

    /// <summary>Called on every frame of a short while after the change, as other layouts settle.</summary>
    void WindowChangeUpdate();
}

/// <summary>Watches the screen's size for those who have registered.</summary>
public sealed class MultipleWindow : Component
{
    private readonly List<IWindowChangeAction> _windows = [];
    private Vector2 _currentSize = ScreenMetrics.Current.Size;
    private double _beginUpdate;

    public static MultipleWindow instance => Scene.Persistent<MultipleWindow>();

    /// <summary>Seconds of game time for which a change is followed.</summary>
    public float durationUpdate { get; set; } = 1;

    public void AddWindowChange(IWindowChangeAction window) => _windows.Add(window);

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (_currentSize != ScreenMetrics.Current.Size)
        {
            _currentSize = ScreenMetrics.Current.Size;
            _windows.ForEach(window => window.WindowChangeStart());
            _beginUpdate = Time.Now + durationUpdate;
        }

        if (Time.Now <= _beginUpdate)
        {
            _windows.ForEach(window => window.WindowChangeUpdate());
        }
    }
}
