namespace Kelvo.Tools;

/// <summary>What on the screen would answer the pointer now.</summary>
internal static class Controls
{
    private static readonly Rect Canvas = new(Vector2.Zero, Scene.Size);

    /// <summary>The nodes that listen for presses or drags and are neither disabled nor under a dialog.</summary>
    public static List<Node> Listening()
    {
        var found = new List<Node>();
        Collect(Scene.World, found);
        Collect(Scene.Ui, found);
        return found;
    }

    /// <summary>Whether a press at this point of the screen would get to the node.</summary>
    public static bool Reaches(Vector2 point, Node node) => Canvas.Contains(point) && Scene.Pick(point)?.IsWithin(node) == true;

    private static void Collect(Node node, List<Node> found)
    {
        if (!node.IsLive)
        {
            return;
        }

        if (node.Listener is { Enabled: true } and ({ TakesPresses: true } or { TakesDrags: true }) && node.ReceivesInput)
        {
            found.Add(node);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], found);
        }
    }
}
