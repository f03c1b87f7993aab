using System.Globalization;
using Lumbra.Game.kit;

namespace Lumbra.Game.map;

/// <summary>The event's dates as the map and the event map write them: the holding period, the time left and the end.</summary>
public static class EventTimes
{
    static readonly CultureInfo Japan = CultureInfo.GetCultureInfo("ja-JP"), States = CultureInfo.GetCultureInfo("en-US");
    const string JapaneseForm = "yyyy/MM/dd HH:mm:ss", EnglishForm = "MMMM dd, yyyy hh:mm:ss tt";

    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at) ? at : null;

    /// <summary>From the start to the end of an event.</summary>
    public static Text Period(string start, string end)
    {
        var (s, e) = (Parse(start), Parse(end));
        if (s is null || e is null) return "";
        return new(s.Value.ToString(JapaneseForm, Japan) + " ～\n" + e.Value.ToString(JapaneseForm, Japan),
            s.Value.ToString(EnglishForm, States) + " ～\n" + e.Value.ToString(EnglishForm, States) + "(JST)");
    }

    /// <summary>When the event ends, for the event map.</summary>
    public static Text Until(string end) => Parse(end) is { } e
        ? new Text(e.ToString(JapaneseForm, Japan) + " まで", e.ToString(EnglishForm, States) + " (JST)")
        : new Text("", "");

    /// <summary>The time left: hours and minutes on the last day, else whole days.</summary>
    public static Text Left(string end, string now)
    {
        if (Parse(end) is not { } e || Parse(now) is not { } n) return "";
        var r = e - n < TimeSpan.Zero ? TimeSpan.Zero : e - n;
        return r.Days <= 0
            ? new("残り " + $"{r.Hours:D2}:{r.Minutes:D2}", "Last " + $"{r.Hours:D2}:{r.Minutes:D2}")
            : new("残り " + r.Days.ToString(CultureInfo.InvariantCulture) + "日 ", "Last " + r.Days.ToString(CultureInfo.InvariantCulture) + "day ");
    }
}
