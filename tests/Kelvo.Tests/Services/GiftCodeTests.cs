/*
 * Runs the gift code dialog of a test app against an HTTP server on this machine, and checks both
 * the request that arrives and what the player gains or is told. AtDialog points the app's gift
 * code settings at the server and opens the dialog, and Granting builds a successful reply.
 * Redeeming runs in the background, so a test calls WaitForWork before it asserts. The server is
 * declared before the app because using declarations are disposed in reverse order, which keeps it
 * up until the app is gone.
 */
using System.Security.Cryptography;
using Kelvo.Shell;

namespace Kelvo.Tests.Services;

public class GiftCodeTests
{
    private const string Redeem = "ExchangeGift.Redeem";

    [Fact]
    public void A_code_is_sent_signed_and_its_readable_entries_are_granted()
    {
        // Only the first entry may pay: its name and number are strings and still have to be read.
        // The negative number and the bare 7 must be skipped without spoiling the rest, so coins
        // rise by 50 and gems stay as they were.
        using var server = new LoopbackServer(Granting("""[{"name":"1001","number":"50"},{"name":2001,"number":-5},7]"""));
        using var app = AtDialog(server);
        var (coins, gems) = (PlayerInfo.Instance.Coin, PlayerInfo.Instance.Gem);
        app.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

        app.Type("  A\"B\\C ").Tap(Redeem).WaitForWork().Settle();

        var request = Assert.Single(server.Requests);
        // The signature is the lowercase hex SHA-1 of timestamp, nonce and client id joined
        // without separators. It only matches because the clock was fixed above and AtDialog sets
        // the same nonce and client id.
        var sign = Convert.ToHexStringLower(SHA1.HashData("1800000000N0NCEclient"u8));
        Assert.Equal(("/api/v1.0/cdk/game/submit-simple", "application/json"), (request.Path, request.ContentType));
        // Comparing the whole text also pins the order of the fields, the trimming of the typed
        // spaces and the escaping of the quote and backslash. The second literal starts with a
        // space because a quote right after the opening quotes would lengthen the delimiter;
        // TrimStart removes it.
        Assert.Equal(
            $$"""{"client_id":"client","gift_code":"A\"B\\C","character_id":"{{PlayerInfo.Instance.SdkUid}}","""
            + $$""" "nonce_str":"N0NCE","timestamp":1800000000,"sign":"{{sign}}"}""".TrimStart(),
            request.Body);
        Assert.Equal((coins + 50, gems), (PlayerInfo.Instance.Coin, PlayerInfo.Instance.Gem));
        Assert.Equal(UIID.AwardItemDialog, app.Front);
        Assert.False(app.IsOpen(UIID.ExchangeGiftDialog));
    }

    /// <summary>
    /// The 500 reply carries a readable grant, so its status alone must make it fail. The others
    /// are no JSON, no content, content that is not a list, and no answer at all.
    /// </summary>
    [Theory]
    [InlineData(500, """{"content":"[{\"name\":1001,\"number\":5}]"}""")]
    [InlineData(200, "junk")]
    [InlineData(200, "{}")]
    [InlineData(200, """{"content":"{}"}""")]
    [InlineData(200, null)]
    public void A_failure_is_told_and_the_player_can_try_again(int status, string? body)
    {
        using var server = new LoopbackServer { Answer = _ => body is null ? null : new(body, status) };
        // The short timeout applies only where no answer will come; the other cases get 30 seconds
        // so that the reply itself decides the result.
        using var app = AtDialog(server, timeoutSeconds: body is null ? 0.2 : 30);

        app.Type("CODE").Click(Redeem).WaitForWork();

        Assert.True(app.Shows(Localization.GetString("ExchangeGiftFail")));
        Assert.NotNull(app.Control(Redeem));
    }

    [Fact]
    public void A_code_is_sent_once_and_pays_even_when_the_dialog_was_closed()
    {
        // Holds the reply back on the server's thread, so the second Enter and the closing of the
        // dialog both happen while the first request is still pending.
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

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_code_is_never_sent_to_another_host(int status)
    {
        // Both names lead to this machine but count as different hosts. This server would grant 50
        // coins, so a followed redirect would show in the balance as well as in its requests.
        using var elsewhere = new LoopbackServer(Granting("""[{"name":1001,"number":50}]"""), host: "localhost");
        using var server = new LoopbackServer("", status) { Answer = _ => new("", status, Location: elsewhere.Address) };
        using var app = AtDialog(server);
        var coins = PlayerInfo.Instance.Coin;

        app.Type("CODE").Click(Redeem).WaitForWork();

        Assert.Empty(elsewhere.Requests);
        Assert.Equal(coins, PlayerInfo.Instance.Coin);
        Assert.True(app.Shows(Localization.GetString("ExchangeGiftFail")));
    }

    [Fact]
    public void A_long_list_is_granted_with_one_save_shown_once_for_each_item_and_logged_by_its_start()
    {
        // This makes 16,000 entries and about 400,000 characters: 8,000 × 1 coin and 8,000 × 2
        // hints, to be summed into two cells, written in one save and cut short in the log.
        var entries = string.Join(",", Enumerable.Repeat("""{"name":1001,"number":1},{"name":3001,"number":2}""", 8_000));
        using var server = new LoopbackServer(Granting($"[{entries}]"));
        using var app = AtDialog(server);
        var (coins, hints, saves) = (PlayerInfo.Instance.Coin, ItemManager.Instance.HaveItemNum(ItemType.Hint), Saves(app));

        app.Type("CODE").Click(Redeem).WaitForWork().Settle();

        Assert.Equal((coins + 8_000, hints + 16_000), (PlayerInfo.Instance.Coin, ItemManager.Instance.HaveItemNum(ItemType.Hint)));
        Assert.Equal(saves + 1, Saves(app));
        var shown = app.Get<AwardItemDialog>().Subtree().OfType<ItemCell>().Where(cell => cell.IsLive);
        Assert.Equal(["x8000", "x16000"], shown.Select(cell => cell.NumText.Text));
        Assert.All(app.Logged, entry => Assert.InRange(entry.Text.Length, 0, 600));
    }

    /// <summary>
    /// The list travels as a string inside the reply's JSON, so it is encoded twice.
    /// </summary>
    private static string Granting(string entries) => JsonText.Write(new Dictionary<string, object?> { ["content"] = entries });

    // Each save counts up the profile's "num".
    private static int Saves(TestApp app) => MyJsonData.GetInt(JsonText.ParseObject(PlayerInfo.Instance.GetPlayerInfo()), "num");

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
