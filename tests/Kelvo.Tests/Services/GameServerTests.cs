/*
 * Runs the app against a small web server on this machine and checks what is sent, how replies are
 * sorted into success and failure, and which limits hold. Online starts the app with the server's
 * address and waits for its work, so the login request has already been made when a test goes on.
 * Ask then sends one request and turns whichever action was called into a text. Tests that count
 * requests clear the server's list first, to leave out the login. The server's Answer can be
 * replaced between two requests.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Tests.Services;

public class GameServerTests
{
    /// <summary>
    /// Long enough that a slow machine does not turn a good reply into a timeout. The test of the
    /// silent server passes a shorter time of its own.
    /// </summary>
    private const double PatientSeconds = 30;

    [Theory]
    [InlineData("\"12345\"")]
    [InlineData("12345")]
    public void The_login_asks_for_the_player_id_with_a_signed_form(string data)
    {
        using var server = new LoopbackServer($$"""{"code":0,"data":{{data}}}""");
        using var app = Online(server.Address);
        var uid = PlayerInfo.Instance.SdkUid;
        // The server can repeat this sum: the MD5 of the secret followed by the user id, in
        // lower-case hex.
        var checksum = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(PlayerInfo.HTTPSECRET + uid)));

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/zinnia/getplayerid"), (request.Method, request.Path));
        // The order of the fields counts here, since the body is compared as one text. The player
        // id is empty because the server has not given one yet, and 4 is the number of the TAPIO
        // channel.
        Assert.Equal($"checksum={checksum}&playerid=&channel=4&ver={PlayerInfo.Instance.Version}&sdkuid={uid}", request.Body);

        // The next login is refused with code 7. The id received before must survive both the
        // restart and the refusal.
        server.Answer = _ => new("""{"code":7,"msg":"x"}""");
        app.Restart().WaitForWork();
        Assert.Equal("12345", PlayerInfo.Instance.PlayerId);
        Assert.Contains(app.Logged, entry => entry.Text == "GetUseridFail fail:code:7___errormessagex");
    }

    /// <summary>
    /// Data that is an object is handed over as it is, and other data is wrapped in an object under
    /// data. A missing or unreadable code counts as success, and a numeric text counts as its
    /// number. Code 3 has a name while 12 is shown as the number, and a bad HTTP status wins over a
    /// body that reports success.
    /// </summary>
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

    /// <summary>
    /// Neither name leads to a decoder: .NET does not know the second and refuses UTF-7 by default.
    /// The body itself is valid JSON, so the failure comes from the charset alone.
    /// </summary>
    [Theory]
    [InlineData("utf-7")]
    [InlineData("nonsense")]
    public void A_reply_that_cannot_be_decoded_is_a_transport_failure(string charset)
    {
        using var server = new LoopbackServer { Answer = _ => new("{}", ContentType: "text/plain; charset=" + charset) };
        using var app = Online(server.Address);

        Assert.StartsWith("Unknown", Ask(app));
    }

    [Theory]
    [InlineData(302, false)]
    [InlineData(307, false)]
    [InlineData(308, false)]
    [InlineData(307, true)]
    [InlineData(301, true)]
    public void A_redirect_is_followed_only_where_the_request_was_sent(int status, bool isSameHost)
    {
        using var elsewhere = new LoopbackServer("""{"code":0,"data":"intruder"}""", host: "localhost");
        using var server = new LoopbackServer();
        // The answer is set after construction because it needs the server's own address. It
        // redirects any path but the moved one, which gives out the id.
        server.Answer = request => request.Path.EndsWith("/moved")
            ? new("""{"code":0,"data":"12345"}""")
            : new("", status, Location: (isSameHost ? server.Address : elsewhere.Address) + "zinnia/moved");
        using var app = Online(server.Address);

        // The form must not reach the other host at all, so it is not enough that the reply from
        // there is ignored.
        Assert.Empty(elsewhere.Requests);
        Assert.Equal(isSameHost ? "12345" : "", PlayerInfo.Instance.PlayerId);
        if (isSameHost)
        {
            // 307 and 308 send the form again, the others ask for the new address by GET.
            var moved = server.Requests.Last();
            Assert.Equal(status == 307 ? ("POST", PlayerInfo.Instance.SdkUid) : ("GET", null), (moved.Method, moved.Field("sdkuid")));
        }
        else
        {
            Assert.Contains(app.Logged, entry => entry.Text.Contains("a redirect to another host, localhost, is not followed"));
        }
    }

    /// <summary>
    /// Both servers use the same host name and differ in their port, so a check of the name alone
    /// would let the form through.
    /// </summary>
    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_to_another_port_of_the_same_host_name_is_not_followed(int status)
    {
        using var elsewhere = new LoopbackServer("""{"code":0,"data":"intruder"}""");
        using var server = new LoopbackServer { Answer = _ => new("", status, Location: elsewhere.Address + "zinnia/moved") };
        using var app = Online(server.Address);

        Assert.Empty(elsewhere.Requests);
        Assert.Equal("", PlayerInfo.Instance.PlayerId);
    }

    [Fact]
    public void Redirects_that_go_round_in_a_circle_end_in_a_failure()
    {
        using var server = new LoopbackServer();
        server.Answer = _ => new("", 302, Location: server.Address + "zinnia/path");
        using var app = Online(server.Address);
        // The login at the start went round the same circle, and its requests would spoil the
        // count.
        server.Requests.Clear();

        Assert.StartsWith("Unknown: HTTP 302: more than 5 redirects", Ask(app));
        // The first request and five followed redirects make six; the sixth answer is another
        // redirect and ends the attempt.
        Assert.Equal(6, server.Requests.Count);
    }

    [Theory]
    [InlineData(HttpTransport.MaxReplyBytes, 1, """{"a":1}""")]
    [InlineData(HttpTransport.MaxReplyBytes + 1, 1, "Unknown")]
    [InlineData(1 << 20, 400, "Unknown")]
    public void A_reply_longer_than_the_limit_is_not_read_to_its_end(int length, int repeats, string outcome)
    {
        // The padding is blanks, which JSON allows, so a reply at the limit is still read.
        const string Json = """{"code":0,"data":{"a":1}}""";
        // The text is plain ASCII, so the padded length in characters is also its length in bytes.
        // In the last row 1 MiB is sent 400 times.
        using var server = new LoopbackServer { Answer = _ => new(Json.PadRight(length), Repeats: repeats) };
        using var app = Online(server.Address);

        Assert.StartsWith(outcome, Ask(app));
        // An error alone would not show that reading stopped early. For the long reply the server
        // must also have seen the client close the connection.
        Assert.True(repeats == 1 || server.HungUp > 0, "The client read a reply of 400 MB to its end.");
    }

    /// <summary>
    /// A text of exactly the limit passes, and one more character fails the whole reply. The rows
    /// put the long text in a value, in a property name, deep inside arrays and in the error
    /// message, so the check has to cover them all.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"name":"<text>"}}""", """{"name":"<text>"}""")]
    [InlineData("""{"code":0,"data":{"name":"<text>x"}}""", "JsonError")]
    [InlineData("""{"code":0,"data":{"<text>x":1}}""", "JsonError")]
    [InlineData("""{"code":0,"data":[[{"a":["<text>x"]}]]}""", "JsonError")]
    [InlineData("""{"code":3,"msg":"<text>x"}""", "JsonError")]
    public void A_reply_with_a_text_longer_than_the_limit_is_not_read(string body, string outcome)
    {
        var text = new string('7', NetRequest.MaxTextLength);
        using var server = new LoopbackServer(body.Replace("<text>", text));
        using var app = Online(server.Address);

        Assert.StartsWith(outcome.Replace("<text>", text), Ask(app));
    }

    [Fact]
    public void A_player_id_longer_than_the_limit_is_not_stored()
    {
        using var server = new LoopbackServer($$"""{"code":0,"data":"{{new string('7', 1_000_000)}}"}""");
        using var app = Online(server.Address);

        Assert.Equal("", PlayerInfo.Instance.PlayerId);
        Assert.Contains(app.Logged, entry => entry.Text.StartsWith("GetUseridFail fail:code:JsonError"));
        // Now the server gives no id, so an id after the restart could come only from the save.
        // The empty one shows that the long text was not written there either.
        server.Answer = _ => new("""{"code":7}""");
        app.Restart().WaitForWork();
        Assert.Equal("", PlayerInfo.Instance.PlayerId);
    }

    [Fact]
    public void Only_the_start_of_a_long_reply_is_logged()
    {
        var rows = Enumerable.Range(0, 20_000).Select(row => (object?)new Dictionary<string, object?> { ["playerid"] = $"{row}" });
        var reply = JsonText.Write(new Dictionary<string, object?> { ["code"] = 0, ["data"] = rows.ToList() });
        using var server = new LoopbackServer(reply);
        using var app = Online(server.Address);
        Log.IsEnable = true;

        Assert.StartsWith("""{"data":[{"playerid":"0"}""", Ask(app));
        var logged = Assert.Single(app.Logged, entry => entry.Text.StartsWith("uri:pathsdw.text:")).Text;
        // The log holds the first 500 characters and the full length, while the caller still
        // receives the reply as data.
        Assert.Equal($"uri:pathsdw.text:{reply[..500]}... ({reply.Length} characters)", logged);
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
        // The first server takes the request and stays silent until the 0.2 seconds are over, and
        // nothing is expected to listen on port 1. The empty address leaves a path without a host,
        // so there is nowhere to send to.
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

        // The argument channel takes the place of the common field of that name. The value of name
        // contains the form's own separators and a non-ASCII character, so it arrives whole only
        // if it is escaped.
        NetRequest.Instance.CallPost("first", "sum", new() { ["channel"] = "mine", ["name"] = "a&b=花" }, null, null);
        NetRequest.Instance.CallPost("second", "sum", null, null, null);
        NetRequest.Instance.Call("time", "sum", new() { ["unsent"] = "1" }, null, null);
        // The first POST and the GET are under way after one frame; the second POST waits for its
        // turn.
        Assert.Equal(2, app.Frame().Runtime.PendingWork);
        app.WaitForWork();

        // ToDictionary throws on a repeated path, so this also checks that no request was sent
        // twice.
        var sent = server.Requests.ToDictionary(request => request.Path);
        Assert.Equal(("mine", "a&b=花"), (sent["/zinnia/first"].Field("channel"), sent["/zinnia/first"].Field("name")));
        Assert.Equal(PlayerInfo.Instance.SdkUid, sent["/zinnia/second"].Field("sdkuid"));
        // The arguments of a GET do not turn up in its body.
        Assert.Equal(("GET", ""), (sent["/zinnia/time"].Method, sent["/zinnia/time"].Body));
    }

    [Fact]
    public void Nothing_is_sent_on_a_channel_without_network()
    {
        using var server = new LoopbackServer();
        using var app = Online(server.Address, ChannelType.Google);

        // Neither action is called, not even the one for failures, so a caller on such a channel
        // must not wait for an answer.
        Assert.Equal("", Ask(app));
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// The host must end in a slash, because the path is appended directly. On the default channel
    /// the login runs during the start, and the final wait makes sure that it has been answered or
    /// has failed.
    /// </summary>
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
        // Gives an empty text if no action was called and throws if more than one was, so each
        // test that uses Ask also checks that a request is not answered twice.
        return outcomes.SingleOrDefault("");
    }
}
