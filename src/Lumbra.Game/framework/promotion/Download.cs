using Lumbra.Engine;
using Lumbra.Game.framework.requests;

namespace Lumbra.Game.framework.promotion;

/// <summary>
/// A plain get of a file's bytes, polled once a frame. The address must pass the game's transport rule (https, or
/// http on this machine); a refused one ends as an error. It is never done in the frame that started it.
/// </summary>
public sealed class Download
{
    static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false });

    readonly Task<(byte[] bytes, string? error)> transfer;
    readonly int startFrame = Time.FrameCount;

    public Download(string address)
    {
        var refusal = WebTransport.Refusal(address);
        if (refusal is not null) Log.Warning(refusal);
        transfer = refusal is null ? Fetch(address) : Task.FromResult((Array.Empty<byte>(), (string?)refusal));
    }

    public bool IsDone => transfer.IsCompleted && Time.FrameCount > startFrame;
    public string? Error => IsDone ? transfer.Result.error : null;
    public byte[] Bytes => IsDone ? transfer.Result.bytes : [];
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    static async Task<(byte[], string?)> Fetch(string address)
    {
        try
        {
            using var response = await Client.GetAsync(address).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return response.IsSuccessStatusCode ? (bytes, null) : (bytes, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            return ([], e.Message);
        }
    }
}
