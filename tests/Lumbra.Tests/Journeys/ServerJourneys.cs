/*
 * Checks, through whole running games, that one server keeps the accounts of two installs apart
 * and that a game and its server live by the same clock. FirstStart goes through the opening of an
 * account and gives back its ids; Reply checks every answer before its JSON is read.
 */
using System.Text.Json;

namespace Lumbra.Tests.Journeys;

/// <summary>Games that talk to a real server through their own request layer.</summary>
[Collection(JourneyCollection.Server)]
public class ServerJourneys
{
    const string Restore = "/user/loadUserStatusQorvel12d";
    const string Upload = "/user/updateUserStatus";

    [Fact]
    public void Two_installs_on_one_server_open_separate_accounts_and_each_restores_its_own()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using var hana = Player.Start("JP", server: server);
        // Both games get the same server. Usings are disposed in reverse order, so both games
        // close before the server stops.
        using var ken = Player.Start("US", server: server);
        Assert.NotEqual(hana.RuntimeIdentity, ken.RuntimeIdentity);

        var (hanaId, hanaUser) = FirstStart(hana, "Hana", items: "3_0_0_0_10");
        var (kenId, kenUser) = FirstStart(ken, "Ken", items: "5_1_0_0_2");
        Assert.NotEqual(hanaId, kenId);
        Assert.NotEqual(hanaUser, kenUser);

        Assert.Equal("3_0_0_0_10", Reply(hana.Post(Restore, "device_id", hanaId)).GetProperty("userItems").GetString());
        Assert.Equal("5_1_0_0_2", Reply(ken.Post(Restore, "device_id", kenId)).GetProperty("userItems").GetString());
    }

    [Fact]
    public void A_journey_moves_the_clock_of_its_server_with_its_own()
    {
        using var player = Player.Start("US");
        var week = player.Server.Services.Calendar.Current;
        // Seven days cross exactly one week boundary from any starting day, so the id must rise by
        // exactly one.
        player.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(week.Id + 1, player.Server.Services.Calendar.Current.Id);
    }

    /// <summary>What a fresh install does: the empty restore finds nothing, the first upload opens an account.</summary>
    static (string DeviceId, long UserId) FirstStart(Player player, string name, string items)
    {
        // Finding no account is still a Success answer, with status false in its body.
        var nothing = Reply(player.Post(Restore, "device_id", ""));
        Assert.False(nothing.GetProperty("status").GetBoolean());
        var opened = Reply(player.Post(Upload, "device_id", "", "user_name", name, "country_code", player.Country,
            "app_ver", "176", "user_items", items));
        return (opened.GetProperty("deviceId").GetString()!, opened.GetProperty("user_id").GetInt64());
    }

    static JsonElement Reply((string Mode, string Reply) answer)
    {
        Assert.True(answer.Mode == "Success", $"The server answered {answer.Mode}: {answer.Reply}");
        // The clone stays valid without the JsonDocument it was parsed from.
        return JsonDocument.Parse(answer.Reply).RootElement.Clone();
    }
}
