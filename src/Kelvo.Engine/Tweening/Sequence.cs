namespace Kelvo.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Its own delay, loops and clock hold for all of them.</summary>
public sealed class Sequence(SceneObject? owner = null) : Tween(owner, 0)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the previous one.</summary>
    public Sequence Join(Tween tween) => Insert(_steps.Count > 0 ? _steps[^1].Start : 0, tween);

    public Sequence Insert(float start, Tween tween)
    {
        tween.IsInSequence = true;
        _steps.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(new Sequence().Then(action));

    internal override void Rewind()
    {
        base.Rewind();
        _steps.ForEach(static step => step.Tween.Rewind());
    }

    private protected override void NextPass()
    {
        Apply(1);
        _steps.ForEach(static step => step.Tween.Rewind());
    }

    private protected override void Apply(float progress)
    {
        for (var i = 0; i < _steps.Count && IsRunning; i++)
        {
            _steps[i].Tween.Seek(progress >= 1 ? float.MaxValue : progress * Duration - _steps[i].Start);
        }
    }
}
