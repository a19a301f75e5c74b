namespace Kelvo.Shell;

/// <summary>A sparkle that flares over a UI point, with its argument as a caption. It lasts as long as that animation.</summary>
public sealed class NormalTip : BaseTip
{
    private readonly Image _sparkle = Picture("sparkle", 160).Colored(Palette.Yellow);
    private readonly Label _text = Heading().At(0, -110);

    public NormalTip()
    {
        duration = 0.6f;
        this.With(_sparkle, _text);
    }

    public override void UpdateTip()
    {
        _text.Text = Args?.ToString() ?? "";
        Tween.Value(0, 1, duration, Flare, this).Eased(Ease.Linear).Unscaled().Then(Return);
    }

    private void Flare(float progress) => _sparkle.Scaled(MathF.Sin(progress * MathF.PI)).Rotation = 90 * progress;
}
