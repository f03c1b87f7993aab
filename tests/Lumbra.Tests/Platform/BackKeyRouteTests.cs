/*
 * Tests where the Android back key leads from each scene and what can hold it in place. Each test
 * registers empty scenes under the real names, loads one, sets or clears the holds, calls ModeBack
 * and reads nextSceneName from the scene manager. The holds are static flags and one callback on
 * HeaderLinks, so they have to be set after the app starts and before ModeBack.
 */
using Kest.Android;
using Lumbra.Game.shell;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

public sealed class BackKeyRouteTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("Cage", "", "StageSelect000")]
    [InlineData("Cage", "visiting", "")]
    [InlineData("StageSelect000", "", "Title")]
    [InlineData("StageSelect000", "ranking", "")]
    [InlineData("StageSelect000", "weekly ranking", "")]
    [InlineData("Slot", "", "Title_old")]
    [InlineData("Title_old", "", "Title")]
    [InlineData("Title", "", "")]
    [InlineData("NewStage", "", "")]
    [InlineData("Challenge", "", "")]
    [InlineData("StageSelect000", "video meter", "")]
    public void The_back_key_goes_one_step_back_by_scene_unless_something_holds_it_there(string scene, string holding, string next)
    {
        app.Start();
        // The three fixed names are the places the key can lead to. Distinct keeps the tested
        // scene from being registered twice when it is one of them.
        foreach (var name in new[] { scene, "Title", "Title_old", "StageSelect000" }.Distinct())
            app.Runtime!.Scenes.Register(name, _ => { });
        app.Runtime!.Scenes.LoadScene(scene);
        // Each case writes all four holds, true or false, so a flag left over from another case
        // cannot decide this one.
        HeaderLinks.Current.Visiting = () => holding == "visiting";
        AndroidBackButtonCustom.NormalRankingFlag = holding == "ranking";
        AndroidBackButtonCustom.WeeklyEventRankingFlag = holding == "weekly ranking";
        Lumbra.Game.platform.ads.video.RewardVideoButton.AnimationFlag = holding == "video meter";
        AndroidBackButtonCustom.ModeBack();
        // An empty name means that no scene change was asked for: the key was held, or the scene
        // has no step back.
        Assert.Equal(next, SceneManager2.instance!.nextSceneName);
    }

    [Fact]
    public void A_heart_put_away_mid_fill_holds_the_back_key_no_longer()
    {
        app.Start();
        foreach (var name in new[] { "StageSelect000", "Title" }) app.Runtime!.Scenes.Register(name, _ => { });
        app.Runtime!.Scenes.LoadScene("StageSelect000");
        var video = new Lumbra.Engine.GameObject("Video").AddComponent<Lumbra.Game.platform.ads.video.RewardVideoButton>();
        // Gives the new button a first frame before the flag is raised, so the next frame tests an
        // ordinary update.
        app.Step();
        // The heart was filling when its window closed: the next frame lets the screen go.
        Lumbra.Game.platform.ads.video.RewardVideoButton.AnimationFlag = true;
        app.Step();
        Assert.False(Lumbra.Game.platform.ads.video.RewardVideoButton.AnimationFlag);
        // A button taken away mid-fill (its scene left) lets go as well.
        Lumbra.Game.platform.ads.video.RewardVideoButton.AnimationFlag = true;
        Lumbra.Engine.EngineObject.Destroy(video.GameObject);
        app.Step();
        Assert.False(Lumbra.Game.platform.ads.video.RewardVideoButton.AnimationFlag);
        // The key is pressed for real at the end, to show that the cleared flag also frees the way
        // from the map to the title.
        AndroidBackButtonCustom.ModeBack();
        Assert.Equal("Title", SceneManager2.instance!.nextSceneName);
    }
}
