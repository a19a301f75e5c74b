namespace Kelvo.Framework;

[Flags]
public enum UIMoveDir
{
    Bottom = 1,
    Top = 2,
    Left = 4,
    LeftBottom = Left | Bottom,
    LeftTop = Left | Top,
    Right = 8,
    RightBottom = Right | Bottom,
    RightTop = Right | Top,
}

// Things that fly or slide across the UI. Flights run between UI points, measured from the canvas's centre.
public static partial class Utils_Ani
{
    public const float moveOffset = 200;
    public const float ItemMoveTime = 0.5f;

    private const float CellStartX = -1088;
    private const float CellStagger = 0.05f;
    private const float CellSeconds = 0.3f;
    private const int TrailSparks = 7;

    public static Tween MoveEffect(Node tran, UIMoveDir dir, float duration, bool isOpen) =>
        tran.MoveTo(isOpen ? Vector2.Zero : DirPos(dir), duration).Unscaled();

    public static Vector2 DirPos(UIMoveDir dir) =>
        moveOffset * new Vector2(dir.HasFlag(UIMoveDir.Right) ? 1 : dir.HasFlag(UIMoveDir.Left) ? -1 : 0, DirToValue(dir));

    public static int DirToValue(UIMoveDir value) => value.HasFlag(UIMoveDir.Top) ? 1 : value.HasFlag(UIMoveDir.Bottom) ? -1 : 0;

    /// <summary>Flies an item's icon with a trail of sparks. On arrival the icon is the callback's, to keep or destroy.</summary>
    public static void CreateMoveEffect(Vector2 beginPos, Vector2 targetPos, string icon, Action<Image>? callback)
    {
        var sprite = ItemManager.Instance.ItemIcon(icon);
        var image = new Image(sprite) { Size = sprite?.NativeSize ?? Vector2.Zero };
        var trail = UIManager.Instance.tipsRoot.Add(new Particles { Name = "fx_Main_Shoptrail" });
        var spark = new BurstStyle { Count = 2, Speed = 120, Gravity = 0, Sprite = AssetsManager.Instance.LoadSprite("sparkle") };
        for (var i = 0; i < TrailSparks; i++)
        {
            trail.After(i * ItemMoveTime / TrailSparks, () => trail.Burst(image.Position, Color.White, spark));
        }

        trail.After(ItemMoveTime + spark.Seconds, trail.Destroy);
        Fly(image, beginPos, targetPos).Then(() => callback?.Invoke(image));
    }

    /// <summary>Flies the picture named <paramref name="fxName"/>, and destroys it on arrival.</summary>
    public static void CreateMoveEffect2(Vector2 beginPos, Vector2 targetPos, string fxName, Action? callback)
    {
        var sprite = AssetsManager.Instance.LoadSprite(fxName);
        var effect = new Image(sprite) { Name = fxName, Size = sprite?.NativeSize ?? Vector2.Zero };
        Fly(effect, beginPos, targetPos).Then(effect.Destroy).Then(callback);
    }

    /// <summary>Slides a list cell's "Root" in from the left, later the further down the list it is.</summary>
    public static void DoCellMovingAnim(Node trans, int index)
    {
        if (trans.Children.FirstOrDefault(child => child.Name == "Root") is not { } root)
        {
            return;
        }

        trans.KillAllTweens();
        root.X = CellStartX;
        root.Active = false;
        trans.Sequence()
            .Pause(index * CellStagger)
            .Call(() => root.Active = true)
            .Append(Tween.Of(() => root.WorldPosition.X, 0, CellSeconds, float.Lerp, root.SetX, root));
    }

    /// <summary>The nearest ancestor whose own scale is not <paramref name="scale"/>.</summary>
    public static Node? FindParentByScale(Node tran, float scale) =>
        tran.Parent is { } parent && Vector2.DistanceSquared(parent.Scale, new Vector2(scale)) < 1e-10f
            ? FindParentByScale(parent, scale)
            : tran.Parent;

    /// <summary>Lays a node over the UI where the target will be once its scaled ancestor is back at full size.</summary>
    public static void TransAlignByNoStrandard(Node tran, Node target)
    {
        var scaled = FindParentByScale(target, 1);
        var scale = scaled?.Scale ?? Vector2.One;
        scaled?.Scale = Vector2.One;
        tran.SetParent(UIManager.Instance.tipsRoot);
        tran.Pivot = Anchor.Center;
        tran.ScreenPosition = target.ScreenPosition;
        var across = target.ToScreen(Vector2.UnitX) - target.ScreenPosition;
        tran.Rotation = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
        scaled?.Scale = scale;
    }

    private static Tween Fly(Node node, Vector2 from, Vector2 to)
    {
        UIManager.Instance.tipsRoot.Add(node).WorldPosition = to;
        var end = node.Position;
        node.WorldPosition = from;
        node.ScaleTo(0.5f, ItemMoveTime);
        return node.MoveTo(end, ItemMoveTime).Eased(Ease.InOutCirc);
    }
}
