namespace Kelvo.Tests.Framework;

public sealed class StartUpTests
{
    [Fact]
    public void The_music_starts_and_the_bar_fills_until_home_opens()
    {
        using var app = TestApp.Start().WaitFor(UIID.LoadingUI);
        var bar = app.Get<Slider>();
        Assert.InRange(bar.Value, 0.1, 0.9);
        Assert.True(app.Shows($"{(int)(bar.Value * 100)}%"));
        Assert.Equal("bg3", AudioManager.Instance.CurrentBGM);

        app.WaitUntil(() => app.IsOpen(UIID.HomeUI), timeoutSeconds: 3);

        Assert.Equal((1, false), (bar.Value, app.IsOpen(UIID.LoadingUI)));
    }
}
