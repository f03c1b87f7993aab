using Lumbra.Tests.Map;
using G = Lumbra.Game;

namespace Lumbra.Tests.Soak;

/// <summary>
/// Every scene a player can stand in, and the way a player walks to each from the map: when the monkey has not
/// reached a scene within a share of its budget, it is taken there by clicks, and plays on from there.
/// </summary>
public sealed class SceneRoutes(UiMonkey monkey, UiChecks checks)
{
    /// <summary>The share of the budget the monkey has to find the scenes by itself.</summary>
    public const double ShareBeforeRoutes = 0.5;

    public static readonly string[] All =
    [
        G.shell.TitleScene.Name, G.stage.NewStageModeManager.SceneName, G.map.StageSelectManager.SceneName,
        G.cats.room.CageManager.SceneName, G.map.EventMapScene.Name, G.map.ModeSelectManager.SceneName,
        G.classic.TitleOldScene.Name, G.classic.StageModeManager.SceneName, G.classic.slot.SlotModeManager.SceneName,
        G.classic.party.PartytModeManager.SceneName, G.classic.ranking.RankingManagerOld.SceneName,
        G.challenge.ChallengeModeManager.SceneName, G.races.party.PartyBattleModeManager.SceneName,
        G.races.battle.BattleModeManager.SceneName, G.races.partyevent.NewPartyBattleModeManager.SceneName,
    ];

    /// <summary>Where a route starts: the map, or the title of a fresh start.</summary>
    const string FromTitle = "";

    /// <summary>
    /// The clicks to a scene, each step the texts or sprite names that may show it (Japanese, English, either
    /// state of a button); a route whose first step is empty starts at the title of a fresh start, else at the map.
    /// </summary>
    static readonly Dictionary<string, string[][]> Routes = new()
    {
        [G.map.EventMapScene.Name] = [["bt_event"], ["あそぶ", "Play", "OK"]],
        [G.races.party.PartyBattleModeManager.SceneName] = [["bt_party"], ["あそぶ", "Play"]],
        [G.races.partyevent.NewPartyBattleModeManager.SceneName] =
            [["bt_partyevent"], ["パーティー開始", "Start party"], ["1枚", "1 sheet"], ["パーティーへ", "To the party"]],
        [G.challenge.ChallengeModeManager.SceneName] = [["bt_challenge"], ["あそぶ", "Play"], ["つぎへ", "Next"]],
        [G.races.battle.BattleModeManager.SceneName] = [["bt_battle"], ["あそぶ", "Play"]],
        [G.map.ModeSelectManager.SceneName] = [["bt_ranking"], ["モード", "Modes"]],
        [G.cats.room.CageManager.SceneName] = [["bt_visit", "bt_visit_jp"]],
        [G.classic.TitleOldScene.Name] = [[FromTitle], ["クラシック", "Classic"]],
        [G.classic.StageModeManager.SceneName] = [[FromTitle], ["クラシック", "Classic"], ["ベットビンゴ", "Betting bingo"]],
        [G.classic.slot.SlotModeManager.SceneName] = [[FromTitle], ["クラシック", "Classic"], ["スロット", "Slot machine"]],
        [G.classic.party.PartytModeManager.SceneName] = [[FromTitle], ["クラシック", "Classic"], ["ビンゴのよみあげ", "Ball caller"]],
        [G.classic.ranking.RankingManagerOld.SceneName] = [[FromTitle], ["クラシック", "Classic"], ["ランキング", "Ranking"]],
    };

    readonly HashSet<string> tried = [];

    /// <summary>Walks to the first scene not reached yet whose way is known and not yet tried.</summary>
    public void VisitOneMissing()
    {
        var next = All.FirstOrDefault(s => !monkey.Scenes.ContainsKey(s) && Routes.ContainsKey(s) && !tried.Contains(s));
        if (next is null) return;
        tried.Add(next);
        var route = Routes[next];
        var fromTitle = route[0] is [FromTitle];
        if (fromTitle)
        {
            monkey.Restart();
            route = route[1..];
        }
        else if (!checks.Leave()) return;
        var player = monkey.Player;
        if (!UiChecks.Home.Contains(player.Scene)) return;
        // The map's routes begin where the title's START leads.
        if (!fromTitle && player.Scene == UiChecks.Home[1])
        {
            StagePlay.Start(player);
            player.AwaitReplies(seconds: UiMonkey.ReplyWait);
            if (!checks.Leave()) return;
            player = monkey.Player;
        }
        monkey.Note($"route to {next}");
        foreach (var step in route)
        {
            // A step's button may come a moment later (a lottery's draw, a server's answer).
            MapBot.WaitFor(player, () => step.Any(player.Sees), seconds: 8);
            var at = step.FirstOrDefault(player.Sees);
            if (at is null) break;
            player.Click(at, settle: 120);
        }
        // The challenge's lottery and a party's matching take a while before their scene comes.
        MapBot.WaitFor(player, () => player.Scene == next, seconds: 20);
        var scene = player.Scene;
        monkey.Scenes[scene] = monkey.Scenes.GetValueOrDefault(scene) + 1;
        monkey.Log($"route to {next} ends in {scene}");
    }
}
