namespace Lumbra.Server.Hosting;

/// <summary>
/// Thrown while a request is read or checked: the caller gets an HTTP error (never a 200, which the client
/// would take for success) and nothing has been written yet.
/// </summary>
public sealed class BadRequest(string reason, int status = 400) : Exception(reason)
{
    public int Status { get; } = status;

    public static BadRequest UnknownAccount() => new("unknown or missing device_id", 403);
}
