using Lumbra.Server.Hosting;
using Lumbra.Server.Players;

namespace Lumbra.Server.Races;

/// <summary>
/// The coin party's table: seven other players for the player to race, drawn from the computer players, each with
/// the profile the race reads the avatar from and the average time it takes to open a drawn number (milliseconds),
/// which paces and sometimes trips it in the race.
/// </summary>
public static class PartyMatching
{
    /// <summary>The party seats eight: the player and seven others, never fewer.</summary>
    public const int Opponents = 7;

    public static void Map(Routes routes, Services s) =>
        routes.Add("/battle/loadPartyBattleUser", form => Load(form, s));

    static Reply Load(Form form, Services s)
    {
        s.Accounts.Require(form);
        var table = Random.Shared.GetItems(s.Players.All.ToArray(), s.Players.All.Count)
            .DistinctBy(p => p.UserId).Take(Opponents)
            .Select(p => new
            {
                user_id = p.UserId,
                userName = p.Name,
                countryCode = p.Country,
                profile = s.Players.ProfileText(p),
                battle_open_time_ave = s.Players.OpenTimeAverage(p),
            })
            .ToArray();
        return Reply.Json(new { UserList = table, error = "", eof = true });
    }
}
