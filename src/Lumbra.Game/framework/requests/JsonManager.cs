using Lumbra.Game.framework.singletons;

namespace Lumbra.Game.framework.requests;

/// <summary>
/// The factory of the main request layer: one per run, on the object of the first scene, kept over scene changes.
/// It holds nothing; the polls of all requests run on it, so a request outlives the screen that made it.
/// </summary>
public sealed class JsonManager : DontDestroySingleton<JsonManager>
{
    public const string NotFoundText = "JsonManagerが見つかりませんでした。";

    /// <summary>A request on the live factory, not yet started; none when there is no factory or no address.</summary>
    public static JsonOperation? Create(string? url, Action<JsonOperation>? success, Action<JsonOperation>? failure,
        Action<JsonOperation>? @finally, string?[]? fields)
    {
        var manager = Instance;
        if (manager is null)
        {
            FrameworkLog.Error(NotFoundText);
            return null;
        }
        return manager.Connect(url, success, failure, @finally, fields);
    }

    /// <summary>Without the factory test: with no factory the request is made but can never be sent.</summary>
    public static JsonOperation? Create(string? url, Action<JsonOperation>? success, string?[]? fields) =>
        Connect(Instance, url, success, null, null, fields);

    public static JsonOperation? Create(string? url, string?[]? fields) => Connect(Instance, url, null, null, null, fields);

    public JsonOperation? Connect(string? url, Action<JsonOperation>? success, Action<JsonOperation>? failure,
        Action<JsonOperation>? @finally, string?[]? fields) => Connect(this, url, success, failure, @finally, fields);

    public JsonOperation? Connect(string? url, Action<JsonOperation>? success, string?[]? fields) =>
        Connect(this, url, success, null, null, fields);

    public JsonOperation? Connect(string? url, string?[]? fields) => Connect(this, url, null, null, null, fields);

    static JsonOperation? Connect(JsonManager? manager, string? url, Action<JsonOperation>? success,
        Action<JsonOperation>? failure, Action<JsonOperation>? @finally, string?[]? fields)
    {
        if (string.IsNullOrEmpty(url))
        {
            FrameworkLog.Error(JsonOperation.NoUrlText);
            return null;
        }
        return new JsonOperation(manager, url, success, failure, @finally, fields);
    }
}
