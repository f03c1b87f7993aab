/*
 * Exercises the running game state, SaveData, beyond plain loading and saving: levels from stars,
 * stage coins, local scores, and the links through which the server, the diamond shop and
 * analytics read the record. A test starts the game through StateFixture, changes state.data or
 * one of the loaded tables, then calls the method under test. Where a value must outlast the run,
 * the game is started again on the same folder. SaveData.instance is static, so a second object in
 * the scene must not replace it.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Tests.State;

public sealed class GameStateTests : IDisposable
{
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks the threshold up in the loaded table, so the level test holds when the star numbers
    /// are retuned. First throws if the level is missing.
    /// </summary>
    static int LevelStar(SaveData state, int level) => state.levelList.First(l => l.id == level).star;

    [Fact]
    public void The_level_follows_the_stars_on_the_normal_map()
    {
        var state = game.Start();
        Assert.Equal(1, state.data.level);
        Assert.Equal(2, state.nextLevel!.id);

        // A single entry can carry the whole total, because the level comes from the sum of the
        // list.
        state.data.stageStars = [LevelStar(state, 5)];
        state.SetLevelFromStar(false);
        Assert.Equal(5, state.data.level);
        // One star short of level 6 has to stay at level 5.
        state.data.stageStars = [LevelStar(state, 6) - 1];
        state.SetLevelFromStar(false);
        Assert.Equal((5, 5, 6, false), (state.data.level, state.currentLevel!.id, state.nextLevel!.id, state.levelMax));

        // Far past the top, the level stops at 120 and the next level is 120 as well, not null.
        state.data.stageStars = [100000];
        state.SetLevelFromStar(false);
        Assert.Equal((120, true, 120), (state.data.level, state.levelMax, state.nextLevel!.id));
    }

    [Fact]
    public void Levels_above_99_at_the_first_start_pay_three_diamonds_each_once()
    {
        var state = game.Start(() => Prefs.DeleteKey(SaveData.MaxLevelLimitReleaseKey));
        for (var s = 1; s <= 400; s++) state.StageSave(0, s, 3);
        // With the key gone, the next start counts as the first one again. 400 stages of 3 stars
        // make 1200 stars and level 120, which is 21 levels above 99, so 21 * 3 = 63 diamonds.
        Prefs.DeleteKey(SaveData.MaxLevelLimitReleaseKey);
        var again = game.Start();
        Assert.Equal(120, again.data.level);
        Assert.Equal(63, again.data.diamondPoint);
        again.Save();
        // The key is set by now, so a further start must not pay another 63.
        Assert.Equal(63, game.Start().data.diamondPoint);
    }

    [Fact]
    public void The_loaded_record_feeds_the_status_upload_the_server_settings_and_the_backup_strings()
    {
        var state = game.Start();
        state.data.tutorialSkip = 1;
        state.data.begginer_mission3 = 2;
        var upload = Service.PlayerRecord!();
        // The upload lists the missions from index 0, so begginer_mission3 lands at index 2.
        Assert.Equal((1, 7, 2, -1), (upload.TutorialSkip, upload.BegginerMissions.Length, upload.BegginerMissions[2], upload.BegginerMissions[6]));

        var player = DiamondShop.Player!;
        Assert.Equal((0, 5), (player.adUser, player.chancePoint));
        player.rewardVideoDaily = 2;
        // Saving through the shop's view of the player has to write the game's own record, which
        // the restart then reads.
        player.Save();
        var again = game.Start();
        Assert.Equal(2, again.data.rewardVideoDaily);

        again.data.stageStars = [3, 1, 0];
        again.stageStarsData.eventStage1 = [2];
        again.SetUserItems(12, 3);
        // Stars are joined as bare digits and an empty list gives an empty text. User item 12 is
        // the life count, so setting it to 3 also changes chancePoint.
        Assert.Equal(("310", "2", "", 3), (again.JoinNormalStageStars(), again.JoinEventStageStars(), again.JoinDifficultStageStars(),
            again.data.chancePoint));
        Assert.Equal("3", again.JoinUserItems().Split('_')[12]);
    }

    [Fact]
    public void A_second_game_state_object_leaves_the_first_and_its_record_alone()
    {
        var state = game.Start();
        state.data.coinNum = 555;
        var copy = new GameObject("copy").AddComponent<SaveData>();
        copy.Init();
        // The extra object is gone after one frame, while the first instance keeps its unsaved 555
        // coins.
        game.Runtime!.Step(default);
        Assert.Same(state, SaveData.instance);
        Assert.Equal(555, SaveData.instance!.data.coinNum);
        Assert.False(EngineObject.IsAlive(copy));
    }

    [Fact]
    public void Analytics_start_once_a_run_with_the_players_server_id_from_the_record()
    {
        game.Start();
        game.StepUntil(() => KS.Firebase.Analytics.UserIdSet);
        Assert.Equal("", KS.Firebase.Analytics.UserId);
        SaveData.instance!.data.deviceId = "a1b2c3d4e5";
        SaveData.instance.Save();

        game.Start();
        game.StepUntil(() => KS.Firebase.Analytics.UserIdSet);
        Assert.Equal("a1b2c3d4e5", KS.Firebase.Analytics.UserId);
    }

    [Fact]
    public void The_game_state_saves_when_the_game_pauses()
    {
        var state = game.Start();
        state.data.coinNum = 321;
        game.Runtime!.Pause(true);
        Assert.Equal(321, game.Start().data.coinNum);
    }

    [Fact]
    public void Stage_coins_come_from_the_row_of_the_stage_and_the_last_row_outside_the_table()
    {
        var state = game.Start();
        Assert.Equal(45, state.GetStageCoinNum(3, 2));
        // Each row has its own order of magnitude, so a result names its row and column: 200 is
        // row 3 with two stars. Zero stars pay nothing, and stage 0 or 99, outside the table,
        // falls back to the last row.
        state.stageCoinList = [new() { id = 1, star1 = 1, star2 = 2, star3 = 3 }, new() { id = 2, star1 = 10, star2 = 20, star3 = 30 },
            new() { id = 3, star1 = 100, star2 = 200, star3 = 300 }];
        Assert.Equal((0, 200, 300, 30), (state.GetStageCoinNum(3, 0), state.GetStageCoinNum(3, 2), state.GetStageCoinNum(0, 3),
            state.GetStageCoinNum(2, 3)));
        Assert.Equal(3, state.GetStageCoin(99)!.id);
    }

    [Fact]
    public void A_commit_writes_the_serialized_objects_to_disk()
    {
        var state = game.Start();
        var file = Path.Combine(game.DataPath, Lumbra.Game.framework.storage.BufferedPrefs.FileName);
        Kestrune.Basic.Data.Serialize.Save("stars", new SaveData.StageStarsData { difficult = [3] });
        // Serialize.Save only changes the buffer in memory; the file appears with Commit.
        Assert.False(File.Exists(file));
        state.Commit();
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void Local_scores_list_best_first_with_the_players_name()
    {
        var state = game.Start();
        state.data.userName = "Hana";
        state.ScoreSave(10);
        state.ScoreSave(30);
        var scores = state.GetScore();
        Assert.Equal([30, 10], scores.Select(s => s.Score));
        Assert.Equal(("Hana", "2026-04-01 12:00:00"), (scores[0].Name, scores[0].InsertTime));
    }
}
