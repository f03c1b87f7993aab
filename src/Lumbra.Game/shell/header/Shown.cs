using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// Small helpers of the status displays: texts that change every frame, sprites that a later atlas may bring,
/// and the two ways a countdown is written.
/// </summary>
public static class Shown
{
    /// <summary>Sets what a label shows, through its language caption when it has one (the caption would undo it).</summary>
    public static void Set(Label? label, Text text)
    {
        if (label is null) return;
        if (label.GetComponent<Caption>() is { } caption)
        {
            caption.Text = text;
            caption.Apply();
        }
        else if (label.Text != text.Current) label.Text = text.Current;
    }

    /// <summary>The sprite when the content has it, else the one that shows the same thing.</summary>
    public static string Art(string wanted)
    {
        if (Runtime.Current.Content.HasSprite(wanted)) return wanted;
        return StandIns.TryGetValue(wanted, out var other) ? other : wanted;
    }

    /// <summary>Sets a sprite by its proper name, falling back to the one that shows the same thing.</summary>
    public static void Sprite(SpriteView? view, string wanted)
    {
        if (view is null) return;
        var name = Art(wanted);
        if (view.SpriteName != name) view.SpriteName = name;
    }

    public static void Active(GameObject? go, bool on)
    {
        if (EngineObject.IsAlive(go) && go!.ActiveSelf != on) go.SetActive(on);
    }

    public static void Active(Component? c, bool on) => Active(c?.GameObject, on);

    // The heart row's frame is the kit's empty heart; every other piece has a drawing of its own name.
    static readonly Dictionary<string, string> StandIns = new()
    {
        ["heart_frame"] = "heart_empty",
    };

    /// <summary>Minutes and seconds: minutes are not wrapped at an hour ("125:00").</summary>
    public static string MinutesSeconds(float seconds) =>
        Clock(Kind.MinutesSeconds, Whole(seconds), static t => string.Create(CultureInfo.InvariantCulture, $"{t / 60:00}:{t % 60:00}"));

    /// <summary>Hours, minutes and seconds: hours are not wrapped at a day ("60:00:00").</summary>
    public static string HoursMinutesSeconds(float seconds) =>
        Clock(Kind.HoursMinutesSeconds, Whole(seconds),
            static t => string.Create(CultureInfo.InvariantCulture, $"{t / 3600:00}:{t / 60 % 60:00}:{t % 60:00}"));

    static long Whole(float seconds) => seconds <= 0f ? 0 : (long)seconds;

    public static string Number(int n) => Made(Kind.Number, n, 0, static (a, _) => a.ToString(CultureInfo.InvariantCulture));

    /// <summary>A count out of a most ("3/12").</summary>
    public static string OutOf(int count, int most) =>
        Made(Kind.OutOf, count, most, static (a, b) => string.Create(CultureInfo.InvariantCulture, $"{a}/{b}"));

    /// <summary>A count with its times sign ("x300").</summary>
    public static string Times(int n) => Made(Kind.Times, n, 0, static (a, _) => string.Create(CultureInfo.InvariantCulture, $"x{a}"));

    // The displays ask for the same few texts every frame; each is made once and kept, so a still screen
    // allocates nothing, and a running clock one text a second (written straight into its string). The store is emptied when it grows past what any screen shows.
    enum Kind { Number, OutOf, Times, MinutesSeconds, HoursMinutesSeconds }

    const int TextsKept = 4096;
    static readonly Dictionary<(Kind, long, long), string> texts = [];

    static string Made(Kind kind, long a, long b, Func<long, long, string> make)
    {
        if (texts.TryGetValue((kind, a, b), out var text)) return text;
        if (texts.Count >= TextsKept) texts.Clear();
        return texts[(kind, a, b)] = make(a, b);
    }

    // A clock shows a new second every second and seldom one it showed before, so its texts would only pile up in
    // the store above (and make it grow over and over): each kind keeps the last few it made, enough for every
    // clock of that kind on one screen.
    const int ClockTextsKept = 8;
    sealed record ClockText(long Seconds, string Text);
    static readonly ClockText?[][] clockTexts = [new ClockText?[ClockTextsKept], new ClockText?[ClockTextsKept]];
    static readonly int[] nextClockText = new int[2];

    static string Clock(Kind kind, long seconds, Func<long, string> make)
    {
        var clock = kind == Kind.MinutesSeconds ? 0 : 1;
        var kept = clockTexts[clock];
        foreach (var known in kept)
            if (known is not null && known.Seconds == seconds) return known.Text;
        var made = new ClockText(seconds, make(seconds));
        kept[(uint)nextClockText[clock]++ % ClockTextsKept] = made;
        return made.Text;
    }
}
