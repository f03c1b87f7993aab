/*
 * Answers two posts: one describes the week's event with its reward thresholds, the other takes
 * the stages and stars a player reports for an event. Both get the running event from the
 * calendar, whose week id serves as the event id. A score is range-checked, then stored in the
 * account's fields and, for the running event, turned into presents in one database run.
 * EventPresents decides whether a threshold is new, so a repeated post pays nothing more.
 */
using System.Globalization;
using Lumbra.Server.Accounts;
using Lumbra.Server.Calendar;
using Lumbra.Server.Config;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Events;

/// <summary>
/// The map event: which event runs (always one, the week's), and the event score of a finished event stage,
/// which pays each star threshold that it reaches for the first time into the present box.
/// </summary>
public static class EventEndpoints
{
    /// <summary>
    /// Upper limits for a posted score, themselves still accepted: 300000 stars pass, 300001 are
    /// refused.
    /// </summary>
    const int EventIdMax = 1_000_000, StagesMax = 100_000, StarsMax = 300_000;
    const int NoReward = 0;

    public static void Map(Routes routes, AccountStore accounts, EventCalendar calendar, ServerConfig config, Clock clock)
    {
        routes.Add("/battle/LoadCurrentEvent", form => Current(form, accounts, calendar, config, clock));
        routes.Add("/battle/insertEventUserScore", form => Score(form, accounts, calendar, config, clock));
    }

    static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    static Reply Current(Form form, AccountStore accounts, EventCalendar calendar, ServerConfig config, Clock clock)
    {
        // Called only for its check of the account; the reply is the same for each player.
        accounts.Require(form);
        var week = calendar.Current;
        var zone = config.TimeZone;
        return Reply.Json(new
        {
            eof = true,
            error = "",
            serverDateTime = Dates.Show(clock.UtcNow, zone),
            event_active = true,
            event_info = new
            {
                eventId = week.Id,
                participation_condition = EventSets.ParticipationCondition,
                event_stage_type = EventSets.StageType(week),
                eventStartDatetime = Dates.Show(week.Start, zone),
                eventEndDatetime = Dates.Show(week.End, zone),
                activeFlag = 1,
                lastChangeTime = Dates.Show(week.Start, zone),
            },
            eventRewardList = EventSets.Thresholds.Select(r => new
            {
                r.id,
                r.get_star,
                r.reward_type,
                r.reward_value,
                description = "",
                descriptionEn = "",
            }),
        });
    }

    /// <summary>
    /// Throws before the database is touched, so a score with one bad number stores nothing.
    /// </summary>
    static int Within(Form form, string name, int max)
    {
        var value = form.RequiredInt(name);
        if (value < 0 || value > max) throw new BadRequest($"{name} is out of range");
        return value;
    }

    static Reply Score(Form form, AccountStore accounts, EventCalendar calendar, ServerConfig config, Clock clock)
    {
        var userId = accounts.Require(form);
        var eventId = Within(form, "event_id", EventIdMax);
        var stages = Within(form, "user_stage", StagesMax);
        var stars = Within(form, "user_star", StarsMax);
        var current = calendar.Current.Id;
        // Only the running event pays; an earlier week's event has ended, and an id the server never gave pays nothing.
        var ended = eventId >= EventSets.FirstEventId && eventId < current;
        var paid = accounts.Database.Run((c, t) =>
        {
            // Stored under the posted event id even when that event is not running; only the
            // payment below depends on the week.
            AccountStore.SetFields(c, t, userId, [new("event_stage_" + N(eventId), N(stages)), new("event_star_" + N(eventId), N(stars))]);
            if (eventId != current) return null;
            // Must precede PayOnce, which inserts into the table this creates.
            EventPresents.Ensure(c, t);
            Threshold? first = null;
            // A jump in stars can pay several thresholds at once. All go into the box, but the
            // reply names just the first new one in list order; with none new it carries NoReward
            // and 0.
            foreach (var reached in EventSets.Thresholds.Where(r => r.get_star <= stars))
                if (EventPresents.PayOnce(c, t, userId, eventId, reached, Dates.Store(clock.UtcNow))) first ??= reached;
            return first;
        });
        return Reply.Json(new
        {
            eof = true,
            error = "",
            serverDateTime = Dates.Show(clock.UtcNow, config.TimeZone),
            evenEndFlag = ended,
            rewardType = paid?.reward_type ?? NoReward,
            rewardValue = paid?.reward_value ?? 0,
            status = true,
        });
    }
}
