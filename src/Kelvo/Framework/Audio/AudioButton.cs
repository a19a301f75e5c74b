namespace Kelvo.Framework;

/// <summary>Gives the button it is added to a click sound.</summary>
public sealed class AudioButton(string audioName = AudioManager.ClickSound) : Component
{
    protected override void OnStart() => (Node as Button)?.Clicked += Play;

    protected override void OnDestroyed() => (Node as Button)?.Clicked -= Play;

    private void Play() => AudioManager.Instance.PlayAudio(audioName);
}
