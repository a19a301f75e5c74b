namespace Kelvo.Framework;

/// <summary>
/// The root of a dialog's template. It dims what lies behind, as much as its window is there. Dialogs stacked on one
/// another dim the screen once, from the lowest, and a window gives way to those that arrive over it.
/// </summary>
public class DialogLayer : Node
{
    private readonly Color _dim;

    public DialogLayer(Color dim)
    {
        _dim = dim;
        Window = Add(new Card(this) { MovesAsOne = true }.Named(BaseUI.WindowName).Stretch());
        this.Stretch();
    }

    public Node Window { get; }

    /// <summary>How far the window is in place: 0 while it is faded out or slid off the screen, 1 at rest.</summary>
    private float Presence => Window.Alpha * Math.Max(1 - Math.Abs(Window.X) / Scene.Width, 0);

    protected override void OnDraw(Painter painter)
    {
        var (below, above) = Neighbours();
        if (!below)
        {
            painter.Flood(_dim.WithAlpha(_dim.A * Math.Max(Presence, above)));
        }
    }

    /// <summary>
    /// Whether a live dialog lies under this one, and how far the most present of those over it is in place. A dialog is
    /// a child of its holder (a panel, or a card that stands over the panels), the holders are the children of the UI's
    /// layers, and all are drawn in the order of the layers and then of the holders.
    /// </summary>
    private (bool Below, float Above) Neighbours()
    {
        var (below, above, passed) = (false, 0f, false);
        if (Parent?.Parent?.Parent is not { } layers)
        {
            return (below, above);
        }

        // Indexed, so that a frame's drawing makes no garbage.
        for (var i = 0; i < layers.Children.Count; i++)
        {
            var holders = layers.Children[i];
            for (var h = 0; h < holders.Children.Count; h++)
            {
                var holder = holders.Children[h];
                passed |= holder == Parent;
                for (var j = 0; holder != Parent && holder.IsLive && j < holder.Children.Count; j++)
                {
                    if (holder.Children[j] is DialogLayer layer)
                    {
                        (below, above) = passed ? (below, Math.Max(above, layer.Presence)) : (true, above);
                    }
                }
            }
        }

        return (below, above);
    }

    /// <summary>The window, which fades out as another dialog arrives over it, so that no edge of it shows.</summary>
    private sealed class Card(DialogLayer layer) : Node
    {
        protected override float DrawAlpha => 1 - layer.Neighbours().Above;
    }
}
