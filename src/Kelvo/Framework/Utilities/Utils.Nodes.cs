namespace Kelvo.Framework;

// A template here is a function that makes a new node.
public static partial class Utils
{
    /// <summary>The first node of that name, depth first and starting with <paramref name="tran"/> itself.</summary>
    public static Node? GetChild(Node tran, string name) => tran.Find(name);

    /// <summary>Adds new nodes under the parent until the list holds <paramref name="count"/>; none is ever removed.</summary>
    public static void InitList<T>(List<T> list, int count, Func<T> template, Node? parent) where T : Node
    {
        while (list.Count < count)
        {
            list.Add(GetIns(template, parent));
        }
    }

    public static T GetIns<T>(Func<T> prfabs, Node? mParnt) where T : Node => GetIns(prfabs, mParnt, Vector2.Zero, Vector2.One);

    public static T GetIns<T>(Func<T> prfabs, Node? mParnt, Vector2 localPosition, Vector2 localScale) where T : Node
    {
        var node = prfabs();
        node.SetParent(mParnt);
        node.LocalPosition = localPosition;
        node.Scale = localScale;
        return node;
    }

    /// <summary>Shows the parent's first <paramref name="count"/> rows, making any it lacks, and hides the rest.</summary>
    public static List<T> GetList<T>(Node parent, int count, Func<T> template) where T : Node
    {
        var rows = new List<T>();
        foreach (var child in parent.Children.ToArray())
        {
            child.Active = rows.Count < count;
            if (child.Active && child is T row)
            {
                rows.Add(row);
            }
        }

        InitList(rows, count, () => template().Shown(true), parent);
        return rows;
    }

    /// <summary>Parents the node and puts it at the parent's origin, unturned and unscaled.</summary>
    public static void SetParent(Node cTran, Node? parent)
    {
        cTran.SetParent(parent);
        cTran.Scale = Vector2.One;
        cTran.Rotation = 0;
        cTran.LocalPosition = Vector2.Zero;
    }

    public static void SetActive(Node? target, bool isActive) => target?.Active = isActive;

    public static void SetUIGrey(Node uiObj, bool isGrey) => uiObj.Grey = isGrey;

    public static void SetAlpha(Graphic graphic, float alpha) => graphic.SetColorAlpha(alpha);

    public static void SetWorldX(Node node, float x) => node.SetX(x);

    public static void SetWorldY(Node node, float y) => node.SetY(y);

    public static void SetLocalX(Node node, float x) => node.SetLocalX(x);

    public static void SetLocalY(Node node, float y) => node.SetLocalY(y);

    public static void SetWidth(Node node, float width) => node.Width = width;

    public static void SetHeight(Node node, float height) => node.Height = height;

    /// <summary>The first node or component of the type in the scene. Warns when there is not exactly one.</summary>
    public static T? FindObject<T>() where T : class
    {
        var found = InScene<T>().Take(2).ToList();
        if (found.Count != 1)
        {
            EngineLog.Warning(found.Count == 0
                ? $"Could not find object of type {typeof(T).Name}."
                : $"More than one instance found of type {typeof(T).Name}.");
        }

        return found.FirstOrDefault();
    }

    /// <param name="obj">The node that asks, named in the warning when there is none.</param>
    public static T? FindObject<T>(Node obj) where T : class
    {
        var found = InScene<T>().FirstOrDefault();
        if (found is null)
        {
            EngineLog.Warning($"Game object '{obj.Name}' could not find object of type {typeof(T).Name}.");
        }

        return found;
    }

    public static T? FindComponentInThisOrParents<T>(Node? t) where T : class =>
        t is null ? null : NodeOrComponent<T>(t) ?? FindComponentInThisOrParents<T>(t.Parent);

    public static T? FindComponentInParents<T>(Node obj) where T : class => FindComponentInThisOrParents<T>(obj.Parent);

    /// <summary>The node's path from its root, each name after a slash.</summary>
    public static string GetLongName(Node transform) => "/" + transform;

    public static string GetLongNameList(IEnumerable<Component> components) =>
        string.Join(", ", components.Select(component => GetLongName(component.Node)));

    /// <summary>Draws a debug bar, the <paramref name="offset"/>th from the bottom, for a node at the canvas's centre.</summary>
    public static void Bar(Painter painter, string text, float ratio, int offset, Color color)
    {
        const float Margin = 10;
        const float Height = 20;
        var corner = Scene.ScreenToUi(new Vector2(Margin, Margin + Height * offset));
        var bar = new Rect(corner, new Vector2((Scene.Width - 2 * Margin) * ratio, Height));
        painter.Box(bar, color);
        if (Localization.CurrentFont is { } font)
        {
            painter.Text(text, new TextStyle(font, 0.8f * Height, Color.Black), bar.Center);
        }
    }

    private static T? NodeOrComponent<T>(Node node) where T : class => node as T ?? node.GetComponent<T>();

    private static IEnumerable<T> InScene<T>() where T : class =>
        Scene.World.Subtree().Concat(Scene.Ui.Subtree())
            .Select(NodeOrComponent<T>)
            .Append(Runtime.Current.Find<T>())
            .OfType<T>()
            .Distinct();
}
