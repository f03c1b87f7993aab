/*
 * Stores a player's room as account fields and turns stored rooms back into replies for visitors.
 * Publish checks the uploaded fields and saves them under a common prefix together with the time
 * of upload. List and Open read them back through RoomFields, which strips the prefix, and let
 * Room.FromFields replace markers and gaps. Computer players' rooms take the same way through
 * Room.FromFields, so both kinds of room look alike to the client. All three handlers call Require
 * on the form before they do anything else.
 */
using Dapper;
using Lumbra.Server.Accounts;
using Lumbra.Server.Hosting;
using Lumbra.Server.Players;

namespace Lumbra.Server.Friends;

/// <summary>
/// Friends' rooms: a player publishes the own room, lists houses to visit and opens one. The list holds the
/// rooms other real players published, newest first, and is filled up with computer players' rooms, so it is
/// never empty; the computer players change with the day.
/// </summary>
public static class FriendEndpoints
{
    /// <summary>Houses in one list.</summary>
    public const int ListSize = 10;

    /// <summary>
    /// RoomFields also picks up PublishedAt, as it starts with this prefix; Room.FromFields looks
    /// up only "cats" and the furniture fields, so the extra key does no harm.
    /// </summary>
    const string RoomPrefix = "room_";
    const string PublishedAt = "room_published_at";
    const int FieldMax = 200, NameMax = 64;

    public static void Map(Routes routes, Services s)
    {
        routes.Add("/friend/updateUserOuchiInfo", form => Publish(form, s.Accounts, s.Clock));
        routes.Add("/friend/loadOuchiUserList", form => List(form, s.Accounts, s.Players, s.Clock));
        routes.Add("/friend/loadUserOuchiInfo", form => Open(form, s.Accounts, s.Players));
    }

    static IEnumerable<string> UploadFields => Room.FurnitureFields.Prepend("cats");

    static Reply Publish(Form form, AccountStore accounts, Clock clock)
    {
        var userId = accounts.Require(form);
        var fields = new List<KeyValuePair<string, string>>();
        foreach (var name in UploadFields)
        {
            // An absent field is saved as empty text, so each upload covers the whole room and no
            // piece of an earlier one lingers.
            var text = form.Text(name, FieldMax) ?? "";
            if (!text.All(c => char.IsAsciiDigit(c) || c is '_' or '-')) throw new BadRequest(name + " must be numbers joined by _");
            fields.Add(new(RoomPrefix + name, text));
        }
        fields.Add(new(PublishedAt, clock.UtcNow.ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture)));
        accounts.Database.Run((c, t) => AccountStore.SetFields(c, t, userId, fields));
        return Reply.Json(new { status = true, eof = true });
    }

    /// <summary>
    /// The parameter names become the JSON names unchanged, since Reply serializes without a naming
    /// policy; renaming one changes the reply.
    /// </summary>
    sealed record House(long userId, string userName, int catId, int bedId);

    static Reply List(Form form, AccountStore accounts, ComputerPlayers players, Clock clock)
    {
        var self = accounts.Require(form);
        var houses = accounts.Database.Run((c, t) =>
        {
            // The join leaves out accounts that never published. The cast sorts the stored
            // milliseconds as numbers, and the user id settles ties.
            var published = c.Query<long>($"""
                SELECT a.user_id FROM account a JOIN account_field f ON f.user_id = a.user_id AND f.name = '{PublishedAt}'
                WHERE a.user_id <> @self AND a.delete_flg = 0 ORDER BY CAST(f.value AS INTEGER) DESC, a.user_id LIMIT @limit
                """, new { self, limit = ListSize }, t).ToList();
            return published.Select(id =>
            {
                // Dogs[0] exists even for an empty yard, because FromFields then adds the starter
                // dog.
                var room = Room.FromFields(RoomFields(c, t, id));
                return new House(id, Name(AccountStore.Row(c, t, id).user_name), room.Dogs[0].id, room.BedId);
            }).ToList();
        });
        var day = (int)(clock.UtcNow.ToUnixTimeSeconds() / 86400);
        // The day number, counted in UTC, is mixed into each salt as the sort key, so the order
        // holds until midnight UTC. The mask keeps the key non-negative. With 3 published houses 7
        // computer players follow, with 10 none.
        foreach (var player in players.All.OrderBy(p => (p.Salt ^ day * 7919) & 0x7fffffff).Take(ListSize - houses.Count))
        {
            var room = Room.FromFields(player.Room.Fields());
            houses.Add(new House(player.UserId, player.Name, room.Dogs[0].id, room.BedId));
        }
        return Reply.Json(new { userList = houses, status = true, eof = true });
    }

    static Reply Open(Form form, AccountStore accounts, ComputerPlayers players)
    {
        accounts.Require(form);
        var userId = form.Number("ouchi_user_id") ?? throw new BadRequest("ouchi_user_id is missing");
        if (players.Find(userId) is { } player) return Reply.Json(Room.FromFields(player.Room.Fields()).Reply());
        // Only a missing or deleted account gives null and so a 404; an account that never
        // published gives an empty set of fields, which opens as the starter room.
        var fields = accounts.Database.Run((c, t) =>
            c.ExecuteScalar<long>("SELECT COUNT(*) FROM account WHERE user_id = @userId AND delete_flg = 0", new { userId }, t) == 0
                ? null
                : RoomFields(c, t, userId)) ?? throw new BadRequest("no such room", 404);
        return Reply.Json(Room.FromFields(fields).Reply());
    }

    /// <summary>A player's published room by upload field name; empty before the first upload.</summary>
    static Dictionary<string, string> RoomFields(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t, long userId) =>
        AccountStore.Fields(c, t, userId).Where(f => f.Key.StartsWith(RoomPrefix, StringComparison.Ordinal))
            .ToDictionary(f => f.Key[RoomPrefix.Length..], f => f.Value, StringComparer.Ordinal);

    static string Name(string name) => name.Length > NameMax ? name[..NameMax] : name;
}
