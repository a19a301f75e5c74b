/*
 * Checks the picture that sharing writes to PicPath, the reward for it and the hand-over to the
 * chooser. A fake plugin records calls that would leave the app, so a test can count them or show
 * that none were made. Capturing takes some frames, so each test lets the app run on before
 * looking at the file or the calls.
 */
using Kelvo.Shell;
using SkiaSharp;

namespace Kelvo.Tests.Services;

public class SharingTests
{
    [Fact]
    public void The_share_button_saves_a_picture_says_where_and_pays_once_a_day()
    {
        using var app = TestApp.AtHome().WithButton(new ShareButton(isGameOver: true));
        var coins = PlayerInfo.Instance.Coin;

        app.Tap(TestButton.Name).WaitUntil(() => app.Shows(NativeShareScript.PicPath)).Tap("OK");
        // The award dialog is closed so that the button can be tapped again. The second share must
        // add nothing: the total stays at 50 coins.
        UIManager.Instance.CloseUI(UIID.AwardItemDialog);
        app.Settle().Tap(TestButton.Name);

        Assert.Equal(new SKSizeI(1080, 1920), SKBitmap.DecodeBounds(NativeShareScript.PicPath).Size);
        Assert.Equal(coins + 50, PlayerInfo.Instance.Coin);
    }

    [Fact]
    public void The_chooser_gets_one_share_at_a_time_until_the_player_is_back()
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();
        var share = NativeShareScript.Instance;

        // The second press comes while the first share is still under way and must be dropped,
        // leaving one chooser.
        share.ShareBtnPress();
        share.ShareBtnPress();
        app.Wait(2);
        Assert.Equal(1, plugin.Count("StartChooser"));
        Assert.Equal(new SKSizeI(300, 540), SKBitmap.DecodeBounds(NativeShareScript.PicPath).Size);

        share.ShareBtnPress2();
        // Losing focus stands for the player being in the chooser. The share canvas stays up for
        // that time and goes within two frames of the return.
        app.Runtime.SetFocus(false);
        app.Wait(2);
        Assert.Equal((2, true), (plugin.Count("StartChooser"), share.CanvasShareObj.Active));
        app.Runtime.SetFocus(true);
        app.Frames(2);
        Assert.False(share.CanvasShareObj.Active);
    }

    [Fact]
    public void A_plain_screenshot_is_saved_and_sent_nowhere()
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();

        NativeShareScript.Instance.Screenshot();
        app.Settle();

        Assert.True(File.Exists(NativeShareScript.PicPath));
        Assert.False(NativeShareScript.Instance.CanvasShareObj.Active);
        Assert.Empty(plugin.Calls);
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_is_not_shared()
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();
        // A folder at the picture's path makes writing the file fail, so both ways of sharing must
        // stop before they reach the plugin and tell the player.
        Directory.CreateDirectory(NativeShareScript.PicPath);

        ShareManager.Instance.Share("", "");
        NativeShareScript.Instance.ShareBtnPress();
        app.Settle();

        Assert.Empty(plugin.Calls);
        Assert.True(app.Shows(Localization.GetString("Share.Failed")));
    }
}
