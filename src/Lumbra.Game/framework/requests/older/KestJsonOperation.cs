using System.Globalization;
using Kestrune.Basic;
using Lumbra.Engine;
using Lumbra.Game.framework;
using Lumbra.Game.framework.requests;

namespace Kest;

/// <summary>
/// One request of the framework's earlier layer. It differs from the main layer in its values (any kind, sent as
/// text; a missing value is not sent at all), its optional time limit (none by default: it waits for as long as
/// its factory lives) and its host, the factory of the current scene: leaving the scene ends the poll silently.
/// </summary>
public sealed class JsonOperation : FormRequest<JsonOperation>
{
    /// <summary>A time-out a caller may choose; nothing applies it by itself.</summary>
    public const float DefaultTimeLimit = 30.0f;

    readonly JsonManager? manager;

    public JsonOperation(JsonManager? manager, string? url, float? timeLimit, Action<JsonOperation>? success,
        Action<JsonOperation>? failure, Action<JsonOperation>? @finally, object?[]? values)
    {
        TimeLimit = timeLimit;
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
        AddValues(values);
    }

    public float? TimeLimit { get; set; }

    public Mode CurrentMode
    {
        get => modeValue;
        set => modeValue = value;
    }

    public Status CurrentStatus
    {
        get => statusValue;
        set => statusValue = value;
    }

    public bool IsComplete
    {
        get => completeValue;
        set => completeValue = value;
    }

    protected override Behaviour? Host => manager;
    protected override float? Limit => TimeLimit;
    protected override string CastFailedText => "Jsonキャスト失敗 : ";

    protected override void BeforeParse(string reply)
    {
    }

    protected override void ParseFailed(string reply)
    {
        FrameworkLog.Error("Jsonのオブジェクト化に失敗");
        FrameworkLog.Error(Credentials.MaskReply(reply));
    }

    public bool IsJason() => PassesReplyTest();

    public void AddForm(params string?[]? texts)
    {
        if (texts is null || texts.Length == 0) return;
        AddValues(texts);
    }

    /// <summary>
    /// Pairs the alternating names and values into the posted fields; an odd count logs and builds no form, so the
    /// request goes out as a plain get. A missing or repeated name raises.
    /// </summary>
    void AddValues(object?[]? values)
    {
        if (values is null || values.Length == 0)
        {
            FrameworkLog.Error(NoFormText);
            return;
        }
        post ??= new();
        if (values.Length % 2 != 0)
        {
            FrameworkLog.Error(Collection.OddArguments);
            return;
        }
        for (var i = 0; i < values.Length; i += 2)
        {
            var name = values[i] ?? throw new ArgumentNullException(nameof(values), $"The field name at {i} is missing.");
            var text = TextOf(name);
            if (post.ContainsKey(text)) throw new ArgumentException($"The field '{text}' is given twice.", nameof(values));
            if (values[i + 1] is { } value) post.Add(text, TextOf(value));
        }
        BuildForm();
    }

    internal static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
