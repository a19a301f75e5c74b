using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Kelvo.Tests.Services;

/// <summary>A real HTTP server on this machine that keeps what it is sent and answers as the test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;

    public LoopbackServer(string body = "{}", int status = 200)
    {
        Answer = _ => new Reply(body, status);
        (_listener, Address) = Listen();
        _ = Task.Run(ServeAsync);
    }

    /// <summary>Scheme, host and port, ending in a slash.</summary>
    public string Address { get; }

    /// <summary>Runs on the server's thread. Null leaves the request without any answer.</summary>
    public Func<Request, Reply?> Answer { get; set; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    public void Dispose() => _listener.Close();

    // A listener cannot pick its own port, and another process may take a free one before it does.
    private static (HttpListener, string) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var address = $"http://{probe.LocalEndpoint}/";
            probe.Stop();
            var listener = new HttpListener { Prefixes = { address } };
            try
            {
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            var sent = context.Request;
            using var body = new StreamReader(sent.InputStream);
            var request = new Request(sent.HttpMethod, sent.RawUrl!, sent.ContentType, await body.ReadToEndAsync());
            Requests.Enqueue(request);
            if (Answer(request) is { } reply)
            {
                context.Response.StatusCode = reply.Status;
                context.Response.ContentType = reply.ContentType;
                context.Response.Close(Encoding.UTF8.GetBytes(reply.Body), willBlock: true);
            }
        }
    }

    public sealed record Reply(string Body, int Status = 200, string? ContentType = null);

    public sealed record Request(string Method, string Path, string? ContentType, string Body)
    {
        public string? Field(string name) => HttpUtility.ParseQueryString(Body)[name];
    }
}
