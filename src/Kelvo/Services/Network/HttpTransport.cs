using System.Net;

namespace Kelvo.Services;

/// <summary>The end of a transfer. <paramref name="Error"/> is null unless it failed, timed out or had an error status.</summary>
public readonly record struct HttpReply(string Text, string? Error)
{
    private const int ExcerptLength = 500;

    /// <summary>The start of the text, for the log, which must not grow by a whole reply.</summary>
    public string Excerpt
    {
        get
        {
            if (Text.Length <= ExcerptLength)
            {
                return Text;
            }

            var length = char.IsHighSurrogate(Text[ExcerptLength - 1]) ? ExcerptLength - 1 : ExcerptLength;
            return $"{Text[..length]}... ({Text.Length} characters)";
        }
    }
}

/// <summary>
/// Runs HTTP transfers beside the frame loop. Every request is answered exactly once, on the main thread. A reply may be
/// at most <see cref="MaxReplyBytes"/> long, and a redirect is followed only while it stays where the request was sent:
/// the same scheme, host and port.
/// </summary>
public sealed class HttpTransport : IDisposable
{
    /// <summary>Far above any real reply, yet a reply this long costs the process only a few times as much memory.</summary>
    public const int MaxReplyBytes = 8 << 20;

    private const int FirstErrorStatus = 400;
    private const int MaxRedirects = 5;

    private readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(AppSettings.Current.HttpTimeoutSeconds),
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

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

        using var sent = content;
        try
        {
            var address = new Uri(url);
            for (var redirects = 0; ; redirects++)
            {
                // Not disposed, since that would dispose the content, which a redirect may send again.
                var request = new HttpRequestMessage(method, address) { Content = content };
                using var response = await _client.SendAsync(request);
                if (RedirectOf(response, address) is not { } next)
                {
                    var text = await response.Content.ReadAsStringAsync();
                    var status = (int)response.StatusCode;
                    return new HttpReply(text, status >= FirstErrorStatus ? $"HTTP {status} {response.ReasonPhrase}" : null);
                }

                // The request may carry a signed form, which no other host is to see.
                if (!IsSameOrigin(next, address))
                {
                    return new HttpReply("", $"HTTP {(int)response.StatusCode}: a redirect to another host, {next.Host}, is not followed");
                }

                if (redirects == MaxRedirects)
                {
                    return new HttpReply("", $"HTTP {(int)response.StatusCode}: more than {MaxRedirects} redirects");
                }

                // As browsers do, only 307 and 308 repeat a POST; the others ask for the new address by GET.
                if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                {
                    (method, content) = (HttpMethod.Get, null);
                }

                address = next;
            }
        }
        catch (Exception e)
        {
            // A server can provoke more than transport errors, with a charset that cannot be decoded for one.
            return new HttpReply("", e.Message);
        }
    }

    private static Uri? RedirectOf(HttpResponseMessage response, Uri address) =>
        (int)response.StatusCode is >= 300 and < 400 && response.Headers.Location is { } location
            ? new Uri(address, location)
            : null;

    private static bool IsSameOrigin(Uri next, Uri address) =>
        Uri.Compare(next, address, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;
}
