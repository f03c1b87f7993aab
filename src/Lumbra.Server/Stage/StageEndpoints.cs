using System.Globalization;
using Lumbra.Server.Accounts;
using Lumbra.Server.Hosting;

namespace Lumbra.Server.Stage;

/// <summary>
/// What a finished stage tells the server beyond its logs: the group standing and the hard map's all-clear
/// point, each kept with the account (the event score is the events' own).
/// </summary>
public static class StageEndpoints
{
    const int StagesMax = 100_000, PointMax = 100_000;

    public static void Map(Routes routes, AccountStore accounts)
    {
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
