using System.Collections;
using System.Text.Json;
using Lumbra.Engine;

namespace Lumbra.Game.framework.requests;

/// <summary>
/// What the main and the older request layers share: the posted fields in insertion order, the three callback lists,
/// the once-a-frame poll on a host component, the braced-reply test, the typed answer cached per request and the
/// debug log. Each layer adds its own way of taking field values, its time-out and its log texts.
/// </summary>
public abstract class FormRequest<TSelf> where TSelf : FormRequest<TSelf>
{
    public enum Mode { None = 0, Connect = 1, Success = 2, Failure = 3 }

    public enum Status { Pending = 0, Error = 1, WebError = 2, Maintenance = 3, ServerError = 4, DeficitJson = 5, TimeOut = 6 }

    public const string NoManagerText = "JsonManagerの参照がありません。";
    public const string NoUrlText = "urlが設定されていません。";
    public const string NoFormText = "formが設定されていません。";
    public const string NotBracedText = "Jsonのデシリアライズに失敗しました・";
    public const string TimeOutText = "タイムアウトしました。";
    public const string NoWebRequestText = "wwwの参照がありません。";

    protected WebRequest? webRequest;
    protected List<KeyValuePair<string, string>>? form;
    protected string? url;
    protected OrderedDictionary<string, string?>? post;
    protected object? json;
    protected List<Action<TSelf>>? success, failure, @finally;
    protected Type? jsonType;
    protected Mode modeValue;
    protected Status statusValue;
    protected bool completeValue;

    /// <summary>The component whose routine polls this request; none means the request cannot be sent.</summary>
    protected abstract Behaviour? Host { get; }

    /// <summary>Seconds after which a waiting request fails; none waits for as long as the host lives.</summary>
    protected abstract float? Limit { get; }

    protected abstract string CastFailedText { get; }

    /// <summary>The parse of <see cref="GetJson{T}"/> is about to run on this reply text.</summary>
    protected virtual void BeforeParse(string reply) => FrameworkLog.Info(Credentials.MaskReply(reply));

    protected virtual void ParseFailed(string reply) => FrameworkLog.Error("FormatException: Input string was not in the correct format");

    /// <summary>One posted value as the debug log prints it.</summary>
    protected virtual string FieldLine(string name, string? value) => name + " : " + Credentials.Mask(name, value);

    TSelf Self => (TSelf)this;

    /// <summary>Sends the request: a post of the form when there is one, else a get.</summary>
    public void Start()
    {
        var host = Host;
        if (host is null || !EngineObject.IsAlive(host))
        {
            FrameworkLog.Error(NoManagerText);
            return;
        }
        webRequest = url is null ? null : WebTransport.Send(url, form);
        json = null;
        statusValue = Status.Pending;
        modeValue = Mode.Connect;
        host.StartCoroutine(ConnectThread());
    }

    /// <summary>The poll: resumed once a frame until the reply is in, the time is out or there is nothing to wait on.</summary>
    IEnumerator ConnectThread()
    {
        var started = Now;
        completeValue = false;
        try
        {
            while (webRequest is not null)
            {
                if (webRequest.IsDone)
                {
                    Finish();
                    yield break;
                }
                if (Limit is { } limit && (Now - started).TotalSeconds >= limit)
                {
                    statusValue = Status.TimeOut;
                    modeValue = Mode.Failure;
                    ActionListExecute(failure);
                    FrameworkLog.Warning(TimeOutText);
                    yield break;
                }
                yield return null;
            }
        }
        finally
        {
            completeValue = true;
            ActionListExecute(@finally);
        }
    }

    void Finish()
    {
        DebugLog();
        if (webRequest!.Error is not null)
        {
            statusValue = Status.WebError;
            modeValue = Mode.Failure;
            ActionListExecute(failure);
        }
        else if (PassesReplyTest())
        {
            modeValue = Mode.Success;
            ActionListExecute(success);
        }
        else
        {
            modeValue = Mode.Failure;
            FrameworkLog.Warning(NotBracedText);
            ActionListExecute(failure);
        }
    }

    static DateTimeOffset Now => Runtime.Current.Clock.GetLocalNow();

    /// <summary>Runs a list in order, reading its length anew before each entry, so a callback added meanwhile runs too.</summary>
    protected void ActionListExecute(List<Action<TSelf>>? list)
    {
        if (list is null) return;
        for (var i = 0; i < list.Count; i++) list[i]?.Invoke(Self);
    }

    /// <summary>The reply is a braced object: its very first character "{" and its very last "}", nothing trimmed.</summary>
    protected bool PassesReplyTest()
    {
        if (webRequest is null) return false;
        var text = webRequest.Text;
        return !string.IsNullOrEmpty(text) && text[0] == '{' && text[^1] == '}';
    }

    /// <summary>The answer as T, parsed once and kept; none before the reply, after a failure or when it does not parse.</summary>
    public T? GetJson<T>() where T : class
    {
        if (webRequest is null || !webRequest.IsDone || webRequest.Error is not null) return null;
        if (string.IsNullOrEmpty(webRequest.Text) || !PassesReplyTest()) return null;
        if (json is null || jsonType != typeof(T))
        {
            BeforeParse(webRequest.Text);
            try
            {
                json = JsonSerializer.Deserialize<T>(webRequest.Text, JsonMappers.General);
                jsonType = typeof(T);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                ParseFailed(webRequest.Text);
            }
        }
        if (json is T answer) return answer;
        FrameworkLog.Error(CastFailedText + typeof(T).Name);
        return null;
    }

    /// <summary>Writes the address, the error or the reply, and each posted field, to the debug log.</summary>
    public void DebugLog()
    {
        if (webRequest is null)
        {
            FrameworkLog.Warning(NoWebRequestText);
            return;
        }
        FrameworkLog.Info(webRequest.Url);
        FrameworkLog.Info(webRequest.Error ?? Credentials.MaskReply(webRequest.Text));
        if (post is null) return;
        foreach (var (name, value) in post) FrameworkLog.Info(FieldLine(name, value));
    }

    public void AddSuccess(params Action<TSelf>?[]? actions) => success = Append(success, actions);
    public void AddFailure(params Action<TSelf>?[]? actions) => failure = Append(failure, actions);
    public void AddFinally(params Action<TSelf>?[]? actions) => @finally = Append(@finally, actions);

    static List<Action<TSelf>>? Append(List<Action<TSelf>>? list, Action<TSelf>?[]? actions)
    {
        if (actions is null || actions.Length == 0) return list;
        if (list is null || list.Count == 0) list = [];
        foreach (var action in actions)
            if (action is not null) list.Add(action);
        return list;
    }

    protected static List<Action<TSelf>>? ListOf(Action<TSelf>? action) => action is null ? null : [action];

    /// <summary>Removes the named fields from a request not yet started and builds its form again.</summary>
    public void RemoveAtForm(params string?[]? names)
    {
        if (names is null || names.Length == 0 || post is null || post.Count == 0) return;
        foreach (var name in names)
            if (!string.IsNullOrEmpty(name)) post.Remove(name);
        BuildForm();
    }

    /// <summary>The form from every posted field in insertion order; a missing value goes as empty text.</summary>
    protected void BuildForm()
    {
        form = [];
        foreach (var (name, value) in post!) form.Add(new(name, value ?? ""));
    }
}
