namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>A column to land on. Its position is the middle of its top.</summary>
/// <param name="startingHeight">The phase of a moving column's bob.</param>
public sealed class AnimalJumpColumn(bool movingColumn, float startingHeight)
{
    public const float Width = 1.2f;
    public const float Height = 9;

    /// <summary>Of the bob, in radians a second.</summary>
    private const float MoveSpeed = 1;

    public BoxCollider Collider { get; } = new(new Rect(-Width / 2, -Height, Width, Height));

    public Vector2 Position
    {
        get => Collider.Position;
        set => Collider.Position = value;
    }

    public bool IsMoving => movingColumn;

    /// <summary>Whether the next landing here scores.</summary>
    public bool giveBonus { get; set; } = true;

    /// <summary>The lowest and highest place of the bob.</summary>
    public (float Low, float High) moveRange { get; set; }

    public AnimalJumpItem? Item { get; set; }

    public float HeightAt(double time) => movingColumn
        ? float.Lerp(moveRange.Low, moveRange.High, (1 + (float)Math.Sin(MoveSpeed * time + startingHeight)) / 2)
        : Position.Y;

    public void MoveTo(double time)
    {
        Position = Position with { Y = HeightAt(time) };
        Item?.HoverOver(Position);
    }
}
