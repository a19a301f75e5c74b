namespace Kelvo.Framework;

/// <summary>Makes the button it is added to a sliding switch that mutes: the knob is on the right while it is on.</summary>
/// <param name="btnToggleGraphics">The knob, placed off the button's centre by the length of its travel.</param>
public abstract class SwitchButton(Node btnToggleGraphics, Color on, Color off) : Component
{
    public IReadOnlyList<Color> ThemeColors { get; } = [on, off];

    protected abstract bool IsOn { get; set; }

    private Button Button => (Button)Node;

    protected override void OnCreated() => Button.Clicked += Flip;

    protected override void OnStart() => PlaceKnob();

    protected override void OnDestroyed() => Button.Clicked -= Flip;

    protected abstract void Apply(AudioManager audio);

    protected void Tint() => Button.Color = ThemeColors[IsOn ? 0 : 1];

    private void Flip()
    {
        IsOn = !IsOn;
        Apply(AudioManager.Instance);
        PlaceKnob();
        Tint();
    }

    private void PlaceKnob() => btnToggleGraphics.X = Math.Abs(btnToggleGraphics.X) * (IsOn ? 1 : -1);
}

/// <summary>Mutes and unmutes the music; it neither stops nor starts it.</summary>
public sealed class MusicButton(Node btnToggleGraphics, Color on, Color off) : SwitchButton(btnToggleGraphics, on, off)
{
    protected override bool IsOn
    {
        get => PlayerInfo.Instance.MusicOn;
        set => PlayerInfo.Instance.MusicOn = value;
    }

    protected override void Apply(AudioManager audio)
    {
        audio.PlayAudio("button3");
        audio.MuteMusic(!IsOn);
    }
}

/// <summary>Mutes and unmutes the sound effects.</summary>
public sealed class SoundButton(Node btnToggleGraphics, Color on, Color off) : SwitchButton(btnToggleGraphics, on, off)
{
    protected override bool IsOn
    {
        get => PlayerInfo.Instance.AudioOn;
        set => PlayerInfo.Instance.AudioOn = value;
    }

    protected override void OnEnabled() => Tint();

    protected override void Apply(AudioManager audio)
    {
        audio.PlayAudio(AudioManager.ClickSound);
        audio.MuteSound(!IsOn);
        if (IsOn)
        {
            audio.PlayAudio(AudioManager.ClickSound);
        }
    }
}
