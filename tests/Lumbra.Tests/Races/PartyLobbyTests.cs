/*
 * Drives the coin party's entry on the map scene: its price, the request for opponents, the
 * payment and the cases where entry is refused. Lobby loads a map and finds the lobby in it, and
 * Answer replaces the static post link with one that replies at once. The tests that go through
 * matching open the description, install the answer, press Play and step the map, then read
 * windows, coins and preferences.
 */
using Lumbra.Engine;
using Lumbra.Game.races.party;
using Lumbra.Game.state;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Races;

public sealed class PartyLobbyTests
{
    const int Coins = 500;

    /// <summary>
    /// A reply with the given number of players, with ids counting from 1.
    /// </summary>
    static string Table(int users) => "{\"UserList\":[" + string.Join(",", Enumerable.Range(1, users).Select(i =>
        $"{{\"user_id\":{i},\"userName\":\"Rival{i}\",\"countryCode\":\"GB\",\"profile\":\"5_{i}_0\",\"battle_open_time_ave\":900}}")) + "],\"error\":\"\",\"eof\":true}";

    /// <summary>
    /// The free-play preference is written before the scene loads, so the lobby finds it when it
    /// starts. The caller owns the map and must dispose it.
    /// </summary>
    static (MapFixture map, PartyInfoManager lobby) Lobby(int cleared = 3, bool free = false)
    {
        var map = new MapFixture(cleared: cleared, record: d => d.coinNum = Coins,
            beforeLoad: () => Prefs.SetInt(PartyInfoManager.PartyDailyFreeKey, free ? 1 : 0));
        return (map, EngineObject.FindObjectOfType<PartyInfoManager>()!);
    }

    /// <summary>The server's answer to the opponent request, given at once: while the connecting window still opens.</summary>
    static void Answer(string? reply) => StateLinks.Post = (url, fields, ok, fail) =>
    {
        // Other posts get no answer; for the opponent request, null stands for a failed
        // connection.
        if (!url.EndsWith("/battle/loadPartyBattleUser", StringComparison.Ordinal)) return;
        if (reply is null) fail?.Invoke();
        else ok?.Invoke(new StateLinks.TextReply(reply));
    };

    /// <summary>
    /// 105 is 150 less 30 percent and 90 is 150 less 40 percent; without a discount the mark stays
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "x150", false)]
    [InlineData(3, "x105", true)]
    [InlineData(4, "x90", true)]
    public void The_entry_costs_150_coins_less_the_VIP_discount(int vip, string price, bool mark)
    {
        var (map, lobby) = Lobby();
        using var _ = map;
        // Every case has VIP time left, so vip_id alone decides the price.
        SaveData.instance!.vip_remaining_time = 3600;
        map.Data.vip_id = vip;
        map.Step();
        Assert.Equal(price, lobby.coinLabel!.Text);
        Assert.Equal(mark, lobby.vipPriceIcon!.ActiveSelf);
    }

    /// <summary>
    /// Null fails the request itself; 6 is a valid reply that is one player short of the seven
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(6)]
    public void A_failed_or_short_matching_closes_its_window_shows_the_error_and_charges_nothing(int? users)
    {
        var (map, lobby) = Lobby();
        using var _ = map;
        lobby.OpenDescription();
        map.Step(30);
        // The reply comes from inside the request, so it has to be installed before Play.
        Answer(users is { } n ? Table(n) : null);
        lobby.Play();
        map.Step(60);
        Assert.False(lobby.connectWindow!.window!.ActiveSelf);
        Assert.True(lobby.errorWindow!.openFlag);
        Assert.False(lobby.machiWindow!.openFlag);
        // Ten more seconds leave room for a late charge or scene change to show up.
        map.Step(60 * 10);
        Assert.Equal(Coins, map.Data.coinNum);
        Assert.Equal("StageSelect000", Runtime.Current.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false, Coins - 150)]
    [InlineData(true, Coins)]
    public void The_seventh_arrival_pays_the_entry_or_spends_the_free_play_and_starts_the_race(bool free, int coinsAfter)
    {
        var (map, lobby) = Lobby(free: free);
        using var _ = map;
        lobby.OpenDescription();
        map.Step(30);
        Answer(Table(7));
        lobby.Play();
        map.Step(60);
        Assert.False(lobby.connectWindow!.window!.ActiveSelf);
        Assert.True(lobby.machiWindow!.openFlag);
        // Matching has succeeded but the arrivals are still coming in, so nothing may be paid yet.
        Assert.Equal(Coins, map.Data.coinNum);
        Assert.True(map.Runtime.Scenes.ActiveScene.Name == "StageSelect000");
        // Waits up to 15 seconds for the last arrival. Free play leaves the coins unchanged, so
        // the loop also watches FirstPartyKey; otherwise that case would run to the limit.
        for (var i = 0; i < 60 * 15 && map.Data.coinNum == Coins && Prefs.GetInt(PartyInfoManager.FirstPartyKey) == 0; i++) map.Step();
        Assert.Equal(coinsAfter, map.Data.coinNum);
        Assert.Equal(free, PartyBattleModeManager.freePlay);
        // The daily free play reads 0 after both entries: spent in one case, not due in the other.
        Assert.Equal((0, 1), (Prefs.GetInt(PartyInfoManager.PartyDailyFreeKey), Prefs.GetInt(PartyInfoManager.FirstPartyKey)));
        Assert.Equal("Rival7", PartyInfoManager.userStatusItems!.UserList![6]!.userName);
    }

    [Fact]
    public void Short_of_coins_without_the_free_play_the_coin_window_opens_and_nobody_is_asked()
    {
        var (map, lobby) = Lobby();
        using var _ = map;
        // One coin below the full price of 150.
        map.Data.coinNum = 149;
        var asked = false;
        // Only records whether opponents were asked for; the |= keeps an earlier hit when other
        // posts follow.
        StateLinks.Post = (url, _, _, _) => asked |= url.Contains("loadPartyBattleUser");
        lobby.Play();
        Assert.True(lobby.coinWindow!.openFlag);
        Assert.False(asked);
    }

    [Fact]
    public void Before_the_first_cleared_stage_the_party_entry_is_greyed_and_takes_no_tap()
    {
        var (map, lobby) = Lobby(cleared: 0);
        using var _ = map;
        // With its collider off the entry cannot be hit by a tap.
        Assert.False(lobby.colider!.Enabled);
    }
}
