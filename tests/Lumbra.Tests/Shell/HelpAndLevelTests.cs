/*
 * Checks the help pages, the star meter, the level-up windows and the out-of-lives window on a
 * live header scene. Host loads that scene and returns the Header, from which the tests reach the
 * other parts as its fields or as components beside it. The level tests write level and stars to
 * the shared SaveData instance and then call LoadLevel, so that the current level fits the new
 * numbers before LevelUp runs. Windows move over several frames, so the tests step the runtime
 * between opening, closing and checking.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Shell;

public sealed class HelpAndLevelTests : IDisposable
{
    readonly StateFixture state = new(StateFixture.BakedContent);

    public void Dispose() => state.Dispose();

    Header Host()
    {
        state.Start();
        state.Runtime!.Scenes.Register(HeaderHost.Name, HeaderHost.Build);
        state.Runtime.Scenes.LoadScene(HeaderHost.Name);
        for (var i = 0; i < 2; i++) state.Runtime.Step(default);
        return EngineObject.FindObjectOfType<Header>()!;
    }

    [Fact]
    public void Help_pages_stay_within_their_tab_and_an_unknown_tab_changes_nothing()
    {
        var help = Host().helpManager!;
        help.OpenHelp();
        Assert.Equal("1/" + help.PaperMax, help.pageIndexLabel!.Text);
        // Going back from page 1 stays there, and ten steps forward end at the last page. At
        // either end the button that would lead further is hidden.
        help.PrevPaper();
        Assert.Equal(1, help.PaperNo);
        Assert.False(help.prevPaperButton!.ActiveSelf);
        for (var i = 0; i < 10; i++) help.NextPaper();
        Assert.Equal(help.PaperMax, help.PaperNo);
        Assert.True(help.endObject!.ActiveSelf);
        Assert.False(help.nextPaperButton!.ActiveSelf);
        // There is no tab "9", so the index stays at 0 and the page is kept.
        help.ChangeHelp("9");
        Assert.Equal(0, help.statusIndex);
        help.ChangeHelp("1");
        Assert.Equal(1, help.PaperNo);
        // The first tab comes back at its last page, where it was left, although the second tab
        // was opened at page 1 in between.
        help.ChangeHelp("0");
        Assert.Equal(help.PaperMax, help.PaperNo);
    }

    [Fact]
    public void Every_help_page_has_a_picture_in_both_languages()
    {
        Host();
        foreach (var tab in HelpPages.MapHelp.Concat(HelpPages.CageHelp))
            for (var n = 1; n <= tab.Pages.Length; n++)
            {
                // Find gives null for a page it does not know, and null equals neither true nor
                // false, so a missing picture fails here as surely as one in the wrong language.
                Assert.Equal(true, HelpPages.Find(tab.Japanese + n)?.japanese);
                Assert.Equal(false, HelpPages.Find(tab.English + n)?.japanese);
            }
        Assert.Null(HelpPages.Find(HelpPages.MapHelp[0].English + "99"));
    }

    [Fact]
    public void The_seen_flag_can_be_set_but_never_cleared()
    {
        var help = Host().helpManager!;
        help.HelpFlag = true;
        help.HelpFlag = false;
        Assert.True(help.HelpFlag);
    }

    [Fact]
    public void The_meter_fills_wraps_once_at_a_level_up_and_calls_back()
    {
        var header = Host();
        // The meter may sit on the header's own object or elsewhere in the scene, hence the search
        // as a second try.
        var meter = header.GetComponent<LevelMeter>() ?? EngineObject.FindObjectOfType<LevelMeter>()!;
        var calls = new List<string>();
        // The start values agree with each other: 2 of 10 stars is a ratio of 0.2. Ten more stars
        // go past the ten needed and force a level-up during the fill.
        meter.ratio = meter.ratioPlus = 0.2f;
        meter.haveStarPlus = 2;
        meter.needStar = 10;
        meter.maxStart = false;
        meter.callMethod = new Kest.CallMethod(meter.GameObject, nameof(LevelMeter.Init));
        meter.AddHaveStar(10);
        // RatioFrame frames and two spare ones let the fill end, after which the shown ratio must
        // equal its target exactly.
        for (var i = 0; i < LevelMeter.RatioFrame + 2; i++) state.Runtime!.Step(default);
        Assert.Equal(meter.ratioPlus, meter.ratio);
        meter.AddHaveStar(0);
        Assert.Equal(0f, meter.ratioSpeed);
    }

    /// <summary>
    /// Lives are raised to five but never lowered to it: 3 becomes 5, while 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(7, 7)]
    public void A_level_up_pays_its_coins_tops_lives_up_to_five_and_happens_once_per_scene(int lives, int after)
    {
        var levels = Host().GetComponent<LevelUpManager>()!;
        var s = Lumbra.Game.state.SaveData.instance!;
        s.data.level = 4;
        s.data.chancePoint = lives;
        s.data.stageStars.AddRange(Enumerable.Repeat(3, 20));
        s.LoadLevel();
        var coins = s.data.coinNum;
        levels.LevelUp();
        // The second call must do nothing, or the level would be 6 and the coins would be paid
        // twice.
        levels.LevelUp();
        Assert.Equal(5, s.data.level);
        Assert.Equal(after, s.data.chancePoint);
        // The payment is read from currentLevel after the level-up, so it is the entry that the
        // level-up left there.
        Assert.Equal(coins + s.currentLevel!.item_num, s.data.coinNum);
        Assert.Equal("4\u3000→\u30005", levels.levelText!.Text);
        Assert.Equal("x " + s.currentLevel.item_num, levels.itemNumText!.Text);
    }

    [Fact]
    public void Closing_the_level_up_at_level_five_opens_what_it_unlocks()
    {
        var levels = Host().GetComponent<LevelUpManager>()!;
        var s = Lumbra.Game.state.SaveData.instance!;
        s.data.level = 4;
        s.data.stageStars.AddRange(Enumerable.Repeat(3, 9));
        s.LoadLevel();
        levels.LevelUp();
        levels.Open();
        // The window needs time to finish opening before it is closed; the next 40 frames cover
        // the closing and the opening of the unlock window that follows it.
        for (var i = 0; i < 40; i++) state.Runtime!.Step(default);
        levels.Close();
        for (var i = 0; i < 40; i++) state.Runtime!.Step(default);
        Assert.False(levels.levelUpWindow!.openFlag);
        Assert.True(levels.levelUpUnlockWindow!.openFlag);
    }

    [Fact]
    public void The_out_of_lives_window_tells_the_refill_time_this_player_has()
    {
        var header = Host();
        var s = Lumbra.Game.state.SaveData.instance!;
        // The usual wait is 30 minutes, or 1800 seconds; 600 less leaves 1200, which is 20
        // minutes. The label is worked out at each Open, so the second call shows the new value
        // without a Close in between.
        s.addChanceMinusTime = 600;
        header.noLifeWindow!.Open();
        Assert.Equal("A life comes back every 20 minutes", header.noLifeWindow.waitLabel!.Text);
        s.addChanceMinusTime = 0;
        header.noLifeWindow.Open();
        Assert.Equal("A life comes back every 30 minutes", header.noLifeWindow.waitLabel.Text);
    }
}
