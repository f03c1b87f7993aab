using Lumbra.Game.stage;
using Lumbra.Tests.Framework.Requests;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage.Result;

public sealed class ClearPostTests
{
    const string Profile = "/user/UpdateUserProfile2", HardStars = "/user/UpdateHardStar", Group = "/group/UpdateUserData",
        ResultLog = "/history/insertUserAction2_2";

    [Theory]
    [InlineData(6, -1, true, false)]
    [InlineData(7, -1, true, true)]
    [InlineData(7, 10, false, false)]
    public void A_first_clear_tells_the_server_the_profile_and_hard_stars_and_from_stage_7_the_group_standing_and_a_replay_none(
        int stage, int cleared, bool firstClearPosts, bool group)
    {
        using var server = new TestServer();
        using var f = new StageFixture(stage: stage, cleared: cleared, server: server.Base);
        f.PastCountdown();
        AwaitRestore(f);
        f.Controller.score!.currentValue = 1;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(3);
        Assert.Equal(Mode.Clear, StageFixture.State);

        var paths = AwaitResultLog(f, server);
        Assert.Contains(ResultLog, paths);
        Assert.Equal((firstClearPosts, group), (paths.Contains(HardStars), paths.Contains(Group)));
        // Every save sends the profile too, so a replay is not told apart by it.
        if (firstClearPosts) Assert.Contains(Profile, paths);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_clear_shows_the_wait_mark_until_the_event_map_has_answered(bool answered)
    {
        const string EventScore = "/battle/insertEventUserScore";
        using var server = new TestServer();
        if (answered) server.Reply(EventScore, "{\"eof\":true,\"evenEndFlag\":false,\"rewardType\":0,\"rewardValue\":0}");
        else server.Hold(EventScore);
        using var f = new StageFixture(stage: 1, server: server.Base, eventMap: true);
        f.PastCountdown();
        f.Controller.score!.currentValue = 1;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(5);
        Assert.Equal(Mode.Clear, StageFixture.State);
        var until = DateTime.UtcNow.AddSeconds(answered ? 10 : 1);
        while (f.Controller.loadIcon!.ActiveSelf && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            f.Step();
        }
        Assert.Equal(!answered, f.Controller.loadIcon.ActiveSelf);
        Assert.Contains(server.Requests, r => r.Path == EventScore && r["user_stage"] == "1");
    }

    // Stage 1 was stored with one star; the endless event plays it with the map's progress held, so its better
    // result stores nothing, and the star ranking is told nothing either.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_better_clear_posts_the_star_ranking_only_where_its_stars_are_stored(bool held, bool ranked)
    {
        const string StarRanking = "/battle/updateUserScore2";
        using var server = new TestServer();
        using var f = new StageFixture(stage: 7, server: server.Base, record: d => d.stageStars[0] = 1);
        f.PastCountdown();
        AwaitRestore(f);
        // The ranking posts only for a player the server has named.
        Lumbra.Game.framework.identity.Global.deviceId = "player-7";
        if (held) Lumbra.Game.state.StageData.EndlessEventFlag = true;
        f.Controller.score!.currentValue = 3;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(3);
        Assert.Equal((Mode.Clear, 3), (StageFixture.State, f.Controller.starTotal));

        var paths = AwaitResultLog(f, server);
        Assert.Equal(ranked, paths.Contains(StarRanking));
    }

    // No profile or ranking is posted while the first start's restore waits for its answer.
    static void AwaitRestore(StageFixture f)
    {
        var restored = DateTime.UtcNow.AddSeconds(10);
        while (Lumbra.Game.shell.MainManager.LoadUserStatusFirst && DateTime.UtcNow < restored)
        {
            Thread.Sleep(5);
            f.Step();
        }
    }

    // The result log is the last post a clear starts; the others are under way by then.
    static HashSet<string> AwaitResultLog(StageFixture f, TestServer server)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!server.Requests.Any(r => r.Path == ResultLog) && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            f.Step();
        }
        f.Step(10);
        return server.Requests.Select(r => r.Path).ToHashSet();
    }
}
