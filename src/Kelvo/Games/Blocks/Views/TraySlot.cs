namespace Kelvo.Games.Blocks;

/// <summary>One of the three places of the tray, and the piece that rests in it or is held from it.</summary>
public sealed class TraySlot : Node
{
    public const float Spacing = 336;
    public const float blockTransitionTime = 0.5f;

    /// <summary>A held piece floats this far above the pointer, so that it is not hidden.</summary>
    public static readonly Vector2 Lift = new(0, 96);

    private const float UsualScale = 0.6f;
    private const float TallestAtRest = 240;
    private const float HeldScale = 0.9f;
    private const float HoverGrowth = 1.06f;
    private const float IdleAlpha = 0.45f;
    private const float LiftSeconds = 0.1f;
    private const float ReturnSeconds = 0.2f;

    private readonly Node _hover = new();

    public TraySlot(int index, CellArt art)
    {
        Index = index;
        View = new PieceView(art);
        Pointer.DragThreshold = 0;
        this.Named($"objcontainer{index + 1}").Sized(Spacing, 300).At((index - 1) * Spacing, 0).With(_hover.With(View));
    }

    public int Index { get; }

    public PieceView View { get; }

    public Block? Piece => View.Piece;

    protected override float DrawAlpha => Grey || !Interactable ? IdleAlpha : 1;

    private float RestScale => Math.Min(UsualScale, TallestAtRest / View.Height);

    /// <summary>Puts a piece here, or none; it glides in from a distance to the right.</summary>
    public void Show(Block? piece, float from = 0, bool fadesIn = false)
    {
        View.KillTweens();
        (View.Piece, View.Position, View.Alpha, View.IsLifted) = (piece, new Vector2(from, 0), fadesIn ? 0 : 1, false);
        View.Scaled(RestScale).MoveTo(Vector2.Zero, blockTransitionTime).Eased(Ease.OutCubic);
        View.FadeTo(1, blockTransitionTime / 2);
    }

    public void PickUp()
    {
        BringToFront();
        View.KillTweens();
        (View.Alpha, View.IsLifted, _hover.Scale) = (1, true, Vector2.One);
        View.ScaleTo(HeldScale, LiftSeconds);
    }

    public void Follow(Vector2 pointer) => View.ScreenPosition = pointer + Lift;

    public void CancelPlacement()
    {
        View.KillTweens();
        View.IsLifted = false;
        View.MoveTo(Vector2.Zero, ReturnSeconds).Eased(Ease.OutCubic);
        View.ScaleTo(RestScale, ReturnSeconds);
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        var target = Pointer is { IsHovered: true, IsPressed: false } ? HoverGrowth : 1;
        _hover.Scaled(_hover.Scale.X + Math.Clamp(target - _hover.Scale.X, -Time.UnscaledDelta, Time.UnscaledDelta));
    }
}
