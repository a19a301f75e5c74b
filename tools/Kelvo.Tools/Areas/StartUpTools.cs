/*
 * Reopens the loading screen over an app that has already started, after closing the home screen
 * and destroying the old loading screen.
 */
namespace Kelvo.Tools;

internal static class StartUpTools
{
    [Shot(UIID.LoadingUI)]
    private static void HalfLoaded(TestApp app)
    {
        // The first loading screen has already run its course.
        UIManager.Instance.CloseUI(UIID.HomeUI);
        UIManager.Instance.CloseUI(UIID.LoadingUI, destroy: true);
        app.Open(UIID.LoadingUI).Wait(0.8f);
    }

    [Shot(UIID.LoadingUI, "login")]
    private static void WaitingForTheStore(TestApp app)
    {
        // The channel must be set before the loading screen opens again, since that run shows the
        // login.
        ChannelManager.Instance.Channel = ChannelType.TAPTAP;
        UIManager.Instance.CloseUI(UIID.HomeUI);
        UIManager.Instance.CloseUI(UIID.LoadingUI, destroy: true);
        app.Open(UIID.LoadingUI).Settle();
    }
}
