namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>Words on a band of colour between two blooms: the game's banners and its praise.</summary>
public sealed class Ribbon : Stack
{
    private static readonly float[] BlinkAlphas = [0.1f, 1, 0.5f, 1];

    public Ribbon(Color color, float bloomSize, Node words) : base(Axis.Horizontal, 28)
    {
        Lip = 12;
        this.Filled(color, 56).Padded(new Insets(44, 22)).Hidden()
            .With(Picture("zinnia_bloom_4", bloomSize), words, Picture("zinnia_bloom_4", bloomSize));
    }

    /// <summary>Slides in from the right, rests in the middle and leaves to the left.</summary>
    public Tween Cross(float delay, float slideSeconds, float restSeconds, Action? onArrival = null)
    {
        this.KillTweens();
        (X, Active) = (Scene.Width, true);
        return this.Sequence()
            .Append(this.MoveXTo(0, slideSeconds).Delayed(delay).Then(onArrival))
            .Append(this.MoveXTo(-Scene.Width, slideSeconds).Delayed(restSeconds))
            .Then(() => Active = false);
    }

    /// <summary>Blinks twice and fades.</summary>
    public void Blink()
    {
        this.KillTweens();
        (Alpha, Active) = (1, true);
        this.PopIn();
        BlinkAlphas.Aggregate(this.Sequence(), (blinks, alpha) => blinks.Append(this.FadeTo(alpha, 0.2f)))
            .Append(this.FadeTo(0, 1).Eased(Ease.InCubic))
            .Then(() => Active = false);
    }
}
