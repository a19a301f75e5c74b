namespace Kelvo.Games.Blocks.Falling;

/// <summary>Acts when its button is pressed, and again whenever more than the interval has passed while it is held.</summary>
public sealed class HoldRepeat(float interval, Action action, Action<bool> onHeldChanged) : Component
{
    private float? _gathered;

    protected override void OnCreated()
    {
        Node.Pointer.Down += _ =>
        {
            onHeldChanged(true);
            Act();
        };
        Node.Pointer.Up += _ =>
        {
            _gathered = null;
            onHeldChanged(false);
        };
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if ((_gathered += Time.Delta) > interval)
        {
            Act();
        }
    }

    private void Act()
    {
        _gathered = 0;
        action();
    }
}
