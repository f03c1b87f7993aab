using System.Globalization;
using Lumbra.Server.Accounts;
using Lumbra.Server.Events;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Stage;

/// <summary>
/// What a finished stage tells the server beyond its logs: the group standing and the hard map's all-clear
/// point, each kept with the account (the event score is the events' own). A first clear past the first few
/// stages sends the standing, so the standing also hands over the dog of every stage cleared so far, once.
/// </summary>
public static class StageEndpoints
{
    const int StagesMax = 100_000, PointMax = 100_000;

    /// <summary>The catalogue kind of a dog; a dog present holds one, with the dog's number as its item.</summary>
    public const int DogKind = 41;

    public static void Map(Routes routes, AccountStore accounts, Clock clock)
    {
        routes.Add("/group/UpdateUserData", form => GroupStanding(form, accounts, clock));
        routes.Add("/group/updateUserDataPoint", form => GroupPoint(form, accounts));
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    static int Within(Form form, string name, int max)
    {
        var value = form.RequiredInt(name);
        if (value < 0 || value > max) throw new BadRequest($"{name} is out of range");
        return value;
    }

    static Reply GroupStanding(Form form, AccountStore accounts, Clock clock)
    {
        var userId = accounts.Require(form);
        var normal = Within(form, "current_stage", StagesMax);
        var hard = Within(form, "current_hard_stage", StagesMax);
        accounts.Database.Run((c, t) =>
        {
            AccountStore.SetFields(c, t, userId, [new("current_stage", N(normal)), new("current_hard_stage", N(hard))]);
            EventPresents.Ensure(c, t);
            foreach (var dog in DogStages.DueAfter(normal))
                EventPresents.GiveOnce(c, t, userId, DogKind, amount: 1, dog, "dog:" + N(dog), Dates.Store(clock.UtcNow));
        });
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
