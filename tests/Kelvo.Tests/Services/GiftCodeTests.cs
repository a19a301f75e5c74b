using System.Security.Cryptography;

namespace Kelvo.Tests.Services;

public class GiftCodeTests
{
    private const string Redeem = "ExchangeGift.Redeem";

    [Fact]
    public void A_code_is_sent_signed_and_its_readable_entries_are_granted()
    {
        using var server = new LoopbackServer(Granting("""[{"name":"1001","number":"50"},{"name":2001,"number":-5},7]"""));
        using var app = AtDialog(server);
        var (coins, gems) = (PlayerInfo.Instance.Coin, PlayerInfo.Instance.Gem);
        app.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

        app.Type("  A\"B\\C ").Tap(Redeem).WaitForWork().Settle();

        var request = Assert.Single(server.Requests);
        var sign = Convert.ToHexStringLower(SHA1.HashData("1800000000N0NCEclient"u8));
        Assert.Equal(("/api/v1.0/cdk/game/submit-simple", "application/json"), (request.Path, request.ContentType));
        Assert.Equal(
            $$"""{"client_id":"client","gift_code":"A\"B\\C","character_id":"{{PlayerInfo.Instance.SdkUid}}","""
            + $$""" "nonce_str":"N0NCE","timestamp":1800000000,"sign":"{{sign}}"}""".TrimStart(),
            request.Body);
        Assert.Equal((coins + 50, gems), (PlayerInfo.Instance.Coin, PlayerInfo.Instance.Gem));
        Assert.Equal(UIID.AwardItemDialog, app.Front);
        Assert.False(app.IsOpen(UIID.ExchangeGiftDialog));
    }

    [Theory]
    [InlineData(500, """{"content":"[{\"name\":1001,\"number\":5}]"}""")]
    [InlineData(200, "junk")]
    [InlineData(200, "{}")]
    [InlineData(200, """{"content":"{}"}""")]
    [InlineData(200, null)]
    public void A_failure_is_told_and_the_player_can_try_again(int status, string? body)
    {
        using var server = new LoopbackServer { Answer = _ => body is null ? null : new(body, status) };
        using var app = AtDialog(server, timeoutSeconds: body is null ? 0.2 : 30);

        app.Type("CODE").Click(Redeem).WaitForWork();

        Assert.True(app.Shows(Localization.GetString("ExchangeGiftFail")));
        Assert.NotNull(app.Control(Redeem));
    }

    [Fact]
    public void A_code_is_sent_once_and_pays_even_when_the_dialog_was_closed()
    {
        using var answerNow = new ManualResetEventSlim();
        using var server = new LoopbackServer();
        server.Answer = _ => answerNow.Wait(TimeSpan.FromSeconds(30)) ? new(Granting("""[{"name":1001,"number":50}]""")) : null;
        using var app = AtDialog(server);
        var coins = PlayerInfo.Instance.Coin;

        app.Type("CODE").Press(Key.Enter).Tap(app.Get<TextField>()).Press(Key.Enter).Tap("Close");
        answerNow.Set();
        app.WaitForWork();

        Assert.Single(server.Requests);
        Assert.Equal(coins + 50, PlayerInfo.Instance.Coin);
    }

    private static string Granting(string entries) => JsonText.Write(new Dictionary<string, object?> { ["content"] = entries });

    private static TestApp AtDialog(LoopbackServer server, double timeoutSeconds = 30) =>
        TestApp.AtHome(new TestOptions
        {
            Settings = settings => settings with
            {
                GiftCodes = new() { Address = server.Address, ClientId = "client", Nonce = "N0NCE" },
                HttpTimeoutSeconds = timeoutSeconds,
            },
        }).Open(UIID.ExchangeGiftDialog);
}
