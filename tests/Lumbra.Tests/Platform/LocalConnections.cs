using System.Diagnostics.Tracing;
using System.Globalization;
using System.Net;

namespace Lumbra.Tests.Platform;

/// <summary>
/// Watches every way this process reaches out: each web request with its host and path, each name looked up,
/// and each socket connected, whoever opens it. A name or a socket shows as a host with an empty path.
/// </summary>
public sealed class LocalConnections : EventListener
{
    readonly List<(string host, string path)> seen = [];

    public IReadOnlyList<(string host, string path)> Seen
    {
        get { lock (seen) return [.. seen]; }
    }

    /// <summary>Whether a host names this machine.</summary>
    public static bool IsLocal(string host) =>
        host is "localhost" || (IPAddress.TryParse(host.Trim('[', ']'), out var ip) && (IPAddress.IsLoopback(ip) || ip.Equals(IPAddress.Any)
            || ip.Equals(IPAddress.IPv6Any)));

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name is "System.Net.Http" or "System.Net.Sockets" or "System.Net.NameResolution")
            EnableEvents(source, EventLevel.Informational, (EventKeywords)(-1));
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.PayloadNames is null || e.Payload is null) return;
        string Value(string name) => e.PayloadNames.IndexOf(name) is >= 0 and var i ? e.Payload[i] as string ?? "" : "";
        (string, string)? contact = e.EventName switch
        {
            "RequestStart" => (Value("host"), Value("pathAndQuery")),
            "ResolutionStart" => (Value("hostNameOrAddress"), ""),
            "ConnectStart" => (SocketHost(Value("address")), ""),
            _ => null,
        };
        if (contact is { } c) lock (seen) seen.Add(c);
    }

    /// <summary>
    /// The address of a socket's connect event, written as the family, the length and the bytes after the family in
    /// braces: two of the port, then four of an IPv4 address, or four of flow and sixteen of an IPv6 address. A
    /// family that is neither (a socket file) is this machine.
    /// </summary>
    static string SocketHost(string address)
    {
        var open = address.IndexOf('{');
        if (open < 0 || !address.EndsWith('}')) return address;
        var bytes = address[(open + 1)..^1].Split(',').Select(b => byte.Parse(b, CultureInfo.InvariantCulture)).ToArray();
        if (address.StartsWith("InterNetworkV6:", StringComparison.Ordinal)) return new IPAddress(bytes[6..22]).ToString();
        if (address.StartsWith("InterNetwork:", StringComparison.Ordinal)) return new IPAddress(bytes[2..6]).ToString();
        return "localhost";
    }
}
