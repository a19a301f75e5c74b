namespace Kelvo.Engine;

/// <summary>Advances the tweens of one runtime, oldest first.</summary>
internal sealed class TweenEngine
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(FrameClock clocks)
    {
        // Tweens that a completion starts wait for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                _tweens[i].Advance(clocks);
            }
            catch (Exception exception)
            {
                _tweens[i].Kill();
                EngineLog.Exception(exception);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsRunning || tween.IsInSequence);
    }

    /// <summary>
    /// The unscaled seconds until a tween changes what it tweens: the rest of its delay, 0 for one under way, and
    /// infinity when none is running or every one that runs waits on game time standing still.
    /// </summary>
    public double SecondsUntilDue(FrameClock clocks)
    {
        var soonest = double.PositiveInfinity;
        foreach (var tween in _tweens)
        {
            soonest = Math.Min(soonest, tween.SecondsUntilDue(clocks));
        }

        return soonest;
    }

    public List<Tween> Running(Func<SceneObject, bool> ownedBy) =>
        _tweens.FindAll(tween => tween is { IsRunning: true, IsInSequence: false, Owner: { } owner } && ownedBy(owner));
}
