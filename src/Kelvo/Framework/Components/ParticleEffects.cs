namespace Kelvo.Framework;

/// <summary>Destroys the <see cref="ParticleEffect"/> it is added to once that has played out.</summary>
public sealed class AutoDestroyParticle : Component
{
    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (Node is ParticleEffect { IsAlive: false })
        {
            Node.Destroy();
        }
    }
}

/// <summary>Plays a set of effects together, or only the first of them.</summary>
public sealed class EffectManager(params ParticleEffect[] particles) : Component
{
    /// <summary>The one added last.</summary>
    public static EffectManager? Instance => Runtime.Current.Find<EffectManager>();

    public void PlayParticles(bool all)
    {
        if (!all)
        {
            Array.ForEach(particles, effect => effect.Stop());
        }

        foreach (var effect in all ? particles : particles.Take(1))
        {
            effect.Play();
        }
    }

    protected override void OnCreated() => Runtime.Set(this);
}
