/*
 * Checks how the video buttons turn the callbacks of older ad networks into rewards, and how the
 * loading popup and screen filter follow a video. The callbacks arrive by method name with one
 * text argument, so the names on the buttons are a contract with the sender. Each button pays its
 * own reward: hearts are counted in the saved data, while the wheel button calls its manager by
 * name.
 */
using Lumbra.Engine;
using Lumbra.Game.platform.ads.video;
using Lumbra.Game.shell;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

public sealed class OlderVideoAnswerTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    sealed class Wheel : Behaviour
    {
        public int doubled;
        /// <summary>
        /// The wheel button reaches this method by its name, so the spelling has to match the call
        /// letter for letter.
        /// </summary>
        public void TwitterSuccsess() => doubled++;
    }

    /// <summary>
    /// Each row lists callbacks as method:text, parted by a bar and sent in order. A reward with no
    /// play before it pays the heart at once, but after OnVideoPlay it is held until OnVideoClose.
    /// The buttons also differ: OnVideoFinished:true pays the wheel and not the heart.
    /// </summary>
    [Theory]
    [InlineData("heart", "OnVideoResult:CLOSE_FINISHED", 1)]
    [InlineData("heart", "OnVideoResult:CLOSED", 0)]
    [InlineData("heart", "OnVideoEvent:onREWARDAPPROVEDINFO:ok", 1)]
    [InlineData("heart", "OnVideoEvent:HIDDENREWARDED", 0)]
    [InlineData("heart", "OnVideoReward:", 1)]
    [InlineData("heart", "OnVideoPlay:|OnVideoReward:", 0)]
    [InlineData("heart", "OnVideoPlay:|OnVideoReward:|OnVideoClose:", 1)]
    [InlineData("heart", "OnVideoFinished:true|OnRewardResult:true", 0)]
    [InlineData("wheel", "OnVideoResult:CLOSE_FINISHED", 1)]
    [InlineData("wheel", "OnVideoEvent:REWARDAPPROVEDINFO", 0)]
    [InlineData("wheel", "OnVideoPlay:|OnVideoReward:", 0)]
    [InlineData("wheel", "OnVideoPlay:|OnVideoReward:|OnVideoClose:", 1)]
    [InlineData("wheel", "OnVideoFinished:true", 1)]
    [InlineData("wheel", "OnVideoFinished:false", 0)]
    [InlineData("wheel", "OnRewardResult:true", 1)]
    [InlineData("wheel", "OnRewardResult:false", 0)]
    [InlineData("ticket", "OnVideoResult:CLOSE_FINISHED|OnVideoEvent:REWARDAPPROVEDINFO|OnVideoReward:|OnVideoFinished:true|OnRewardResult:true", 0)]
    public void An_older_networks_answer_pays_the_buttons_own_reward_by_method_name(string button, string answers, int paid)
    {
        app.Start();
        var go = new GameObject("Video Button");
        var wheel = new GameObject("Wheel").AddComponent<Wheel>();
        switch (button)
        {
            case "heart": go.AddComponent<RewardVideoButton>(); break;
            case "wheel": go.AddComponent<RewardVideoButtonRoulet>().rouletteManager = wheel.GameObject; break;
            default: go.AddComponent<RewardVideoButtonTicket>(); break;
        }
        app.Step();
        var (hearts, tickets) = (app.Data.rewardVideoHeartNum, app.Data.ticket + app.Data.freeticket);
        foreach (var answer in answers.Split('|'))
        {
            // Cuts at the first colon only, so "OnVideoEvent:onREWARDAPPROVEDINFO:ok" calls
            // OnVideoEvent with "onREWARDAPPROVEDINFO:ok".
            var (method, text) = (answer[..answer.IndexOf(':')], answer[(answer.IndexOf(':') + 1)..]);
            // True means a method took the message. A row that pays 0 therefore shows an answer
            // that was heard and declined, not one that missed its method.
            Assert.True(go.SendMessage(method, text));
        }
        var got = button switch
        {
            "heart" => app.Data.rewardVideoHeartNum - hearts,
            "wheel" => wheel.doubled,
            _ => app.Data.ticket + app.Data.freeticket - tickets,
        };
        Assert.Equal(paid, got);
        // The ticket button must not pay a heart in place of the ticket it withholds.
        if (button == "ticket") Assert.Equal(hearts, app.Data.rewardVideoHeartNum);
    }

    [Fact]
    public void An_older_video_shows_the_loading_popup_until_the_network_answers_and_filters_the_screen_while_it_plays()
    {
        app.Start();
        var heart = new GameObject("Heart").AddComponent<RewardVideoButton>();
        heart.loadWindow = Lumbra.Game.kit.Kit.Window(new GameObject("Windows"), "Loading", (300, 200), _ => { });
        app.Step();

        heart.OnVideoStart("");
        Assert.True(heart.loadWindow.openFlag);
        Assert.Equal(RewardVideoManager.TimeLimit + 0.5f, heart.loadWindowTime);
        heart.OnVideoError("");
        Assert.False(heart.loadWindow.openFlag);

        heart.OnVideoStart("");
        // The popup's time is the limit plus 0.5 seconds, so 0.6 past the limit is just beyond it
        // and the popup closes without any answer.
        app.Seconds(RewardVideoManager.TimeLimit + 0.6f);
        Assert.False(heart.loadWindow.openFlag);

        heart.OnVideoPlay("");
        Assert.True(app.Main.DisplayFillterShown);
    }

    /// <summary>
    /// Only 5 is shut out and 6 plays again, so the check must not become a minimum version.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_older_networks_play_on_every_major_version_but_5(int major, bool plays) =>
        Assert.Equal(plays, RewardVideoButtonBase.VersionCheck(major));
}
