namespace Kelvo.Games.Bricks;

/// <summary>One square of a bar or brick.</summary>
public sealed class BrickPart(Vector2Int offset)
{
    /// <summary>In cells, from the position of its brick.</summary>
    public Vector2Int pos { get; set; } = offset;
}

/// <summary>Squares that move as one, in a well whose row 0 is the floor: a sliding bar or a falling brick.</summary>
public abstract class BrickShape
{
    public int brickType { get; set; }

    public Vector2Int brickPos { get; set; }

    public List<BrickPart> parts { get; } = [];

    /// <summary>The smallest offsets of the parts, as of the last <see cref="UpdateCorner"/>.</summary>
    public Vector2Int botLeft { get; private set; }

    public Vector2Int topRight { get; private set; }

    public BrickBorder borders { get; } = new();

    public int LeftColumn => brickPos.X + botLeft.X;

    public int RightColumn => brickPos.X + topRight.X;

    public int BottomRow => brickPos.Y + botLeft.Y;

    public int TopRow => brickPos.Y + topRight.Y;

    public IEnumerable<Vector2Int> Cells => parts.Select(part => brickPos + part.pos);

    public void UpdateCorner()
    {
        if (parts.Count > 0)
        {
            botLeft = new Vector2Int(parts.Min(part => part.pos.X), parts.Min(part => part.pos.Y));
            topRight = new Vector2Int(parts.Max(part => part.pos.X), parts.Max(part => part.pos.Y));
        }

        UpdateBorder();
    }

    public virtual void UpdateBorder() => borders.Trace(this);

    public bool Covers(Vector2Int cell)
    {
        foreach (var part in parts)
        {
            if (brickPos + part.pos == cell)
            {
                return true;
            }
        }

        return false;
    }

    public bool HasPart(BrickPart part, Vector2Int side) => Covers(brickPos + part.pos + side);

    public bool HasOutCorner(BrickPart part, Vector2Int side1, Vector2Int side2) =>
        !HasPart(part, side1) && !HasPart(part, side2);

    public bool HasInCorner(BrickPart part, Vector2Int side1, Vector2Int side2) => HasPart(part, side1) && HasPart(part, side2);

    protected void SetParts(IEnumerable<Vector2Int> offsets)
    {
        parts.Clear();
        parts.AddRange(offsets.Select(offset => new BrickPart(offset)));
        UpdateCorner();
    }
}
