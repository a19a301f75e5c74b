namespace Kelvo.Kit;

/// <summary>A wide row with an icon, words and a sliding on-off switch; all of it is the toggle.</summary>
public sealed class Switch : Toggle
{
    private const float KnobTravel = 24;

    public Switch(string icon, string key)
    {
        var knob = new Box(Palette.Card, Round).Sized(52).At(-KnobTravel, 0);
        var track = new Box(Palette.Empty, Round).Sized(116, 68).With(knob);
        this.AsListRow(icon, key, track);
        Restyle = isOn =>
        {
            track.Color = isOn ? Palette.Green : Palette.Empty.Lip();
            knob.MoveXTo(isOn ? KnobTravel : -KnobTravel, 0.12f).Unscaled();
        };
    }
}
