using System.Globalization;
using Lumbra.Server.Accounts;
using Lumbra.Server.Hosting;

namespace Lumbra.Server.Stage;

/// <summary>
/// What a finished stage tells the server beyond its logs: the event map's score, the group standing and the hard
/// map's all-clear point. Each is kept with the account; the event answer says whether a prize was reached.
/// </summary>
public static class StageEndpoints
{
    const int EventIdMax = 1_000_000, StagesMax = 100_000, StarsMax = 300_000, PointMax = 100_000;

    /// <summary>Prize codes of the event answer; this server hands out none of its own.</summary>
    const int NoReward = 0;

    public static void Map(Routes routes, AccountStore accounts)
    {
        routes.Add("/battle/insertEventUserScore", form => EventScore(form, accounts));
        routes.Add("/group/UpdateUserData", form => GroupStanding(form, accounts));
        routes.Add("/group/updateUserDataPoint", form => GroupPoint(form, accounts));
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    static int Within(Form form, string name, int max)
    {
        var value = form.RequiredInt(name);
        if (value < 0 || value > max) throw new BadRequest($"{name} is out of range");
        return value;
    }

    static Reply EventScore(Form form, AccountStore accounts)
    {
        var userId = accounts.Require(form);
        var eventId = Within(form, "event_id", EventIdMax);
        var stages = Within(form, "user_stage", StagesMax);
        var stars = Within(form, "user_star", StarsMax);
        accounts.Database.Run((c, t) => AccountStore.SetFields(c, t, userId,
        [
            new("event_stage_" + N(eventId), N(stages)),
            new("event_star_" + N(eventId), N(stars)),
        ]));
        return Reply.Json(new { eof = true, error = "", serverDateTime = "", evenEndFlag = false, rewardType = NoReward, rewardValue = 0, status = true });
    }

    static Reply GroupStanding(Form form, AccountStore accounts)
    {
        var userId = accounts.Require(form);
        var normal = Within(form, "current_stage", StagesMax);
        var hard = Within(form, "current_hard_stage", StagesMax);
        accounts.Database.Run((c, t) => AccountStore.SetFields(c, t, userId,
            [new("current_stage", N(normal)), new("current_hard_stage", N(hard))]));
        return Reply.Json(new { status = true, eof = true });
    }

    static Reply GroupPoint(Form form, AccountStore accounts)
    {
        var userId = accounts.Require(form);
        var point = Within(form, "point", PointMax);
        accounts.Database.Run((c, t) => AccountStore.SetFields(c, t, userId, [new("group_point", N(point))]));
        return Reply.Json(new { status = true, eof = true });
    }
}
