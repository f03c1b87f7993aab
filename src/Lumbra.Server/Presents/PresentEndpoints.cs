/*
 * Serves three routes for an account's presents and keeps their state in the table behind
 * PresentStore. Each handler first gets the account from Accounts.Require, then does its database
 * work in one Database.Run call, so its store calls share a connection and transaction. Listing
 * can also write: an account with no rows gets two gifts before its waiting rows are read.
 */
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Presents;

/// <summary>
/// The present box: the list of an account's waiting presents, its history, and the taking of one present, which
/// answers whether it was taken now, so that the game grants it only then. A new account finds a welcome present.
/// </summary>
public static class PresentEndpoints
{
    const int HistoryRows = 50;
    /// <summary>
    /// Both kinds must be in PresentStore.Kinds, or Give throws and a new account's first list
    /// fails.
    /// </summary>
    const int Continue = 3, Diamond = 21;

    public static void Map(Routes routes, Services s)
    {
        routes.Add("/user/requestPresentList", form => List(form, s));
        routes.Add("/user/requestPresentHistory", form => History(form, s));
        routes.Add("/user/requestPresentItem", form => Take(form, s));
    }

    static Reply List(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var zone = s.Config.TimeZone;
        return s.Database.Run((c, t) =>
        {
            // Ever counts taken rows too, so emptying the box does not bring the gifts back.
            if (!PresentStore.Ever(c, t, userId))
            {
                var now = s.Clock.UtcNow;
                var japanese = Accounts.AccountStore.Row(c, t, userId).country_code == "JP";
                // Given first, this row gets the lower id, and Waiting lists by id.
                PresentStore.Give(c, t, userId, Diamond, 5, japanese ? "ようこそ！" : "Welcome!", now);
                PresentStore.Give(c, t, userId, Continue, 2, japanese ? "はじめてのプレゼント" : "A first gift", now);
            }
            var rows = PresentStore.Waiting(c, t, userId);
            return Reply.Json(new { page_max = 1, present_list = rows.Select(r => Shown(r, zone)).ToArray() });
        });
    }

    static Reply History(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var zone = s.Config.TimeZone;
        return s.Database.Run((c, t) =>
        {
            var rows = PresentStore.Taken(c, t, userId, HistoryRows);
            return Reply.Json(new { page_max = 1, present_list = rows.Select(r => Shown(r, zone)).ToArray() });
        });
    }

    /// <summary>
    /// Both lists use this shape, and taken_at alone decides the state: null gives isPending 1 and
    /// an empty presentGetTime, a time gives 0 and that time in the server's zone.
    /// </summary>
    static object Shown(PresentStore.Row r, TimeSpan zone) => new
    {
        id = r.id,
        userId = r.user_id,
        senderId = r.sender_id,
        presentType = r.present_type,
        elementId = r.element_id,
        elementVolume = r.element_volume,
        isPending = r.taken_at is null ? 1 : 0,
        insertDatetime = Dates.Show(Dates.Load(r.inserted_at), zone),
        presentGetTime = r.taken_at is null ? "" : Dates.Show(Dates.Load(r.taken_at), zone),
        userMessage = r.message,
    };

    static Reply Take(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var presentId = form.Number("present_id") ?? throw new BadRequest("present_id is missing");
        var taken = s.Database.Run((c, t) => PresentStore.Take(c, t, userId, presentId, s.Clock.UtcNow));
        return Reply.Json(new { status = taken, eof = true });
    }
}
