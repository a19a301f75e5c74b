namespace Kelvo.Engine;

/// <summary>One burst with a look of its own, which can be played, stopped and asked whether it has ended.</summary>
public sealed class ParticleEffect(Color color, BurstStyle style) : Node
{
    private Particles? _layer;
    private double _endsAt;

    public bool IsAlive => Time.Now < _endsAt;

    public void Play()
    {
        _layer ??= Add(new Particles());
        _layer.Burst(Vector2.Zero, color, style);
        _endsAt = Time.Now + style.Seconds;
    }

    /// <summary>Removes the particles at once.</summary>
    public void Stop()
    {
        Clear();
        _layer = null;
        _endsAt = 0;
    }
}
