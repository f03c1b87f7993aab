using System.Globalization;
using Lumbra.Server.Accounts;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Daily;

/// <summary>
/// The daily check that the game sends at every start of its map: whether this is the player's first visit of
/// the day (and whether it continues a run of days), the two prize wheels, the VIP rank with its time left, the
/// rival event when asked for, and last week's ranking results. The day is the server's day in its time zone.
/// </summary>
public static class DailyEndpoints
{
    public const string LoginDayField = "daily_login_day";

    /// <summary>What a reply says for "no result": the player did not take part.</summary>
    public const int NoResult = -1;

    const int RivalEventIdMax = 100_000_000;

    public static void Map(Routes routes, Services s)
    {
        routes.Add("/user/checkUtil2", form => Check(form, s));
    }

    static string Day(DateTimeOffset at, TimeSpan zone) => at.ToOffset(zone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    static Reply Check(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var askRivals = form.Int("get_rival_flag") == 1;
        var rivalEvent = form.Int("rival_event_id") ?? 0;
        if (rivalEvent < 0 || rivalEvent > RivalEventIdMax) throw new BadRequest("rival_event_id is out of range");
        var now = s.Clock.UtcNow;
        var zone = s.Config.TimeZone;
        var today = Day(now, zone);
        var yesterday = Day(now.AddDays(-1), zone);
        var week = s.Calendar.Current;

        return s.Database.Run((c, t) =>
        {
            var fields = AccountStore.Fields(c, t, userId);
            fields.TryGetValue(LoginDayField, out var lastDay);
            // Only a day after the last one paid is a first visit: a clock put back (the lone game's server runs on
            // the player's own clock) must not pay a day twice. Days are stored as yyyy-MM-dd, so they sort as text.
            var first = lastDay is null || string.CompareOrdinal(today, lastDay) > 0;
            var continues = lastDay == yesterday;
            if (first) AccountStore.SetFields(c, t, userId, [new(LoginDayField, today)]);
            var (vip, vipSeconds) = VipTime.Current(fields, now);
            var stage = fields.TryGetValue("current_stage", out var text) && int.TryParse(text, CultureInfo.InvariantCulture, out var n) ? n : 0;
            var (rivalId, rivals) = askRivals ? RivalDraw.Issue(c, t, s.Players, week, userId, stage) : (0, []);
            Challenge.ChallengeWeekEnd.Settle(c, t, s, userId);
            var (challengeRank, challengePoint) = RankResults.Challenge(c, t, userId);
            var (groupRank, groupIncentive) = RankResults.Group(c, t, userId);
            return Reply.Json(new
            {
                bonus_flg = first ? 1 : 0,
                is_renzoku = first && continues ? 1 : 0,
                roulette_list = WheelPrizes.All,
                roulette_haba_type = 1,
                eof = true,
                rival_EndTime = rivals.Length > 0 ? (float)Math.Max(0, (week.End - now).TotalMilliseconds) : 0f,
                rival_event_id = rivals.Length > 0 ? rivalId : rivalEvent,
                vip_id = vip,
                vip_remaining_time = vipSeconds,
                rival_list = rivals,
                challenge_oldUserRank = challengeRank,
                challenge_oldUserPoint = challengePoint,
                group_incentive = groupIncentive,
                group_oldUserRank = groupRank,
            });
        });
    }
}
