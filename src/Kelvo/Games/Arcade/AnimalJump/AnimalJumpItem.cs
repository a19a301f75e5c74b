/*
 * Pairs a kind of pickup with the trigger circle that stands for it in the world. ColumnTrack
 * creates it and places it with HoverOver; ApplyTo then passes its effect to the game controller.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>
/// The order matters: AnimalJumpWorldView uses the numeric value as an index into its pictures.
/// </summary>
public enum AnimalJumpItemType
{
    DoubleScore,
    Giant,
    Coin,
}

/// <summary>A pickup that hovers over a column.</summary>
public sealed class AnimalJumpItem(AnimalJumpItemType type)
{
    private const float EffectSeconds = 10;
    private const float HoverHeight = 0.7f;

    public AnimalJumpItemType itemType => type;

    public CircleCollider Trigger { get; } = new(0.45f) { IsTrigger = true };

    /// <summary>
    /// With a radius of 0.45, the circle's lowest point is 0.25 above the column top.
    /// </summary>
    public void HoverOver(Vector2 columnTop) => Trigger.Position = columnTop + new Vector2(0, HoverHeight);

    public void ApplyTo(AnimalJumpGameController world)
    {
        switch (type)
        {
            case AnimalJumpItemType.DoubleScore:
                world.ActivateDoubleScore(EffectSeconds);
                break;
            case AnimalJumpItemType.Giant:
                world.ActivateGiant(EffectSeconds);
                break;
            default:
                world.AddCoin(1);
                break;
        }
    }
}
