using Microsoft.AspNetCore.Http;

namespace Lumbra.Server.Hosting;

/// <summary>
/// The server's endpoints by exact path. Matching is ordinal: the client's paths are case-sensitive, and
/// "/user/Register" of the generic user service is not "/user/register" of the common web service.
/// </summary>
public sealed class Routes
{
    public delegate Task<Reply> Handler(Form form);

    readonly Dictionary<string, Handler> handlers = new(StringComparer.Ordinal);

    public void Add(string path, Handler handler)
    {
        if (!handlers.TryAdd(path, handler)) throw new InvalidOperationException($"{path} is served twice");
    }

    public void Add(string path, Func<Form, Reply> handler) => Add(path, form => Task.FromResult(handler(form)));

    public IEnumerable<string> Paths => handlers.Keys;

    /// <summary>Answers one request: 404 for an unknown path, 405 for other verbs, the handler's 4xx for bad input.</summary>
    public async Task DispatchAsync(HttpContext context, Action<string> log)
    {
        var request = context.Request;
        if (!handlers.TryGetValue(request.Path.Value ?? "", out var handler))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsPost(request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        try
        {
            var form = await Form.ReadAsync(request);
            var reply = await handler(form);
            await reply.WriteAsync(context.Response);
        }
        catch (BadRequest refused)
        {
            // The reason names a field, never its value: a field may be a device id.
            log($"{request.Path}: {refused.Status} {refused.Message}");
            context.Response.StatusCode = refused.Status;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(refused.Message);
        }
    }
}
