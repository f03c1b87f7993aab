using Lumbra.Engine;
using Lumbra.Game.framework.identity;

namespace Kest.Android;

/// <summary>
/// Opens a sharing app's address with a text through the device, which answers with "-1" (shared) or "0" to a
/// method of a named object. The text is escaped as one value, so nothing in it can add to or change the address.
/// </summary>
public sealed class UrlScheme : AndroidBase<UrlScheme>
{
    public const string PluginClassName = "com.kestrune.utility.UrlScheme";

    protected override string ClassName => PluginClassName;

    public static void Open(string? address, string? text, GameObject? receiver, string method)
    {
        if (string.IsNullOrEmpty(address)) return;
        CallStatic("open", address + Escape(text ?? ""), EngineObject.IsAlive(receiver) ? receiver!.Name : "", method ?? "");
    }

    /// <summary>Every character but letters, digits and "-._~" is written as the percent codes of its UTF-8 bytes.</summary>
    public static string Escape(string text) => Uri.EscapeDataString(text);
}

/// <summary>Sharing to the messaging app through its address.</summary>
public static class LineManager
{
    public const string SendMessageUrl = "line://msg/text/";

    public static bool IsExistApplication =>
        UserData.IsExistApplicationFromPackageName("jp.naver.line.android") || UserData.IsExistApplicationFromApplicationName("line");

    public static void SendMessage(string text, GameObject? receiver, string method)
    {
        if (UrlScheme.Instance is not null) UrlScheme.Open(SendMessageUrl, text, receiver, method);
    }

    public static string DeviceId => UserData.DeviceId is { Length: > 0 } id ? id : UserData.MacAddress;
}

/// <summary>Sharing to the microblog through its address.</summary>
public static class TwitterManager
{
    public const string TweetUrl = "twitter://post?message=";

    public static class TweetResult
    {
        public const string Success = "-1";
        public const string Failure = "0";
    }

    public static bool IsExistApplication =>
        UserData.IsExistApplicationFromPackageName("com.twitter.android") || UserData.IsExistApplicationFromApplicationName("twitter");

    public static void Tweet(string text, GameObject? receiver, string method)
    {
        if (UrlScheme.Instance is not null) UrlScheme.Open(TweetUrl, text, receiver, method);
    }

    public static string DeviceId => UserData.DeviceId is { Length: > 0 } id ? id : UserData.MacAddress;
}
