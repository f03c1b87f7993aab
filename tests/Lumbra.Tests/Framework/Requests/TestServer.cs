using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumbra.Tests.Framework.Requests;

/// <summary>One request as the test server received it: method, path and the form fields in order.</summary>
public sealed record Received(string Method, string Path, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public string[] Names => [.. Fields.Select(f => f.Key)];
    public string? this[string name] => Fields.FirstOrDefault(f => f.Key == name).Value;
}

/// <summary>
/// A real HTTP server on 127.0.0.1 that answers every path with the reply set for it (default "{}") and records
/// what it received. A path can be held back so that the client sees no answer.
/// </summary>
public sealed class TestServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentDictionary<string, (int status, byte[] body)> replies = new();
    readonly ConcurrentQueue<Received> received = new();
    readonly ManualResetEventSlim release = new(false);
    readonly HashSet<string> held = [];

    public TestServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Base => $"http://127.0.0.1:{Port}";
    public IReadOnlyList<Received> Requests => [.. received];

    public void Reply(string path, string body, int status = 200) => Reply(path, Encoding.UTF8.GetBytes(body), status);

    public void Reply(string path, byte[] body, int status = 200) => replies[path] = (status, body);

    /// <summary>Requests to this path get no answer until the server is disposed.</summary>
    public void Hold(string path)
    {
        lock (held) held.Add(path);
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    void Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
            received.Enqueue(new Received(context.Request.HttpMethod, path, ParseForm(reader.ReadToEnd())));
        bool hold;
        lock (held) hold = held.Contains(path);
        if (hold) release.Wait();
        var (status, bytes) = replies.TryGetValue(path, out var r) ? r : (200, "{}"u8.ToArray());
        try
        {
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The test has ended.
        }
    }

    static List<KeyValuePair<string, string>> ParseForm(string body)
    {
        var fields = new List<KeyValuePair<string, string>>();
        if (body.Length == 0) return fields;
        foreach (var pair in body.Split('&'))
        {
            var at = pair.IndexOf('=');
            var name = at < 0 ? pair : pair[..at];
            var value = at < 0 ? "" : pair[(at + 1)..];
            fields.Add(new(WebUtility.UrlDecode(name), WebUtility.UrlDecode(value)));
        }
        return fields;
    }

    static int FreePort()
    {
        var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        var port = ((IPEndPoint)socket.LocalEndpoint).Port;
        socket.Stop();
        return port;
    }

    public void Dispose()
    {
        release.Set();
        listener.Close();
    }
}

/// <summary>A wall clock that moves only when the test moves it.</summary>
public sealed class ManualClock : TimeProvider
{
    DateTimeOffset now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => now += by;
}
