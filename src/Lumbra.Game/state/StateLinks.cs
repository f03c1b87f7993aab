using System.Text.Json;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;

namespace Lumbra.Game.state;

/// <summary>An answer of the game server, read as the type the caller asks for; null when it does not read.</summary>
public interface IStateReply
{
    T? Read<T>() where T : class;
}

/// <summary>
/// What the state reads from the run's identity and sends to the game server, in one place, so the state's rules
/// read without the plumbing (and a test can stand in for the server).
/// </summary>
public static class StateLinks
{
    /// <summary>The player's id on the game server for this run; empty until known.</summary>
    public static string DeviceId
    {
        get => Global.deviceId;
        set => Global.deviceId = value ?? "";
    }

    public static string Country
    {
        get => Global.country;
        set => Global.country = value ?? "";
    }

    /// <summary>Sends a form post through the main request layer; the outcome arrives on a later frame.</summary>
    public static Action<string, IReadOnlyList<(string field, string value)>, Action<IStateReply>?, Action?> Post { get; set; } = Send;

    public static void Send(string url, IReadOnlyList<(string field, string value)> fields, Action<IStateReply>? success, Action? failure)
    {
        var flat = fields.SelectMany(f => new string?[] { f.field, f.value }).ToArray();
        JsonManager.Create(url, success is null ? null : op => success(new OperationReply(op)),
            failure is null ? null : _ => failure(), null, flat)?.Start();
    }

    sealed class OperationReply(JsonOperation operation) : IStateReply
    {
        public T? Read<T>() where T : class => operation.GetJson<T>();
    }

    /// <summary>A reply given as text, as a test's stand-in server gives it.</summary>
    public sealed class TextReply(string text) : IStateReply
    {
        public T? Read<T>() where T : class
        {
            try
            {
                return JsonSerializer.Deserialize<T>(text);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <summary>An id or code as a log line may show it: the framework's one masking of credentials.</summary>
    public static string Masked(string? secret) => Credentials.Mask(secret);
}
