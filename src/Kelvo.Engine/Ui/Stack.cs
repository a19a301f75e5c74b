namespace Kelvo.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A row or a column. It places its active children one after another and wraps itself around them in each
/// direction in which it was given no size. See <see cref="Node.Flex"/> and <see cref="Node.Floats"/>.
/// </summary>
public class Stack : Box
{
    private readonly List<Node> _flow = [];

    public Stack(Axis axis, float gap = 0)
    {
        (Axis, Gap) = (axis, gap);
        AutoWidth = AutoHeight = true;
    }

    public Axis Axis { get; }

    public float Gap { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Where each child stands across the stack.</summary>
    public Align Align { get; set; } = Align.Center;

    /// <summary>Where the children stand along the stack when there is room to spare.</summary>
    public Align Justify { get; set; } = Align.Center;

    private float Gaps => Gap * Math.Max(_flow.Count - 1, 0);

    protected override void Arrange(float room)
    {
        _flow.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true, Floats: false } child)
            {
                _flow.Add(child);
            }
        }

        var inner = (HugsWidth ? room : Width) - Padding.Horizontal;
        var content = Axis == Axis.Horizontal ? MeasureRow(inner) : MeasureColumn(inner);
        var edges = new Vector2(Padding.Horizontal, Padding.Vertical + Lip);
        Hug(content + edges);
        Place(content, Size - edges);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true, Floats: true } child)
            {
                child.UpdateLayout(RoomForChildren, imposeWidth: false);
            }
        }
    }

    private Vector2 MeasureColumn(float inner)
    {
        var content = new Vector2(0, Gaps);
        foreach (var child in _flow)
        {
            child.UpdateLayout(inner, imposeWidth: child.Flex > 0 && !HugsWidth);
            content = new Vector2(Math.Max(content.X, child.Width), content.Y + child.Height);
        }

        return content;
    }

    private Vector2 MeasureRow(float inner)
    {
        var (free, shares) = (inner - Gaps, 0f);
        foreach (var child in _flow)
        {
            if (child.Flex > 0 && !HugsWidth)
            {
                shares += child.Flex;
            }
            else
            {
                child.UpdateLayout(Math.Max(free, 0), imposeWidth: false);
                free -= child.Width;
            }
        }

        var content = new Vector2(Gaps, 0);
        foreach (var child in _flow)
        {
            if (child.Flex > 0 && !HugsWidth)
            {
                child.UpdateLayout(Math.Max(free, 0) * child.Flex / shares, imposeWidth: true);
            }

            content = new Vector2(content.X + child.Width, Math.Max(content.Y, child.Height));
        }

        return content;
    }

    private void Place(Vector2 content, Vector2 inner)
    {
        // Worked out from the top left with y down, as one reads, then turned over.
        var along = Axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var cursor = new Vector2(Padding.Left, Padding.Top) + (inner - content) * along * (int)Justify / 2;
        foreach (var child in _flow)
        {
            var center = cursor + (inner - child.Size) * across * (int)Align / 2 + child.Size / 2;
            child.CenterAt((center - Size / 2) * new Vector2(1, -1));
            cursor += (child.Size + new Vector2(Gap)) * along;
        }
    }
}
