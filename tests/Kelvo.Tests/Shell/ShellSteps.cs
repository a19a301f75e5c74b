using Kelvo.Tests.Services;

namespace Kelvo.Tests.Shell;

/// <summary>What the tests of the shell have in common.</summary>
internal static class ShellSteps
{
    /// <summary>Presses a video button and ends the video, which must have been asked for.</summary>
    public static TestApp Watch(this TestApp app, string button, bool toTheEnd = true)
    {
        var plugin = FakeActivity.Install();
        app.Tap(button);
        Assert.Equal(1, plugin.Count("ShowVideoAd"));
        KelvoSdkController.Instance.OnVideoADCallBack(toTheEnd ? "1" : "0");
        return app.Settle();
    }

    /// <summary>The answers that the menu and the game-over dialog give from now on.</summary>
    public static List<eEventType> RecordAnswers()
    {
        List<eEventType> heard = [];
        eEventType[] answers =
            [eEventType.MenuDialogBack, eEventType.MenuDialogRetry, eEventType.MenuDialogContinue, eEventType.GameOverDialogNext];
        Array.ForEach(answers, answer => EventCenter.AddListener(answer, () => heard.Add(answer)));
        return heard;
    }

    public static int Held(ItemType type) => ItemManager.Instance.HaveItemNum(type);

    public static void Hold(int itemId, int count) =>
        ItemManager.Instance.AddItemNum(itemId, count - ItemManager.Instance.HaveItemNum(itemId));
}
