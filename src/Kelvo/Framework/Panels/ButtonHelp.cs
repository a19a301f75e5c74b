/*
 * Subscribes to its node's button once, on creation; each click then turns the pointer off until a
 * timer calls OnEnabled to restore it.
 */
namespace Kelvo.Framework;

/// <summary>Gives a button its click sound, and makes it deaf for a moment after each click.</summary>
public sealed class ButtonHelp : Component
{
    public enum AudioSoundType
    {
        None = 1,
        Button,
        OkButton,
        CancelButton,
        SendChallenge,
        BackButton,
        MenuButton,
        MissionButton,
        NodeReward,
        SkipSaveMe,
        Button2 = 21,
        Button3,
    }

    public AudioSoundType soundType { get; set; } = AudioSoundType.Button;

    public float delayActiveTime { get; set; } = 0.01f;

    protected override void OnCreated() => ((Button)Node).Clicked += OnClick;

    protected override void OnEnabled() => Node.Pointer.Enabled = true;

    private void OnClick()
    {
        Node.Pointer.Enabled = false;
        // Unscaled time lets the button recover even when the game's time scale is zero.
        After(delayActiveTime, OnEnabled, unscaled: true);
        // Values 0 and 11 to 20 name no member, so they stay as silent as None.
        if (soundType != AudioSoundType.None && Enum.IsDefined(soundType))
        {
            AudioManager.Instance.PlayAudio(soundType == AudioSoundType.Button2 ? "button2" : AudioManager.ClickSound);
        }
    }
}
