namespace Kelvo.Games.Arcade.Ballx;

/// <summary>What fills a place of the grid: a brick or a pickup.</summary>
public abstract class BallxOccupant
{
    protected BallxOccupant(Collider collider)
    {
        Collider = collider;
        collider.Owner = this;
    }

    public Collider Collider { get; }

    public Vector2 Position => Collider.Position;

    public int Column { get; set; }

    public int Row { get; set; }
}

/// <summary>Something that a ball collects by flying through it.</summary>
public abstract class BallxPickup(float stepX)
    : BallxOccupant(new CircleCollider(0.24f * stepX) { Tag = BallxBallxConstants.PICKABLE_TAG, IsTrigger = true });

/// <summary>One more ball, from the next turn on.</summary>
/// <param name="phase">Where its ring is in its pulse.</param>
public sealed class AddBallxBall(float stepX, float phase) : BallxPickup(stepX)
{
    public float RingScale => 1 + 0.1f * (float)Math.Sin(10 * (phase + Time.Now));
}

public sealed class AddCoin(float stepX) : BallxPickup(stepX);
