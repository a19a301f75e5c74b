namespace Kelvo.Framework;

/// <summary>Keeps the cells of the grid it is added to as large as another node.</summary>
public sealed class GridLayoutGroupSupport(Node rectDefault) : Component, IWindowChangeAction
{
    public void WindowChangeStart()
    {
    }

    public void WindowChangeUpdate()
    {
        rectDefault.ArrangeNow();
        ((Grid)Node).CellSize = rectDefault.Size;
    }

    protected override void OnStart() => StartRoutine(Register());

    private IEnumerator<Wait> Register()
    {
        yield return Wait.EndOfFrame;
        MultipleWindow.instance.AddWindowChange(this);
        WindowChangeUpdate();
    }
}
