using System.Globalization;

namespace Kelvo.Services;

/// <summary>How a request ended. The server may also answer with codes that have no name here.</summary>
public enum NetCode
{
    Unknown = -1,
    Success = 0,
    JsonError = 1,
    NotData = 2,
    DataError = 3,
    CheckError = 4,
    RestoreData = 5,
}

public enum ServerType
{
    Test,
    OnlineCN,
    OnlineHaiwai,
    Debug,
}

/// <summary>
/// The game server's client. It starts at most one GET and one POST a frame and never retries. On a channel without
/// network a request is dropped and neither of its actions is ever called.
/// </summary>
public sealed class NetRequest : Component
{
    /// <summary>
    /// The longest text, name or value, that a reply may hold: well above any id, name or message of the server's, and
    /// short enough that a reply saved in the profile, shown or logged costs nothing.
    /// </summary>
    public const int MaxTextLength = 256;

    private const string LogChannel = "NetTools";

    private readonly Queue<RequestParamStruct> _requestEventList = new();
    private readonly Queue<RequestParamStruct> _requestPostEventList = new();
    private string _urlRoot = AddressOf(PlayerData.ServerType) ?? "";

    public static NetRequest Instance => Scene.Persistent<NetRequest>();

    public static string URL_ROOT => Instance._urlRoot;

    public static void SetBaseUrl() => Instance._urlRoot = AddressOf(PlayerData.ServerType) ?? URL_ROOT;

    /// <summary>Queues a GET. Only the path is sent: not the checksum and not the arguments.</summary>
    public void Call(string uri, string checkSum, Dictionary<string, string>? args,
        Action<Dictionary<string, object?>>? onComplete, Action<NetCode, string>? onError) =>
        Enqueue(_requestEventList, new RequestParamStruct(uri, checkSum, args, onComplete, onError));

    /// <summary>Queues a form POST. An argument replaces the common field of the same name.</summary>
    public void CallPost(string uri, string checkSum, Dictionary<string, string>? args,
        Action<Dictionary<string, object?>>? onComplete, Action<NetCode, string>? onError) =>
        Enqueue(_requestPostEventList, new RequestParamStruct(uri, checkSum, args, onComplete, onError));

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (_requestEventList.TryDequeue(out var get))
        {
            HttpTransport.Instance.Get(_urlRoot + get.Uri, reply => OnReply(get, reply, Log.Info));
        }

        if (_requestPostEventList.TryDequeue(out var post))
        {
            HttpTransport.Instance.Post(_urlRoot + post.Uri, Form(post), reply => OnReply(post, reply, EngineLog.Error));
        }
    }

    private static string? AddressOf(ServerType server) => server switch
    {
        ServerType.Test => AppSettings.Current.Servers.Test,
        ServerType.OnlineCN => AppSettings.Current.Servers.OnlineCN,
        ServerType.OnlineHaiwai => AppSettings.Current.Servers.OnlineHaiwai,
        ServerType.Debug => AppSettings.Current.Servers.Debug,
        _ => null,
    };

    private static void Enqueue(Queue<RequestParamStruct> queue, RequestParamStruct request)
    {
        if (ChannelManager.Instance.HasNetwork)
        {
            queue.Enqueue(request);
        }
    }

    private static FormUrlEncodedContent Form(RequestParamStruct request)
    {
        var own = request.Args ?? [];
        KeyValuePair<string, string>[] common =
        [
            new("checksum", request.CheckSum),
            new("playerid", PlayerInfo.Instance.PlayerId),
            new("sdkuid", PlayerInfo.Instance.SdkUid),
            new("channel", ChannelManager.Instance.ChannelId.ToString(CultureInfo.InvariantCulture)),
            new("ver", PlayerInfo.Instance.Version),
        ];
        return new FormUrlEncodedContent(common.Where(field => !own.ContainsKey(field.Key)).Concat(own));
    }

    private void OnReply(RequestParamStruct request, HttpReply reply, Action<string> logFailure)
    {
        if (reply.Error is { } error)
        {
            logFailure($"URI:{request.Uri}; msg:{error}");
            request.OnError?.Invoke(NetCode.Unknown, error);
            return;
        }

        Log.Info($"uri:{request.Uri}sdw.text:{reply.Excerpt}");
        var json = JsonText.TryParse(reply.Text) as Dictionary<string, object?>;
        if (json is null || HasLongText(json))
        {
            var failure = json is null
                ? $"The reply to \"{request.Uri}\" is not a JSON object"
                : $"The reply to \"{request.Uri}\" holds a text longer than {MaxTextLength} characters";
            EngineLog.Error($"URL:{_urlRoot}{request.Uri}--->{LogChannel}Return Error:{NetCode.JsonError}; msg:{failure}");
            request.OnError?.Invoke(NetCode.JsonError, failure);
            return;
        }

        // The server leaves "code" out of some successful replies; a missing code reads as 0.
        var code = (NetCode)MyJsonData.GetInt(json, "code");
        if (code != NetCode.Success)
        {
            var message = MyJsonData.GetString(json, "msg");
            Log.Warning($"{LogChannel} Return Error:{code}; msg:{message}");
            request.OnError?.Invoke(code, message);
            return;
        }

        request.OnComplete?.Invoke(DataOf(json));
    }

    private static bool HasLongText(object? value) => value switch
    {
        string text => text.Length > MaxTextLength,
        Dictionary<string, object?> members => members.Any(member => member.Key.Length > MaxTextLength || HasLongText(member.Value)),
        List<object?> elements => elements.Exists(HasLongText),
        _ => false,
    };

    private static Dictionary<string, object?> DataOf(Dictionary<string, object?> reply) =>
        reply.TryGetValue("data", out var data) ? data as Dictionary<string, object?> ?? new() { ["data"] = data } : reply;

    private readonly record struct RequestParamStruct(
        string Uri,
        string CheckSum,
        Dictionary<string, string>? Args,
        Action<Dictionary<string, object?>>? OnComplete,
        Action<NetCode, string>? OnError);
}
