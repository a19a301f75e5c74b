namespace Kelvo.Games.Unblock;

/// <summary>The picture of one block.</summary>
public sealed class BlockObj : PieceTile
{
    /// <summary>A broken block is gone from the picture after this long.</summary>
    private const float BreakSeconds = 1;
    private const float CrackSeconds = 0.5f;
    private const float CrackDegrees = 28;
    private const float FadedShade = 0.66f;
    private const float LiftedShade = 0.14f;
    private const float MarkShare = 0.42f;

    private readonly Color _restingColor;
    private readonly float _unit;

    /// <param name="isMain">The main block has a mark as well as its colour.</param>
    public BlockObj(Vector2 size, Color color, bool isMain) : base(color)
    {
        (Size, _restingColor, _unit) = (size, color, Math.Min(size.X, size.Y));
        if (isMain)
        {
            Add(Picture("unblock_arrows", 2 * _unit * MarkShare).At(0, -_unit * 0.02f));
        }
    }

    /// <summary>A faded block waits while a hint shows another, and cannot be picked up.</summary>
    public bool IsFaded
    {
        get;
        set => (field, Color) = (value, _restingColor.Lighter(value ? FadedShade : 0));
    }

    public void ShowLifted(bool isLifted) => Color = _restingColor.Lighter(IsFaded ? FadedShade : isLifted ? LiftedShade : 0);

    /// <summary>Cracks, fades and is destroyed.</summary>
    public void Broken()
    {
        Color = _restingColor.Lighter(2 * LiftedShade);
        Add(Picture("unblock_crack", _unit * 0.8f)).RotateTo(CrackDegrees, CrackSeconds);
        this.Wiggle(degrees: 3);
        this.FadeTo(0, BreakSeconds).Eased(Ease.InCubic).Then(Destroy);
    }
}
