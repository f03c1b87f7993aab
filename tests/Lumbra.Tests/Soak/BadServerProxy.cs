using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Lumbra.Tests.Soak;

/// <summary>How the server in front of the game behaves for a while.</summary>
public enum BadMood
{
    /// <summary>Answers as the real server does.</summary>
    Well,
    /// <summary>Drops every connection unanswered.</summary>
    Down,
    /// <summary>Answers truly, seconds late.</summary>
    Slow,
    /// <summary>Answers "{}" to everything.</summary>
    Empty,
    /// <summary>Answers an error page of HTML.</summary>
    Html,
    /// <summary>Answers the first part of the true reply only.</summary>
    Cut,
    /// <summary>Answers the true reply with every value turned to null.</summary>
    Nulls,
    /// <summary>Answers the true reply with every number made as large (or as small) as its type holds.</summary>
    Huge,
    /// <summary>Each answer in a mood of its own.</summary>
    Mixed,
}

/// <summary>
/// A server that is down, slow or answers junk: a small proxy on a loopback port in front of the real server,
/// which passes each request on and spoils the reply as its mood says. The mood may change at any time.
/// </summary>
public sealed class BadServerProxy : IDisposable
{
    const string ErrorPage = "<!DOCTYPE html><html><head><title>502 Bad Gateway</title></head><body><h1>Bad Gateway</h1></body></html>";
    static readonly BadMood[] Singles = [.. Enum.GetValues<BadMood>().Where(m => m != BadMood.Mixed)];
    static readonly JsonNode[] HugeNumbers = [int.MaxValue, int.MinValue, long.MaxValue, 1e308, -1e308, uint.MaxValue];

    readonly HttpListener listener = new();
    readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(60) };
    readonly string target;
    readonly Random random;
    readonly Task loop;

    public BadServerProxy(string target, int seed)
    {
        this.target = target;
        random = new Random(seed);
        var port = FreePort();
        Address = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        loop = Task.Run(Serve);
    }

    public string Address { get; }

    public BadMood Mood { get; set; }

    /// <summary>Requests answered so far, by the mood each met.</summary>
    public Dictionary<BadMood, int> Answered { get; } = [];

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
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

    BadMood Draw()
    {
        lock (random) return Mood == BadMood.Mixed ? Singles[random.Next(Singles.Length)] : Mood;
    }

    int Next(int below)
    {
        lock (random) return random.Next(below);
    }

    async Task Answer(HttpListenerContext context)
    {
        var mood = Draw();
        lock (Answered) Answered[mood] = Answered.GetValueOrDefault(mood) + 1;
        var response = context.Response;
        try
        {
            if (mood == BadMood.Down)
            {
                response.Abort();
                return;
            }
            if (mood == BadMood.Slow) await Task.Delay(TimeSpan.FromSeconds(2 + Next(5)));
            var (status, type, body) = mood switch
            {
                BadMood.Empty => (200, "application/json", "{}"u8.ToArray()),
                BadMood.Html => (Next(2) == 0 ? 200 : 502, "text/html", Encoding.UTF8.GetBytes(ErrorPage)),
                _ => await Pass(context.Request),
            };
            body = mood switch
            {
                BadMood.Cut when body.Length > 1 => body[..Next(body.Length)],
                BadMood.Nulls => Spoil(body, numbersOnly: false, () => null),
                BadMood.Huge => Spoil(body, numbersOnly: true, () => HugeNumbers[Next(HugeNumbers.Length)].DeepClone()),
                _ => body,
            };
            response.StatusCode = status;
            response.ContentType = type;
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or HttpRequestException or TaskCanceledException or ObjectDisposedException)
        {
            // The game gave up on the answer, or the real server went with the run's end.
            try
            {
                response.Abort();
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }

    async Task<(int, string, byte[])> Pass(HttpListenerRequest request)
    {
        using var forward = new HttpRequestMessage(new HttpMethod(request.HttpMethod), target + request.Url!.PathAndQuery);
        if (request.HasEntityBody)
        {
            using var read = new MemoryStream();
            await request.InputStream.CopyToAsync(read);
            forward.Content = new ByteArrayContent(read.ToArray());
            if (request.ContentType is { } type) forward.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        }
        using var reply = await client.SendAsync(forward);
        var body = await reply.Content.ReadAsByteArrayAsync();
        return ((int)reply.StatusCode, reply.Content.Headers.ContentType?.ToString() ?? "application/octet-stream", body);
    }

    /// <summary>The reply with every plain value (or every number) replaced; a reply that is not JSON stays.</summary>
    static byte[] Spoil(byte[] body, bool numbersOnly, Func<JsonNode?> value)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(body);
        }
        catch (System.Text.Json.JsonException)
        {
            return body;
        }
        return Encoding.UTF8.GetBytes(Walk(root)?.ToJsonString() ?? "null");

        JsonNode? Walk(JsonNode? node)
        {
            switch (node)
            {
                case JsonObject o:
                    foreach (var key in o.Select(p => p.Key).ToList()) o[key] = Walk(o[key]);
                    return o;
                case JsonArray a:
                    for (var i = 0; i < a.Count; i++) a[i] = Walk(a[i]);
                    return a;
                case JsonValue v when !numbersOnly || v.GetValueKind() is System.Text.Json.JsonValueKind.Number:
                    return value();
                default:
                    return node;
            }
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        client.Dispose();
    }
}
