using System.Net;
using Lumbra.Engine;

namespace Lumbra.Game.framework.requests;

/// <summary>
/// One transfer to a server: a form post, or a plain get when there is no form. The transfer runs in the HTTP
/// client; the game asks <see cref="IsDone"/> once a frame. A transfer is never done in the frame that started it,
/// so every outcome reaches its caller on a later frame, also a refused address or a refused connection.
/// </summary>
public sealed class WebRequest
{
    readonly Task<(string text, string? error)> transfer;
    readonly int startFrame;

    internal WebRequest(string url, Task<(string text, string? error)> transfer)
    {
        Url = url;
        this.transfer = transfer;
        startFrame = Time.FrameCount;
    }

    public string Url { get; }

    public bool IsDone => transfer.IsCompleted && Time.FrameCount > startFrame;

    /// <summary>The transport's error text (refused address, no connection, an HTTP error status); null when none.</summary>
    public string? Error => IsDone ? transfer.Result.error : null;

    /// <summary>The reply body as text; empty until done.</summary>
    public string Text => IsDone ? transfer.Result.text : "";
}

/// <summary>
/// The one way the game reaches a server. Addresses must be https, or http to this machine; anything else is
/// refused with a log line and ends as a transport error. Nothing is retried.
/// </summary>
public static class WebTransport
{
    static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // A request without a limit of its own waits for its reply; the layers decide when to give up.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    static int pending;

    /// <summary>Transfers still under way; the program waits for them briefly before it ends.</summary>
    public static int Pending => Volatile.Read(ref pending);

    public static WebRequest Send(string url, IReadOnlyList<KeyValuePair<string, string>>? form) =>
        new(url, Fetch(url, form, GameBoot.Settings.ServerStarted));

    /// <summary>
    /// The transfer alone, as a task that ends with the reply text and the transport's error (null when none).
    /// </summary>
    /// <param name="serverStarted">Ends when the server the program starts beside the game listens; the transfer waits for it.</param>
    public static Task<(string text, string? error)> Fetch(string url, IReadOnlyList<KeyValuePair<string, string>>? form, Task? serverStarted)
    {
        var refusal = Refusal(url);
        if (refusal is not null)
        {
            Log.Warning(refusal);
            return Task.FromResult(("", (string?)refusal));
        }
        Interlocked.Increment(ref pending);
        // On a worker from the start: even the first steps of a transfer (and the HTTP client's first warm-up) stay
        // off the game's frame.
        return Task.Run(() => Transfer(url, form, serverStarted));
    }

    /// <summary>Why an address may not be contacted, or null when it may.</summary>
    public static string? Refusal(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return $"Refused to contact '{url}': it is not a full address.";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        if (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)) return null;
        return $"Refused to contact '{uri.GetLeftPart(UriPartial.Authority)}': a server address must be https, or http on this machine.";
    }

    /// <summary>Waits up to the given time for the transfers under way to land; true when none is left.</summary>
    public static bool Drain(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (Pending > 0 && DateTime.UtcNow < until) Thread.Sleep(10);
        return Pending == 0;
    }

    static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));

    static async Task<(string, string?)> Transfer(string url, IReadOnlyList<KeyValuePair<string, string>>? form, Task? serverStarted)
    {
        try
        {
            // The program's own server may still be starting; the address is known, the answer must wait.
            if (serverStarted is not null) await serverStarted.ConfigureAwait(false);
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url);
            if (form is not null) request.Content = new FormUrlEncodedContent(form);
            using var response = await Client.SendAsync(request).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (text, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            return (text, null);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or InvalidOperationException)
        {
            return ("", e.Message);
        }
        finally
        {
            Interlocked.Decrement(ref pending);
        }
    }
}
