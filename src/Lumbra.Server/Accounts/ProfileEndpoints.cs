/*
 * Serves three form posts: two write to an account's stored fields, and the third reads some of
 * them back by user id. Both writers resolve the caller with accounts.Require and check every
 * value before they open the database run, so a BadRequest leaves nothing half written. Values are
 * kept as text under fixed names through AccountStore.SetFields. LoadProfile and Backup.Build look
 * them up by those same names, so a rename has to be made in all of them. Both writers can set
 * hard_stage_star, and the later post wins.
 */
using Dapper;
using Lumbra.Server.Hosting;
using Lumbra.Server.Players;

namespace Lumbra.Server.Accounts;

/// <summary>The profile post, the public profile of any player (computer players included) and the hard-map stars.</summary>
public static class ProfileEndpoints
{
    const int ProfileMax = 400, StarDataMax = 20000, AvatarMax = 99;

    /// <summary>
    /// Each name is both the form field and the stored field. Being listed here does not publish a
    /// number: current_stage and party_open_time_ave are stored, but LoadProfile does not return
    /// them.
    /// </summary>
    static readonly string[] ProfileNumbers =
    [
        "battle_count", "battle_card_count", "battle_bingo_count", "battle_bingo_rate", "battle_open_time_ave",
        "party_ranking_rate", "party_open_time_ave", "current_stage", "hard_stage_star",
    ];

    public static void Map(Routes routes, AccountStore accounts, ComputerPlayers players)
    {
        routes.Add("/user/UpdateUserProfile2", form => UpdateProfile(form, accounts));
        routes.Add("/user/loadUserProfile", form => LoadProfile(form, accounts, players));
        routes.Add("/user/UpdateHardStar", form => UpdateHardStar(form, accounts));
    }

    static Reply UpdateProfile(Form form, AccountStore accounts)
    {
        var userId = accounts.Require(form);
        var fields = new List<KeyValuePair<string, string>>();
        if (form.Text("profile", ProfileMax) is { } profile)
        {
            // "12_-1_5" passes and "12,5" is refused. Only the characters are checked, not the
            // number of parts.
            if (!profile.All(c => char.IsAsciiDigit(c) || c is '_' or '-')) throw new BadRequest("profile must be numbers joined by _");
            fields.Add(new("profile", profile));
        }
        // A number missing from the post is skipped, not stored as 0, so a partial post keeps the
        // earlier values.
        foreach (var name in ProfileNumbers)
            if (form.Int(name) is { } n) fields.Add(new(name, n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var avatar = form.Int("set_avatar_id");
        // An absent avatar is null and matches neither pattern, so it passes. 0 passes too, but
        // the update below skips it, so only 1 to 99 change the stored avatar.
        if (avatar is < 0 or > AvatarMax) throw new BadRequest("set_avatar_id is out of range");
        accounts.Database.Run((c, t) =>
        {
            AccountStore.SetFields(c, t, userId, fields);
            if (avatar is > 0) c.Execute("UPDATE account SET avatar = @avatar WHERE user_id = @userId", new { avatar, userId }, t);
        });
        return Reply.Json(new { status = true, eof = true });
    }

    /// <summary>Public: any player's ranking row opens it by user id, so it holds nothing private.</summary>
    static Reply LoadProfile(Form form, AccountStore accounts, ComputerPlayers players)
    {
        var userId = form.Number("user_id") ?? throw new BadRequest("user_id is missing");
        // Computer players are tried first and answered without a look at the account table.
        if (players.Find(userId) is { } player) return Reply.Json(players.Profile(player));
        // The count separates an unknown id, which becomes a 404, from an account that has no
        // stored fields yet, which still gets a profile of zeros and an empty text.
        var fields = accounts.Database.Run((c, t) =>
            c.ExecuteScalar<long>("SELECT COUNT(*) FROM account WHERE user_id = @userId", new { userId }, t) == 0
                ? null
                : AccountStore.Fields(c, t, userId)) ?? throw new BadRequest("no such player", 404);
        int Number(string name) => fields.TryGetValue(name, out var v) && int.TryParse(v, out var n) ? n : 0;
        return Reply.Json(new
        {
            profile = fields.TryGetValue("profile", out var p) ? p : "",
            battle_count = Number("battle_count"),
            battle_card_count = Number("battle_card_count"),
            battle_bingo_rate = Number("battle_bingo_rate"),
            battle_bingo_count = Number("battle_bingo_count"),
            battle_open_time_ave = Number("battle_open_time_ave"),
            party_ranking_rate = Number("party_ranking_rate"),
            hard_stage_star = Number("hard_stage_star"),
            status = true,
            eof = true,
        });
    }

    static Reply UpdateHardStar(Form form, AccountStore accounts)
    {
        var userId = accounts.Require(form);
        var star = form.RequiredInt("star");
        var data = form.RequiredText("star_data", StarDataMax);
        // An absent second part becomes empty text and is written below, so it replaces whatever
        // was stored. Empty text also passes the digit check.
        var data2 = form.Text("star_data2", StarDataMax) ?? "";
        if (!StatusFields.IsDigits(data) || !StatusFields.IsDigits(data2)) throw new BadRequest("star data must be digits");
        accounts.Database.Run((c, t) => AccountStore.SetFields(c, t, userId,
        [
            new("hard_stage_star", star.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("hard_star_data", data),
            new("hard_star_data2", data2),
        ]));
        return Reply.Json(new { status = true, eof = true });
    }
}
