namespace Kelvo.Framework;

/// <summary>A curtain for the front of the UI, which hides a change of scene. The one added last is the instance.</summary>
public sealed class ScreenFader : Box
{
    private const float FadeSeconds = 0.3f;

    public ScreenFader(Color color) : base(color)
    {
        this.Stretch().Alpha = 0;
        Runtime.Set(this);
    }

    public static ScreenFader? instance => Runtime.Current.Find<ScreenFader>() is { IsLive: true } fader ? fader : null;

    public void GotoScene(int sceneIndex) => GotoScene(GameScenes.NameOf(sceneIndex));

    public void GotoScene(string sceneName)
    {
        this.KillTweens();
        Blocks = InputBlock.Everything;
        this.Sequence()
            .Append(this.FadeTo(1, FadeSeconds))
            .Call(() => GameScenes.Load(sceneName))
            .Pause(BaseUI.SlideSeconds)
            .Append(this.FadeTo(0, FadeSeconds))
            .Unscaled()
            .Then(() => Blocks = InputBlock.None);
    }
}
