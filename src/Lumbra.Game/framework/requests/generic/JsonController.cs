/*
 * Sends one HTTP request and turns its outcome into a status and at most one callback. The
 * constructor starts Poll on a host component; Poll sends through WebTransport, checks the
 * transfer step by step, and ends either in Evaluate or in a time-out. Evaluate relies on Parse,
 * which sets the status itself whenever it returns no answer. BuildForm and AddField also record
 * what they send, so that Description can list it in the log.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Lumbra.Engine;

namespace Lumbra.Game.framework.requests;

/// <summary>
/// One request of the generic layer, sent by its constructor. The reply is parsed at once; success means a parsed
/// answer that reports completion without error. The success callback gets the answer, the failure callback nothing;
/// the reason is in <see cref="CurrentStatus"/> and <see cref="Log"/>.
/// </summary>
public sealed class JsonController<T> where T : JsonBase
{
    public const float DefaultTimeLimit = 30.0f;
    public const string NoUrlText = "urlが設定されていません。";
    public const string OddValuesText = "Postするkeyとobjectの数が一致していません";

    /// <summary>
    /// Static fields of a generic class exist once per closed type, so
    /// JsonController&lt;UserJson&gt; has its own host, apart from other answer types.
    /// </summary>
    static JsonThread? host;
    static Runtime? hostOwner;

    readonly string url;
    /// <summary>
    /// In seconds; null lets the poll wait until the transfer itself ends.
    /// </summary>
    readonly float? timeLimit;
    readonly Action<T>? success;
    readonly Action? failure;
    readonly object?[]? values;
    /// <summary>
    /// Copy of the form fields in sending order, kept only for Description.
    /// </summary>
    readonly List<KeyValuePair<string, string>> sent = [];
    WebRequest? webRequest;

    public JsonController(string? url, Action<T>? success, Action? failure, params object?[]? values)
        : this(url, DefaultTimeLimit, success, failure, values)
    {
    }

    public JsonController(string? url, float? timeLimit, Action<T>? success, Action? failure, params object?[]? values)
    {
        this.url = url ?? "";
        if (string.IsNullOrEmpty(url))
        {
            FrameworkLog.Error(NoUrlText);
            return;
        }
        (this.timeLimit, this.success, this.failure, this.values) = (timeLimit, success, failure, values);
        Log = "";
        // Must come last: Poll reads the fields assigned above.
        Host.StartCoroutine(Poll());
    }

    public bool IsComplete { get; private set; }
    public JsonConnectionStatus CurrentStatus { get; private set; }
    public string Log { get; private set; } = "";

    static JsonThread Host
    {
        get
        {
            // The cached host serves only the runtime that made it and only while its object is
            // alive; otherwise a new one is built and remembered with its runtime.
            if (host is not null && hostOwner == Runtime.Current && EngineObject.IsAlive(host)) return host;
            var go = new GameObject(JsonThread.ObjectName);
            EngineObject.DontDestroyOnLoad(go);
            host = go.AddComponent<JsonThread>();
            hostOwner = Runtime.Current;
            return host;
        }
    }

    IEnumerator Poll()
    {
        // No values, or an odd count, give a null form and so a get. Pairs whose values are all
        // null give an empty form, which is still a post.
        var form = values is { Length: > 0 } ? BuildForm(values) : null;
        webRequest = WebTransport.Send(url, form);
        CurrentStatus = JsonConnectionStatus.Connecting;
        var started = Runtime.Current.Clock.GetLocalNow();
        try
        {
            while (true)
            {
                // Tested before the limit, so a reply that has landed by the step in which time
                // runs out still counts.
                if (webRequest.IsDone)
                {
                    Evaluate();
                    yield break;
                }
                // With a limit of 30, a step at 29.9 seconds waits on and one at 30.0 gives up.
                // The transfer is not cancelled; its late reply is ignored.
                if (timeLimit is { } limit && (Runtime.Current.Clock.GetLocalNow() - started).TotalSeconds >= limit)
                {
                    CurrentStatus = JsonConnectionStatus.TimeOut;
                    FrameworkLog.Info("JsonController : TimeOut\n" + Description());
                    failure?.Invoke();
                    yield break;
                }
                yield return null;
            }
        }
        finally
        {
            // Set after the callback has returned or raised, so a callback still reads false here.
            IsComplete = true;
        }
    }

    void Evaluate()
    {
        try
        {
            var answer = Parse();
            // A reply of {} parses, but eof keeps its default false, so it ends as Failure.
            if (answer is not null && string.IsNullOrEmpty(answer.error) && answer.eof)
            {
                CurrentStatus = JsonConnectionStatus.Success;
                success?.Invoke(answer);
            }
            else
            {
                // Without an answer, the more precise status set by Parse must stay.
                if (answer is not null) CurrentStatus = JsonConnectionStatus.Failure;
                failure?.Invoke();
            }
        }
        finally
        {
            Log = "JsonController : " + CurrentStatus + "\n" + Description();
            if (CurrentStatus == JsonConnectionStatus.Success) FrameworkLog.Info(Log);
            else FrameworkLog.Error(Log);
        }
    }

    /// <summary>The answer, or none with the status saying why.</summary>
    T? Parse()
    {
        var text = webRequest!.Text;
        if (webRequest.Error is not null)
        {
            CurrentStatus = JsonConnectionStatus.WebError;
            return null;
        }
        // The test is on the exact first and last characters: an array, or an object followed by a
        // line break, ends as JsonLack without being parsed.
        if (string.IsNullOrEmpty(text) || text[0] != '{' || text[^1] != '}')
        {
            CurrentStatus = JsonConnectionStatus.JsonLack;
            return null;
        }
        T? answer;
        try
        {
            // The Engine options accept no numbers written as text and no trailing commas; either
            // raises and becomes JsonDeserializationFailure.
            answer = JsonSerializer.Deserialize<T>(text, JsonMappers.Engine);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            FrameworkLog.Error("Jsonのデシリアライズに失敗 : \n" + Credentials.MaskReply(text));
            CurrentStatus = JsonConnectionStatus.JsonDeserializationFailure;
            return null;
        }
        if (answer is null)
        {
            FrameworkLog.Error("Jsonオブジェクトのキャストに失敗 : " + typeof(T).Name);
            CurrentStatus = JsonConnectionStatus.Failure;
        }
        return answer;
    }

    /// <summary>
    /// The form from alternating names and values: a missing value is left out, an array becomes one field per
    /// element under the same name (nested arrays in place). An odd count logs and builds nothing: a plain get.
    /// </summary>
    List<KeyValuePair<string, string>>? BuildForm(object?[] pairs)
    {
        if (pairs.Length % 2 != 0)
        {
            FrameworkLog.Error(OddValuesText);
            return null;
        }
        var form = new List<KeyValuePair<string, string>>();
        for (var i = 0; i < pairs.Length; i += 2)
        {
            var name = TextOf(pairs[i]);
            // Only a null standing directly as a pair's value is dropped; a null inside an array
            // reaches AddField and is sent as empty text.
            if (pairs[i + 1] is { } value) AddField(form, name, value);
        }
        return form;
    }

    void AddField(List<KeyValuePair<string, string>> form, string name, object? value)
    {
        if (value is Array array and not byte[])
        {
            // The name "id" with the array 1, 2 becomes id=1 and id=2; an empty array adds
            // nothing.
            foreach (var element in array) AddField(form, name, element);
            return;
        }
        var pair = new KeyValuePair<string, string>(name, TextOf(value));
        form.Add(pair);
        sent.Add(pair);
    }

    /// <summary>
    /// The invariant culture keeps the sent text independent of the device's language: 1.5 never
    /// becomes "1,5".
    /// </summary>
    static string TextOf(object? value) => value is null ? "" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    string Description()
    {
        var text = new StringBuilder("Url : ").Append(url);
        foreach (var (name, value) in sent) text.Append("\nPost ").Append(name).Append(" : ").Append(Credentials.Mask(name, value));
        if (webRequest?.Error is { } error) text.Append("\nerorr : ").Append(error);
        else text.Append("\ntext : ").Append(Credentials.MaskReply(webRequest?.Text ?? ""));
        return text.ToString();
    }
}
