namespace Kelvo.App;

/// <summary>The start-up cover: it hides the world, from behind the UI, for the first seconds.</summary>
public sealed class BgScripte : Component
{
    private const float CoverSeconds = 3;

    protected override void OnStart() => After(CoverSeconds, HideBg);

    private void HideBg() => Node.Active = false;
}
