namespace Kelvo.Framework;

/// <summary>The root of a dialog's template. It dims what lies behind, as much as its window is there.</summary>
public class DialogLayer : Node
{
    private readonly Color _dim;

    public DialogLayer(Color dim)
    {
        _dim = dim;
        Window = Add(new Node().Named(BaseUI.WindowName).Stretch());
        this.Stretch();
    }

    public Node Window { get; }

    protected override void OnDraw(Painter painter)
    {
        var presence = Window.Alpha * Math.Max(1 - Math.Abs(Window.X) / Scene.Width, 0);
        painter.Flood(_dim.WithAlpha(_dim.A * presence));
    }
}
