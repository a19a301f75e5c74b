namespace Kelvo.App;

/// <summary>
/// Swings the opacity of the graphic it is on between about 0.3 and 0.7. The graphic must start between the two.
/// </summary>
public sealed class flashRed : Component
{
    private const float Faintest = 0.3f;
    private const float Strongest = 0.7f;

    private float _spd = -0.01f;

    protected override double IdleFor => 0;

    protected override void OnFixedStep()
    {
        var sprite = (Graphic)Node;
        sprite.Color = sprite.Color.WithAlpha(sprite.Color.A + _spd);
        if (sprite.Color.A is <= Faintest or > Strongest)
        {
            _spd = -_spd;
        }
    }
}
