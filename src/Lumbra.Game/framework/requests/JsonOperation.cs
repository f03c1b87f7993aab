using Kestrune.Basic;
using Lumbra.Engine;

namespace Lumbra.Game.framework.requests;

/// <summary>
/// One request of the main layer to the game server. Made by <see cref="JsonManager"/>, started at once by its
/// caller; the outcome is which callback list runs, then the finally list. Answers are read with
/// <see cref="FormRequest{TSelf}.GetJson{T}"/> inside the callbacks.
/// </summary>
public sealed class JsonOperation : FormRequest<JsonOperation>
{
    /// <summary>Seconds after the first poll step at which a request without a reply fails.</summary>
    public const float TimeLimit = 30.0f;

    readonly JsonManager? manager;

    public JsonOperation(JsonManager? manager, string? url, Action<JsonOperation>? success, Action<JsonOperation>? failure,
        Action<JsonOperation>? @finally, string?[]? fields)
    {
        if (manager is null)
        {
            FrameworkLog.Error(NoManagerText);
            return;
        }
        if (string.IsNullOrEmpty(url))
        {
            FrameworkLog.Error(NoUrlText);
            return;
        }
        this.manager = manager;
        this.url = url;
        this.success = ListOf(success);
        this.failure = ListOf(failure);
        this.@finally = ListOf(@finally);
        if (fields is { Length: > 0 }) DictionaryToForm(fields);
    }

    public Mode mode => modeValue;
    public Status status => statusValue;
    public bool isComplete => completeValue;

    protected override Behaviour? Host => manager;
    protected override float? Limit => TimeLimit;
    protected override string CastFailedText => "JSONキャスト失敗 : ";

    public bool IsJson() => PassesReplyTest();

    /// <summary>Adds name and value pairs to a request not yet started and builds its form again.</summary>
    public void AddForm(params string?[]? fields)
    {
        if (fields is null || fields.Length == 0) return;
        DictionaryToForm(fields);
    }

    /// <summary>
    /// Pairs the alternating names and values into the posted fields. An odd count, a missing name or a name given
    /// twice is the caller's mistake and raises.
    /// </summary>
    void DictionaryToForm(string?[]? fields)
    {
        if (fields is null || fields.Length == 0)
        {
            FrameworkLog.Error(NoFormText);
            return;
        }
        if (fields.Length % 2 != 0)
        {
            FrameworkLog.Error(Collection.OddArguments);
            throw new ArgumentException(Collection.OddArguments, nameof(fields));
        }
        post ??= new();
        for (var i = 0; i < fields.Length; i += 2)
        {
            var name = fields[i] ?? throw new ArgumentNullException(nameof(fields), $"The field name at {i} is missing.");
            post.Add(name, fields[i + 1]);
        }
        BuildForm();
    }
}
