/*
 * Builds requests of the earlier layer and ties each one to the manager that hosts it. The static
 * Create overloads look up the current instance through Live and pass their arguments to Connect,
 * which checks the address and constructs the operation. Callers must expect null, since a missing
 * manager or an empty address is logged rather than raised.
 */
using Lumbra.Game.framework;

namespace Kest;

/// <summary>
/// The factory of the earlier request layer. A scene that makes such requests holds one; it is not kept over scene
/// changes, and the requests it hosts end with it.
/// </summary>
public sealed class JsonManager : Singleton<JsonManager>
{
    public const string NotFoundText = "JsonManagerが見つかりませんでした。";

    public static JsonOperation? Create(string? url, float? timeLimit, Action<JsonOperation>? success,
        Action<JsonOperation>? failure, Action<JsonOperation>? @finally, object?[]? values) =>
        Live()?.Connect(url, timeLimit, success, failure, @finally, values);

    /// <summary>
    /// Passes null as the limit, so the operation has no time-out unless its TimeLimit is set
    /// later.
    /// </summary>
    public static JsonOperation? Create(string? url, Action<JsonOperation>? success, Action<JsonOperation>? failure,
        Action<JsonOperation>? @finally, object?[]? values) => Live()?.Connect(url, null, success, failure, @finally, values);

    /// <summary>
    /// The string array is passed on as an object array, which works because the operation only
    /// reads its elements.
    /// </summary>
    public static JsonOperation? Create(string? url, Action<JsonOperation>? success, string?[]? texts) =>
        Live()?.Connect(url, null, success, null, null, texts);

    public static JsonOperation? Create(string? url, string?[]? texts) => Live()?.Connect(url, null, null, null, null, texts);

    public JsonOperation? Connect(string? url, float? timeLimit, Action<JsonOperation>? success,
        Action<JsonOperation>? failure, Action<JsonOperation>? @finally, object?[]? values)
    {
        if (string.IsNullOrEmpty(url))
        {
            FrameworkLog.Error(JsonOperation.NoUrlText);
            return null;
        }
        // The constructor raises on a missing or repeated field name, so this call can throw as
        // well as return null.
        return new JsonOperation(this, url, timeLimit, success, failure, @finally, values);
    }

    public JsonOperation? Connect(string? url, Action<JsonOperation>? success, string?[]? texts) =>
        Connect(url, null, success, null, null, texts);

    static JsonManager? Live()
    {
        var manager = Instance;
        if (manager is null) FrameworkLog.Error(NotFoundText);
        return manager;
    }
}
