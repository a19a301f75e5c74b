namespace Kelvo.Services;

/// <summary>The end of a transfer. <paramref name="Error"/> is null unless it failed, timed out or had an error status.</summary>
public readonly record struct HttpReply(string Text, string? Error);

/// <summary>Runs HTTP transfers beside the frame loop. Every request is answered exactly once, on the main thread.</summary>
public sealed class HttpTransport : IDisposable
{
    private const int FirstErrorStatus = 400;

    private readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(AppSettings.Current.HttpTimeoutSeconds) };

    public static HttpTransport Instance => Runtime.Current.Get<HttpTransport>();

    public void Get(string url, Action<HttpReply> onReply) => Send(HttpMethod.Get, url, null, onReply);

    public void Post(string url, HttpContent content, Action<HttpReply> onReply) => Send(HttpMethod.Post, url, content, onReply);

    public void Dispose() => _client.Dispose();

    // Even the start of a request (proxy discovery, loading the TLS library) is too slow for a frame, hence Task.Run.
    private void Send(HttpMethod method, string url, HttpContent? content, Action<HttpReply> onReply) =>
        Worker.WhenDone(Task.Run(() => SendAsync(method, url, content)), transfer => onReply(transfer.Result));

    private async Task<HttpReply> SendAsync(HttpMethod method, string url, HttpContent? content)
    {
        if (!Links.IsWebLink(url))
        {
            return new HttpReply("", $"\"{url}\" is not an http or https address");
        }

        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = content };
            using var response = await _client.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            var status = (int)response.StatusCode;
            return new HttpReply(text, status >= FirstErrorStatus ? $"HTTP {status} {response.ReasonPhrase}" : null);
        }
        catch (Exception e)
        {
            // A server can provoke more than transport errors, with a charset that cannot be decoded for one.
            return new HttpReply("", e.Message);
        }
    }
}
