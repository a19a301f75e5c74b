namespace Kelvo.Framework;

/// <summary>Binds the toggle it is added to to one of the player's two sound switches.</summary>
public abstract class SwitchToggle : Component
{
    protected abstract bool IsOn { get; }

    private Toggle Toggle => (Toggle)Node;

    protected override void OnCreated() => Toggle.Changed += OnChanged;

    // Panels are kept, and the switch may have been flipped on another one since this was last shown.
    protected override void OnEnabled() => Toggle.SetSilently(IsOn);

    protected override double IdleFor => 0;

    // Or on one that lies over this, as the settings lie over the menu.
    protected override void OnLateFrame()
    {
        if (Toggle.IsOn != IsOn)
        {
            Toggle.SetSilently(IsOn);
        }
    }

    protected override void OnDestroyed() => Toggle.Changed -= OnChanged;

    protected abstract void OnChanged(bool isOn);
}

/// <summary>The switch for sound effects. Switching off stops nothing that is already playing.</summary>
public sealed class AudioToggle : SwitchToggle
{
    protected override bool IsOn => PlayerInfo.Instance.AudioOn;

    protected override void OnChanged(bool isOn)
    {
        PlayerInfo.Instance.AudioOn = isOn;
        if (isOn)
        {
            AudioManager.Instance.PlayAudio(AudioManager.ClickSound);
        }
    }
}

/// <summary>The switch for music. Switching on starts the last music again.</summary>
public sealed class MusicToggle : SwitchToggle
{
    private const string DefaultMusic = "bg5";

    protected override bool IsOn => PlayerInfo.Instance.MusicOn;

    protected override void OnChanged(bool isOn)
    {
        PlayerInfo.Instance.MusicOn = isOn;
        var audio = AudioManager.Instance;
        if (isOn)
        {
            audio.PlayMusic(string.IsNullOrEmpty(audio.CurrentBGM) ? DefaultMusic : audio.CurrentBGM);
        }
        else
        {
            audio.StopMusic();
        }
    }
}
