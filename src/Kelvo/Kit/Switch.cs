namespace Kelvo.Kit;

/// <summary>A wide row with an icon, words and a sliding on-off switch; all of it is the toggle.</summary>
public sealed class Switch : Toggle
{
    private const float KnobTravel = 24;

    public Switch(string icon, string key)
    {
        var knob = new Box(Palette.Card, Round).Sized(52).At(-KnobTravel, 0);
        var track = new Box(Palette.Empty, Round).Sized(116, 68).With(knob);
        this.Named(key).Filled(Palette.Paper, Metrics.CardRadius).Spaced(24).Padded(new Insets(36, 0)).High(Metrics.ButtonHeight).Flexible()
            .With(Icon(icon, 56, Palette.Muted), Body(key).Left().Flexible(), track);
        Restyle = isOn =>
        {
            track.Color = isOn ? Palette.Green : Palette.Empty.Lip();
            knob.MoveXTo(isOn ? KnobTravel : -KnobTravel, 0.12f).Unscaled();
        };
    }
}
