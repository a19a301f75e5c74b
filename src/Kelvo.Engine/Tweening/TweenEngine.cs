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

    /// <summary>Whether a tween runs on, in its delay or under way, on a clock that moves.</summary>
    public bool AnyUnderWay(FrameClock clocks) => _tweens.Exists(tween => tween.IsUnderWay(clocks));

    public List<Tween> Running(Func<SceneObject, bool> ownedBy) =>
        _tweens.FindAll(tween => tween is { IsRunning: true, IsInSequence: false, Owner: { } owner } && ownedBy(owner));
}
