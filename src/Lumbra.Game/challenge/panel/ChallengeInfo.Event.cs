/*
 * Turns the server's event reply into what the panel shows. CheckEventSuccess checks the reply,
 * resets the saved counters when the event has changed, unlocks the panel, then fills in the time
 * left, the ranking, the player's own place and the start-sheet markers. A reply without a running
 * event goes to CheckEventFailure, which locks the panel. ChooseCondition leaves its result in the
 * shared condition string, so it has to run before InitConditions, which reads that string and the
 * saved counters.
 */
using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.challenge;

public sealed partial class ChallengeInfo
{
    const string TimeFormat = "MM-dd HH:mm";
    const string Ranked = "th";
    static readonly Text OutOfRange = new("圏外", "Index out of range");
    static readonly Text LeftPrefix = new("残り ", "Last ");
    static readonly Text Days = new("日 ", "day ");

    void CheckEventSuccess(JsonOperation op)
    {
        // The reply can arrive after the map and this panel are gone.
        if (!IsAlive(this)) return;
        var reply = op.GetJson<EventInformation>();
        // The first bean wins; the second is used only when the first is absent.
        var info = reply?.eventInfoBean ?? reply?.eventInfoBean2;
        accumulationEventFlag = false;
        if (reply is null || info is null)
        {
            CheckEventFailure(op);
            return;
        }
        eventInfoCheck = reply;
        eventInfoDto = info;
        // The saved counters belong to one event, so another id sets both to zero, resets the
        // start sheet and saves at once. This comes before the activeFlag test, so an inactive
        // event with a new id resets them too.
        if (Record is { } d && d.challengeEventId != info.eventId)
        {
            (d.challengeEventId, d.challengeEventCount, d.challengeEventArrival) = (info.eventId, 0, 0);
            ChallengeModeManager.challengeSheet = 0;
            SaveData.instance?.Save();
        }
        // An event that is not running locks the panel just as a failed request does.
        if (info.activeFlag <= 0)
        {
            CheckEventFailure(op);
            return;
        }
        // EventIdTemp remembers the last running event, so the ranking caches are dropped only
        // when the event changes and not on every visit.
        if (info.eventId != EventIdTemp)
        {
            SetRankListNull();
            EventIdTemp = info.eventId;
        }
        EventId = info.eventId;
        // An isTtlStart of 0 keeps Play locked although the panel itself opens.
        Unlock(reply.isTtlStart == 0, reply.isSunday == 1);
        Shown.Set(timeLimit, TimeLimitText(TimeLeft(info.ttlEndDatetime, info.ServerTime)));
        Rows(reply.eventRankList ?? []);
        OwnStanding(reply.selfRankDto);
        ChooseCondition(info);
        InitConditions();
    }

    /// <summary>
    /// Serves failed requests as well as unusable replies and does not read op. Lock signs, flags
    /// and the collider change together, and EventId goes back to -1, the value for no event.
    /// </summary>
    void CheckEventFailure(JsonOperation? op)
    {
        if (!IsAlive(this)) return;
        EventId = -1;
        eventPlayLock = true;
        Shown.Active(eventButtonLockSprite, true);
        Shown.Active(playEventButtonLock, true);
        if (playEventButtonCollider is not null) playEventButtonCollider.Enabled = false;
        eventButtonCollider = false;
        eventflag = false;
        Shown.Active(baloon, false);
        Shown.Active(finger, false);
    }

    /// <summary>
    /// The entry is unlocked either way; locked concerns only the Play button.
    /// </summary>
    void Unlock(bool locked, bool sunday)
    {
        Shown.Active(eventButtonLockSprite, false);
        eventButtonCollider = true;
        eventflag = true;
        eventPlayLock = locked;
        Shown.Active(playEventButtonLock, locked);
        if (playEventButtonCollider is not null) playEventButtonCollider.Enabled = !locked;
        // The balloon appears only while Play is locked, and gives way to the finger if that is
        // already showing.
        if (locked && sunday && !(finger is not null && finger.ActiveSelf)) Shown.Active(baloon, true);
    }

    /// <summary>
    /// The time from the server's now to the event's end, both written without a year. An end that reads as
    /// earlier in the year than now lies in the next year; the time left is never negative.
    /// </summary>
    public static TimeSpan TimeLeft(string? end, string? now)
    {
        // An end or a now that cannot be read counts as no time left.
        if (!TryParse(end, out var e) || !TryParse(now, out var n)) return TimeSpan.Zero;
        var year = DateTime.Now.Year;
        var endAt = At(year, e);
        var nowAt = At(year, n);
        // With now at 12-30 22:00 and an end of 01-02 10:00, the end reads as earlier, moves to
        // the next year and leaves 2 days and 12 hours.
        if (endAt < nowAt) endAt = At(year + 1, e);
        var left = endAt - nowAt;
        return left < TimeSpan.Zero ? TimeSpan.Zero : left;
    }

    static DateTime At(int year, DateTime monthDay)
    {
        // 29 February stands in a year without it as 1 March.
        var day = Math.Min(monthDay.Day, DateTime.DaysInMonth(year, monthDay.Month));
        // For day 29 in a 28-day February, the date is built with day 28 and the one missing day
        // is added, which gives 1 March.
        return new DateTime(year, monthDay.Month, day, monthDay.Hour, monthDay.Minute, 0).AddDays(monthDay.Day - day);
    }

    /// <summary>
    /// The year 2000 is put in front because it is a leap year, so 02-29 parses whatever the
    /// current year. A null text leaves only "2000-", which fails.
    /// </summary>
    static bool TryParse(string? text, out DateTime at) =>
        DateTime.TryParseExact("2000-" + text, "yyyy-" + TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out at);

    public static Text TimeLimitText(TimeSpan left)
    {
        // Whole days are cut, not rounded: 1 day 23 hours shows as 1. Under a day it becomes a
        // clock, so 5 hours 7 minutes shows as 05:07.
        if (left.TotalDays >= 1)
        {
            var days = ((int)left.TotalDays).ToString(CultureInfo.InvariantCulture);
            return new(LeftPrefix.Japanese + days + Days.Japanese, LeftPrefix.English + days + Days.English);
        }
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)left.TotalHours, left.Minutes);
        return new(LeftPrefix.Japanese + clock, LeftPrefix.English + clock);
    }

    void Rows(List<EventUserRankList> entries)
    {
        if (rankingbase is null) return;
        // Rows of an earlier reply go first, otherwise the new ones would lie on top of them.
        foreach (var old in rankingList) Destroy(old.GameObject);
        rankingList.Clear();
        var template = rankingbase.GameObject;
        // Switched on only while it is copied, so the copies come out active and the template
        // itself stays hidden.
        template.SetActive(true);
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var copy = Instantiate(template, template.Transform.Parent);
            copy.Transform.LocalScale = Vector3.One;
            // blockOffsetY is negative, so the rows run downwards: the first on the template, the
            // third 140 below it.
            copy.Transform.LocalPosition = template.Transform.LocalPosition + new Vector3(0, i * blockOffsetY, 0);
            copy.Name = "Rank " + (i + 1).ToString(CultureInfo.InvariantCulture);
            var row = copy.GetComponent<ChallengeRankingIndex>()!;
            // The rank shown is the place in the list, not the entry's userRank, so the order of
            // the reply decides.
            row.Fill(i + 1, e);
            rankingList.Add(row);
        }
        template.SetActive(false);
    }

    void OwnStanding(SelfRank? self)
    {
        // Without a standing there is no old rank either, so the reward step is skipped.
        if (self is null)
        {
            Shown.Set(userScore, "-");
            Shown.Set(userTime, "-");
            Shown.Set(userRank, OutOfRange);
            return;
        }
        Shown.Set(userScore, N(self.userValue));
        Shown.Set(userTime, N(self.userValue2));
        Shown.Set(userRank, self.userRank > 0 ? N(self.userRank) + Ranked : OutOfRange);
        // A positive old rank shows the trophy and sends the reward request, which is given no
        // handlers, so its outcome does not come back here.
        if (self.oldUserRank > 0)
        {
            tropyManager?.TrophyGet(self.oldUserRank);
            JsonManager.Create(URL.WGetReward, [Post.DeviceID, MainManager.DeviceId])?.Start();
        }
    }

    /// <summary>
    /// description02 is tried first. With event id 12 and "10" in description02, the text of
    /// description02En becomes the condition. If neither minimum is met, the earlier condition
    /// stays.
    /// </summary>
    static void ChooseCondition(EventInfoDto info)
    {
        if (AtLeast(info.eventId, info.description02)) condition = info.description02En ?? "";
        if (condition.Length == 0 && AtLeast(info.eventId, info.description01)) condition = info.description01En ?? "";
    }

    /// <summary>
    /// A missing or non-numeric minimum counts as not met.
    /// </summary>
    static bool AtLeast(int eventId, string? minimum) =>
        !string.IsNullOrEmpty(minimum) && int.TryParse(minimum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) && eventId >= m;

    /// <summary>The condition values, or none when the list is empty, holds a value that is not a whole number,
    /// or ends in a value that cannot scale the bar.</summary>
    public static int[] ConditionValues(string list)
    {
        if (string.IsNullOrEmpty(list)) return [];
        // "1_3_5" gives 1, 3 and 5, while "1_x" and "3_0" give an empty array.
        var parts = list.Split('_');
        var values = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return [];
        return values[^1] > 0 ? values : [];
    }

    public void InitConditions()
    {
        if (conditionsBase is null || Record is not { } d) return;
        // The children are copied to an array because destroying them can change the list being
        // walked. Only other markers go; the template stays.
        foreach (Transform child in conditionsBase.Transform.Parent!.Children.ToArray())
            if (child.GameObject != conditionsBase.GameObject && child.GameObject.GetComponent<ChallengeCondition>() is not null)
                Destroy(child.GameObject);
        var values = ConditionValues(condition);
        var template = conditionsBase.GameObject;
        template.SetActive(true);
        // Zero stands for no values; the loop below then does not run, so nothing is divided by
        // it.
        var last = values.Length > 0 ? values[^1] : 0;
        foreach (var v in values)
        {
            var copy = Instantiate(template, template.Transform.Parent);
            var at = template.Transform.LocalPosition;
            copy.Transform.LocalScale = Vector3.One;
            // The last value marks the bar's full width of 280, so 3 out of 10 lands at 84. The
            // cast to float keeps the division from cutting to zero.
            copy.Transform.LocalPosition = new Vector3((float)v / last * conditionMax, at.Y, at.Z);
            var reached = d.challengeEventCount >= v && d.challengeEventArrival >= v;
            var marker = copy.GetComponent<ChallengeCondition>()!;
            if (marker.starSprite is not null) marker.starSprite.SpriteName = reached ? "result_star_1" : "result_star_2";
            Shown.Set(marker.numLabel, N(v));
            // Each reached marker overwrites the one before, so the last reached in the list
            // decides: with values 5, 10, 20 and both counters at 12, the sheet becomes 9.
            if (reached) ChallengeModeManager.challengeSheet = v - 1;
        }
        template.SetActive(false);
        // Without values the bars keep their earlier fill.
        if (last <= 0) return;
        // Clamped because the counter can pass the last value: 15 of 10 is a full bar.
        if (playCountSlider is not null) playCountSlider.FillAmount = Math.Clamp((float)d.challengeEventCount / last, 0, 1);
        if (arrivalSlider is not null) arrivalSlider.FillAmount = Math.Clamp((float)d.challengeEventArrival / last, 0, 1);
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
