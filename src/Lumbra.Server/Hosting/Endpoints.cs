/*
 * Builds the server's whole route table by handing one Routes object to each feature's Map method,
 * along with the services that feature needs. Paths are matched exactly, so the order of the calls
 * does not decide which handler answers. Two features that claim the same path make Routes.Add
 * throw while the table is being built, before any request is dispatched from it. A new feature is
 * served only once its Map call stands here.
 */
using Lumbra.Server.Accounts;
using Lumbra.Server.Ads;
using Lumbra.Server.Challenge;
using Lumbra.Server.Classic;
using Lumbra.Server.Collect;
using Lumbra.Server.Common;
using Lumbra.Server.Config;
using Lumbra.Server.Daily;
using Lumbra.Server.Events;
using Lumbra.Server.Friends;
using Lumbra.Server.Party;
using Lumbra.Server.History;
using Lumbra.Server.Presents;
using Lumbra.Server.Promotion;
using Lumbra.Server.Races;
using Lumbra.Server.Rankings;
using Lumbra.Server.Stage;
using Lumbra.Server.Store;
using Lumbra.Server.Wall;

namespace Lumbra.Server.Hosting;

/// <summary>Every endpoint of the server, feature by feature.</summary>
static class Endpoints
{
    public static Routes Build(Services s)
    {
        var routes = new Routes();
        StatusEndpoints.Map(routes, s.Accounts, s.Clock);
        ProfileEndpoints.Map(routes, s.Accounts, s.Players);
        TakeoverEndpoints.Map(routes, s.Accounts, s.Config, s.Clock);
        // This callback runs for login records only, inside the transaction that writes the log
        // row. An absent or empty number counts as 0, while a malformed one throws BadRequest out
        // of that transaction. The clock is read at each login, not when the routes are built.
        HistoryEndpoints.Map(routes, s.Accounts, s.Logs, (c, t, userId, form) => RankScores.AddCare(c, t, userId,
            form.Int("user_value01") ?? 0, form.Int("user_value02") ?? 0, s.Clock.UtcNow, s.Config.TimeZone));
        FeedEndpoints.Map(routes, s.Config, s.Clock);
        StageEndpoints.Map(routes, s.Accounts, s.Clock);
        EventEndpoints.Map(routes, s.Accounts, s.Calendar, s.Config, s.Clock);
        CommonWebService.Map(routes, s, s.Logs);
        UserService.Map(routes, s);
        PolicyPage.Map(routes);
        PromotionEndpoints.Map(routes, s.Config);
        DailyEndpoints.Map(routes, s);
        PresentEndpoints.Map(routes, s);
        AdEndpoints.Map(routes, s.Config);
        OfferWallEndpoints.Map(routes, s.Accounts, s.Config);
        FriendEndpoints.Map(routes, s);
        StoreEndpoints.Map(routes, s);
        CollectEndpoint.Map(routes, s);
        ReferrerEndpoint.Map(routes, s);
        ClassicScoreEndpoints.Map(routes, s);
        RankingEndpoints.Map(routes, s);
        GroupEndpoints.Map(routes, s);
        ChallengeEventEndpoints.Map(routes, s);
        ChallengeScoreEndpoints.Map(routes, s);
        WallEndpoints.Map(routes, s);
        PartyMatching.Map(routes, s);
        BattleScoreEndpoints.Map(routes, s);
        PartyEndpoints.Map(routes, s);
        return routes;
    }
}
