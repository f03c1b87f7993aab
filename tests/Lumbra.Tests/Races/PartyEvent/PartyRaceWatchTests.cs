/*
 * Checks the two ways a race ends up with connectError set: too long without a network while
 * frames run, and too long a pause by the clock. The constructor starts a runtime on a clock the
 * test moves by hand and fills the static race settings. Race then adds the controller and steps
 * it until play is open, which is where both tests begin.
 */
using Lumbra.Engine;
using Lumbra.Game.platform.device;
using Lumbra.Game.races.core;
using Lumbra.Game.races.partyevent;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races.PartyEvent;

/// <summary>The race's two watchdogs, on a bare race controller with no scene around it.</summary>
public sealed class PartyRaceWatchTests
{
    readonly MovableClock clock = new(Player.FirstMorning);
    readonly Runtime runtime;

    public PartyRaceWatchTests()
    {
        runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Path.Combine(Path.GetTempPath(), "lumbra-no-content"),
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-test-data-" + Guid.NewGuid().ToString("N")),
            Strict = false,
            Seed = 1,
            Clock = clock,
        });
        // These are statics shared between tests, so they are set anew before Race adds the
        // controller.
        NewPartyBattleInfoManager.ballcount = 40;
        NewPartyBattleInfoManager.BattleUserList = [];
        NewPartyBattleBlockManager.BingoCardNum = 1;
    }

    NewPartyBattleModeManager Race()
    {
        var race = new GameObject("Race").AddComponent<NewPartyBattleModeManager>();
        Step(60 * 4);
        Assert.Equal(GameMode.Redy, NewPartyBattleModeManager.gameMode);
        return race;
    }

    void Step(int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Step(default);
    }

    [Fact]
    public void Five_seconds_without_a_network_are_forgiven_and_more_freeze_the_race_and_its_balls()
    {
        var race = Race();
        var reachable = true;
        // The lambda reads the local at each call, so changing reachable later switches the
        // network.
        DeviceServices.NetworkReachable = () => reachable;
        reachable = false;
        // 294 frames are 4.9 seconds. One frame with a network starts the count again, so the
        // second 294 are forgiven too, though together they exceed five seconds; 10 more make 304
        // frames, about 5.07 seconds.
        Step(294);
        reachable = true;
        Step(1);
        reachable = false;
        Step(294);
        Assert.False(race.connectError);
        Step(10);
        Assert.True(race.connectError);
        var drawn = race.board.pushNum;
        Step(60 * 20);
        Assert.Equal(drawn, race.board.pushNum);
    }

    [Theory]
    [InlineData(5.9, false)]
    [InlineData(6.0, true)]
    public void A_pause_of_six_seconds_or_more_freezes_the_race(double seconds, bool frozen)
    {
        var race = Race();
        runtime.Pause(true);
        // No frame runs between the two Pause calls, so only the clock can tell how long the pause
        // was.
        clock.Advance(TimeSpan.FromSeconds(seconds));
        runtime.Pause(false);
        Assert.Equal(frozen, race.connectError);
    }
}
