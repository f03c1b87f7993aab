using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

/// <summary>The first stages of a new player by clicks, with a picture of each popup over a result and of the rival's ready window.</summary>
public static class MapBotPictures
{
    public static void Pictures(Player player, Action<string> shot)
    {
        MapBot.AnswerGreetings(player);
        // A new player's start follows the server's settings (the guided stage or not): they come first.
        player.AwaitReplies();
        player.Click(player.Japanese ? "スタート" : "START", settle: 240);
        for (var stage = 1; stage <= 3; stage++)
        {
            MapBot.PlayStage(player);
            MapBot.FinishResult(player, popup => shot($"result-{stage}-{popup}"));
            player.Click("button_confirm", settle: 120);
            MapBot.WaitFor(player, () => player.Scene == "StageSelect000");
            if (stage == 1)
            {
                MapBot.DismissNotices(player);
                MapBot.TapIcon(player, 2);
            }
            MapBot.WaitFor(player, () => player.Sees("STAGE:" + (stage + 1)), seconds: 30);
            player.Wait(40);
            shot($"map-bot-ready-{stage + 1}");
            if (stage == 3) break;
            player.Click(player.Japanese ? "プレイ" : "Play", settle: 240);
            MapBot.WaitFor(player, () => player.Scene == "NewStage" && player.Sees("meter_2"));
        }
    }
}
