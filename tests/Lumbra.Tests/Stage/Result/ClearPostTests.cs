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
        // No profile is posted while the first start's restore waits for its answer.
        var restored = DateTime.UtcNow.AddSeconds(10);
        while (Lumbra.Game.shell.MainManager.LoadUserStatusFirst && DateTime.UtcNow < restored)
        {
            Thread.Sleep(5);
            f.Step();
        }
        f.Controller.score!.currentValue = 1;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(3);
        Assert.Equal(Mode.Clear, StageFixture.State);

        // The result log is the last post a clear starts; the others are under way by then.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!server.Requests.Any(r => r.Path == ResultLog) && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            f.Step();
        }
        f.Step(10);
        var paths = server.Requests.Select(r => r.Path).ToHashSet();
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
}
