using Lumbra.Tests.Map;
using G = Lumbra.Game;

namespace Lumbra.Tests.Soak;

/// <summary>
/// One stage played to its end by the map bot, from wherever the monkey stands: back to the map, the clock on for
/// full lives, the furthest stage icon that opens a ready window, Play, the stage, its result and Next.
/// </summary>
public static class StagePlay
{
    /// <summary>Long enough for every life to come back.</summary>
    static readonly TimeSpan RefillLives = TimeSpan.FromHours(3);
    const int IconsTried = 4;
    const int Tries = 5;
    /// <summary>The gate window's unlock buttons; the lowest is the one paid in stars.</summary>
    static readonly string[] GateUnlock = ["アンロック", "Unlock"];
    const string Stage = G.stage.NewStageModeManager.SceneName;

    /// <summary>Plays one stage; gives null when it ended on its result and the map came back, else what went wrong.</summary>
    public static string? PlayOne(UiMonkey monkey, UiChecks checks)
    {
        var player = monkey.Player;
        monkey.Note("play a stage");
        // The bot starts from the map, not from a stage the monkey left half played behind a window.
        if (!checks.Leave()) return "no way back to the map";
        player = monkey.Player;
        monkey.JumpClock(RefillLives);
        // A new day greets the player with its calendar and wheel first; the title's START leads to the map, or
        // to the guided first stage of a new player.
        var ready = false;
        for (var i = 0; i < Tries && !ready && player.Scene != Stage; i++)
        {
            player.AwaitReplies(seconds: UiMonkey.ReplyWait);
            if (!checks.Leave()) return "no way back to the map";
            // Leaving may have quit the game, and the monkey started it again.
            player = monkey.Player;
            if (player.Scene == UiChecks.Home[1])
            {
                Start(player);
                continue;
            }
            ready = OpenReady(player, monkey);
        }
        if (ready) player.Click(Either(player, "プレイ", "Play"), settle: 240);
        if (player.Spots(GateUnlock).OrderByDescending(s => s.Y).FirstOrDefault() is { Name: not null } gate)
        {
            // A gate stands before the stage: the player opens it with the stars they have, and plays it next time.
            monkey.Note("open the gate by stars");
            player.ClickAt(gate.X, gate.Y, settle: 120);
            player.AwaitReplies(seconds: UiMonkey.ReplyWait);
            return checks.Leave() ? null : "the gate's windows did not close";
        }
        else if (player.Scene != Stage) return "no stage icon opened its ready window; seen: " + string.Join(", ", player.Visible().Take(40));
        if (!MapBot.WaitFor(player, () => player.Scene == Stage && player.Sees("n_bingo_card"), seconds: 30))
            return $"the stage did not open; in {player.Scene}, seen: " + string.Join(", ", player.Visible().Take(40));
        try
        {
            MapBot.PlayStage(player);
            MapBot.FinishResult(player);
        }
        catch (Xunit.Sdk.XunitException e)
        {
            return e.Message;
        }
        player.Click("button_confirm", settle: 120);
        player.AwaitReplies(seconds: UiMonkey.ReplyWait);
        return MapBot.WaitFor(player, () => UiChecks.Home.Contains(player.Scene), seconds: 30)
            ? null
            : $"the result's Next led to {player.Scene}, not the map";
    }

    /// <summary>The title's START, and the download of new stages that the server may offer first, as a player takes it.</summary>
    public static void Start(Journeys.Player player)
    {
        player.Click(Either(player, "スタート", "START"), settle: 240);
        if (MapBot.WaitFor(player, () => player.Sees("ダウンロード") || player.Sees("Download"), seconds: 2))
            player.Click(Either(player, "ダウンロード", "Download"), settle: 240);
        MapBot.WaitFor(player, () => player.Scene != UiChecks.Home[1], seconds: 10);
    }

    /// <summary>The caption in the language the game shows now: the monkey may have switched it in the settings.</summary>
    public static string Either(Journeys.Player player, string japanese, string english) => player.Sees(japanese) ? japanese : english;

    /// <summary>
    /// Where a stage icon can be tapped: under the header, above the row of the page buttons, the star total and the
    /// group and rival events over the bottom bar, clear of the round buttons at the sides.
    /// </summary>
    const float Top = 130, Bottom = 610, Side = 70;
    const int DragsMost = 4;
    const float DragMost = 300;

    static bool InReach((int Number, float X, float Y) icon) =>
        icon.Y is > Top and < Bottom && icon.X is > Side and < Journeys.Player.ScreenWidth - Side;

    static bool OpenReady(Journeys.Player player, UiMonkey monkey)
    {
        if (player.Scene != UiChecks.Home[0]) return false;
        // The map stays where the monkey dragged it: the furthest stage is brought into reach first, as a player
        // drags it back.
        for (var i = 0; i < DragsMost && MapBot.Icons(player) is { Count: > 0 } all && !InReach(all.MaxBy(a => a.Number)); i++)
        {
            // Towards the middle of the screen both ways: an icon by the park's side edge is behind the round buttons.
            var furthest = all.MaxBy(a => a.Number);
            var (middleX, middleY) = (Journeys.Player.ScreenWidth / 2f, Journeys.Player.ScreenHeight / 2f);
            var byX = Math.Clamp(middleX - furthest.X, -DragMost, DragMost);
            var byY = Math.Clamp(middleY - furthest.Y, -DragMost, DragMost);
            monkey.Note($"drag the map by {byX:0},{byY:0} towards icon {furthest.Number} at {furthest.X:0},{furthest.Y:0}");
            player.Drag(middleX, middleY, middleX + byX, middleY + byY, holdSteps: 2, settle: 30);
        }
        foreach (var icon in MapBot.Icons(player).Where(InReach).OrderByDescending(i => i.Number).Take(IconsTried))
        {
            monkey.Note($"tap icon {icon.Number} at {icon.X:0},{icon.Y:0}");
            player.ClickAt(icon.X, icon.Y);
            if (MapBot.WaitFor(player, () => player.Sees("STAGE:" + icon.Number), seconds: 10)) return true;
            // What the tap met instead goes with the fault, should no icon open its window.
            monkey.Note($"no ready window for icon {icon.Number}; in {player.Scene}, seen: " +
                string.Join(", ", player.Spots(player.Visible()).Take(60).Select(s => $"{s.Name}@{s.X:0},{s.Y:0}")));
            monkey.Shot("no-ready");
            if (player.Scene != UiChecks.Home[0]) return false;
            // A window the tap opened (a gate, a notice) is closed; on the bare map the back key would leave it.
            if (UiChecks.Popups.Any(player.Sees)) player.Press("Escape", settle: 60);
        }
        return false;
    }
}
