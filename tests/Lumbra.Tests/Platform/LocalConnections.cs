using System.Diagnostics.Tracing;
using System.Net;

namespace Lumbra.Tests.Platform;

/// <summary>Watches every web request this process starts, with its host and path.</summary>
public sealed class LocalConnections : EventListener
{
    readonly List<(string host, string path)> seen = [];

    public IReadOnlyList<(string host, string path)> Seen
    {
        get { lock (seen) return [.. seen]; }
    }

    /// <summary>Whether a host names this machine.</summary>
    public static bool IsLocal(string host) =>
        host == "localhost" || (IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "System.Net.Http") EnableEvents(source, EventLevel.Informational, (EventKeywords)(-1));
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "RequestStart" || e.PayloadNames is null) return;
        var host = e.Payload![e.PayloadNames.IndexOf("host")] as string ?? "";
        var path = e.Payload[e.PayloadNames.IndexOf("pathAndQuery")] as string ?? "";
        lock (seen) seen.Add((host, path));
    }
}
