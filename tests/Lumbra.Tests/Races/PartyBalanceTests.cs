using Lumbra.Game.races.core;
using Lumbra.Server.Players;
using Xunit.Abstractions;

namespace Lumbra.Tests.Races;

/// <summary>
/// The coin party's balance, measured with a bot: an attentive player opens each ball three quarters of a second
/// after it lands and calls the moment a line is complete, against seven of the server's computer players.
/// </summary>
public sealed class PartyBalanceTests(ITestOutputHelper output)
{
    const int Races = 24;
    const float ReactionSeconds = 0.75f;

    static int RaceOnce(int race)
    {
        var players = new ComputerPlayers(200).All;
        var random = new Random(race);
        var table = players.OrderBy(_ => random.Next()).Take(7).Select(p => new ComputerPlayers(200).OpenTimeAverage(p)).ToArray();
        using var party = new PartyFixture(table, race);
        var seenAt = new Dictionary<int, int>();
        var frame = 0;
        party.StepUntil(() =>
        {
            frame++;
            var ball = party.Sheet.board!.CurrentBall;
            if (ball > 0) seenAt.TryAdd(ball, frame);
            foreach (var (number, at) in seenAt)
                if (frame - at >= ReactionSeconds * 60 && party.Card.Find(number) is { hole: false } cell) party.Sheet.Tap(cell);
            if (party.Card.HasLine && party.Race.state.bingoNum + party.Race.state.missNum == 0) party.Sheet.Bingo();
            return party.Race.resultWindow!.window!.openFlag;
        }, 420);
        return party.Card.ranking;
    }

    [Fact]
    public void An_attentive_player_wins_at_least_a_fair_share_of_coin_parties()
    {
        var places = Enumerable.Range(1, Races).Select(RaceOnce).ToArray();
        var wins = places.Count(p => p == 1);
        output.WriteLine($"places: {string.Join(" ", places)}; wins {wins}/{Races}; mean place {places.Average():0.00}");
        Assert.InRange(wins, Races / 8, Races / 2);
    }
}
