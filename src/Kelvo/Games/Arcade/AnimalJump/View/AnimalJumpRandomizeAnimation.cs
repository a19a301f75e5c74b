namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>Loops a movement at a speed and from a point of its own, so that like things do not move in step.</summary>
/// <param name="pose">Given the node and a phase from 0 to 1.</param>
public sealed class AnimalJumpRandomizeAnimation(float seconds, Action<Node, float> pose) : Component
{
    private const float SlowestSpeed = 0.5f;

    private float _speed;
    private float _phase;

    protected override void OnCreated() => (_speed, _phase) = (Random.Between(SlowestSpeed, 1), Random.NextSingle());

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        _phase = (_phase + _speed * Time.Delta / seconds) % 1;
        pose(Node, _phase);
    }
}
