using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Tests.Services;

public class GameServerTests
{
    private const double PatientSeconds = 30;

    [Theory]
    [InlineData("\"12345\"")]
    [InlineData("12345")]
    public void The_login_asks_for_the_player_id_with_a_signed_form(string data)
    {
        using var server = new LoopbackServer($$"""{"code":0,"data":{{data}}}""");
        using var app = Online(server.Address);
        var uid = PlayerInfo.Instance.SdkUid;
        var checksum = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(PlayerInfo.HTTPSECRET + uid)));

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/zinnia/getplayerid"), (request.Method, request.Path));
        Assert.Equal($"checksum={checksum}&playerid=&channel=4&ver={PlayerInfo.Instance.Version}&sdkuid={uid}", request.Body);

        server.Answer = _ => new("""{"code":7,"msg":"x"}""");
        app.Restart().WaitForWork();
        Assert.Equal("12345", PlayerInfo.Instance.PlayerId);
        Assert.Contains(app.Logged, entry => entry.Text == "GetUseridFail fail:code:7___errormessagex");
    }

    [Theory]
    [InlineData(200, """{"code":0,"data":{"a":1}}""", """{"a":1}""")]
    [InlineData(200, """{"code":0,"data":null}""", """{"data":null}""")]
    [InlineData(200, """{"rank":[]}""", """{"rank":[]}""")]
    [InlineData(200, """{"code":"abc","data":"x"}""", """{"data":"x"}""")]
    [InlineData(200, """{"code":"3","msg":"m"}""", "DataError: m")]
    [InlineData(200, """{"code":12}""", "12: ")]
    [InlineData(200, "[1]", "JsonError")]
    [InlineData(200, "<html>", "JsonError")]
    [InlineData(200, "", "JsonError")]
    [InlineData(500, """{"code":0}""", "Unknown: HTTP 500")]
    public void A_reply_reaches_exactly_one_of_the_two_actions(int status, string body, string outcome)
    {
        using var server = new LoopbackServer(body, status);
        using var app = Online(server.Address);

        Assert.StartsWith(outcome, Ask(app));
    }

    [Theory]
    [InlineData("utf-7")]
    [InlineData("nonsense")]
    public void A_reply_that_cannot_be_decoded_is_a_transport_failure(string charset)
    {
        using var server = new LoopbackServer { Answer = _ => new("{}", ContentType: "text/plain; charset=" + charset) };
        using var app = Online(server.Address);

        Assert.StartsWith("Unknown", Ask(app));
    }

    [Fact]
    public void The_server_time_is_fetched_and_logged()
    {
        using var server = new LoopbackServer("""{"data":1773489600}""");
        using var app = Online(server.Address);
        Log.IsEnable = true;

        LoginManager.Instance.GetServerTime();
        app.WaitForWork();

        Assert.Equal(("GET", "/zinnia/systime"), (server.Requests.Last().Method, server.Requests.Last().Path));
        Assert.Contains(app.Logged, entry => entry.Text == "GetServerTime data:1773489600");
    }

    [Fact]
    public void A_silent_absent_or_unset_server_is_a_transport_failure()
    {
        using var silent = new LoopbackServer { Answer = _ => null };
        foreach (var address in (string[])[silent.Address, "http://127.0.0.1:1/", ""])
        {
            using var app = Online(address, timeoutSeconds: 0.2);
            Assert.StartsWith("Unknown", Ask(app));
        }
    }

    [Fact]
    public void One_get_and_one_post_start_in_a_frame_and_arguments_replace_common_fields()
    {
        using var server = new LoopbackServer();
        using var app = Online(server.Address);
        server.Requests.Clear();

        NetRequest.Instance.CallPost("first", "sum", new() { ["channel"] = "mine", ["name"] = "a&b=花" }, null, null);
        NetRequest.Instance.CallPost("second", "sum", null, null, null);
        NetRequest.Instance.Call("time", "sum", new() { ["unsent"] = "1" }, null, null);
        Assert.Equal(2, app.Frame().Runtime.PendingWork);
        app.WaitForWork();

        var sent = server.Requests.ToDictionary(request => request.Path);
        Assert.Equal(("mine", "a&b=花"), (sent["/zinnia/first"].Field("channel"), sent["/zinnia/first"].Field("name")));
        Assert.Equal(PlayerInfo.Instance.SdkUid, sent["/zinnia/second"].Field("sdkuid"));
        Assert.Equal(("GET", ""), (sent["/zinnia/time"].Method, sent["/zinnia/time"].Body));
    }

    [Fact]
    public void Nothing_is_sent_on_a_channel_without_network()
    {
        using var server = new LoopbackServer();
        using var app = Online(server.Address, ChannelType.Google);

        Assert.Equal("", Ask(app));
        Assert.Empty(server.Requests);
    }

    private static TestApp Online(string host, ChannelType channel = ChannelType.TAPIO, double timeoutSeconds = PatientSeconds) =>
        TestApp.AtHome(new TestOptions
        {
            Settings = settings => settings with
            {
                Channel = (int)channel,
                Servers = new() { OnlineHaiwai = host + "zinnia/" },
                HttpTimeoutSeconds = timeoutSeconds,
            },
        }).WaitForWork();

    private static string Ask(TestApp app)
    {
        List<string> outcomes = [];
        NetRequest.Instance.CallPost("path", "", null,
            data => outcomes.Add(JsonText.Write(data)), (code, message) => outcomes.Add($"{code}: {message}"));
        app.WaitForWork();
        return outcomes.SingleOrDefault("");
    }
}
