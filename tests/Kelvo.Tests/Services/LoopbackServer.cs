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
    private int _hungUp;

    /// <param name="host">A name of this machine: another name is another host to a client.</param>
    public LoopbackServer(string body = "{}", int status = 200, string host = "127.0.0.1")
    {
        Answer = _ => new Reply(body, status);
        (_listener, Address) = Listen(host);
        _ = Task.Run(ServeAsync);
    }

    /// <summary>Scheme, host and port, ending in a slash.</summary>
    public string Address { get; }

    /// <summary>Runs on the server's thread. Null leaves the request without any answer.</summary>
    public Func<Request, Reply?> Answer { get; set; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>How many replies the client stopped reading before their end.</summary>
    public int HungUp => _hungUp;

    public void Dispose() => _listener.Close();

    // A listener cannot pick its own port, and another process may take a free one before it does.
    private static (HttpListener, string) Listen(string host)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var address = $"http://{host}:{((IPEndPoint)probe.LocalEndpoint).Port}/";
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
                await AnswerAsync(context.Response, reply);
            }
        }
    }

    private async Task AnswerAsync(HttpListenerResponse response, Reply reply)
    {
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        if (reply.Location is not null)
        {
            response.RedirectLocation = reply.Location;
        }

        var body = Encoding.UTF8.GetBytes(reply.Body);
        response.ContentLength64 = body.LongLength * reply.Repeats;
        try
        {
            for (var sent = 0; sent < reply.Repeats; sent++)
            {
                await response.OutputStream.WriteAsync(body);
            }

            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            Interlocked.Increment(ref _hungUp);
            response.Abort();
        }
    }

    /// <param name="Repeats">How many times the body is sent, one after the other, as one reply.</param>
    /// <param name="Location">Where a redirect points.</param>
    public sealed record Reply(string Body, int Status = 200, string? ContentType = null, int Repeats = 1, string? Location = null);

    public sealed record Request(string Method, string Path, string? ContentType, string Body)
    {
        public string? Field(string name) => HttpUtility.ParseQueryString(Body)[name];
    }
}
