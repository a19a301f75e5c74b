namespace Kelvo.Games.Bricks.Slide;

/// <summary>A bar as the rules know it: one row high, <c>type + 1</c> cells wide, and placed by its leftmost cell.</summary>
public sealed class Bar : BrickShape
{
    public const int TypeCount = 5;

    public Bar(int type, Vector2Int position)
    {
        (brickType, brickPos) = (type, position);
        SetParts(Enumerable.Range(0, Width).Select(column => new Vector2Int(column, 0)));
    }

    public int Width => brickType + 1;
}
