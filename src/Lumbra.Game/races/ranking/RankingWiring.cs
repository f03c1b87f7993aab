using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.shell;

namespace Lumbra.Game.races;

/// <summary>
/// Where the rankings join other screens: on the map the ranking entry of the bottom bar, the group and rival
/// buttons beside the star total and their windows; the ranking panel in the mode select and in the yard.
/// </summary>
public static class RankingWiring
{
    const float EntrySize = 64f;

    /// <summary>The map's part; the daily check, built before, opens the rival list when it brings rivals.</summary>
    public static void Map(Node root, Node controls, StageSelectManager map)
    {
        var panel = RankingPanelView.Make(root, RankingPanelView.Home.Map);
        HeaderLinks.Current.RankingFromMap = () => RankingManager.stageSelectToRankingFlag = true;
        var entry = MapEntries.Slot(controls, MapEntry.Ranking);
        var tap = Round(entry, "bt_ranking");
        // The star ranking's star, on the cup's bowl; the map gives it the colour of its world.
        map.rankingStarSprite = new Node(tap.GameObject).Sprite("ranking_star", (0, 4), (20, 20));
        map.rankingStarSprite.Depth = 2;
        if (map.header is { } header) tap.sendObjects.Add(new TouchMessage.SendObject(header.GameObject, nameof(Header.SetRankingToStage), ""));
        tap.sendObjects.Add(new TouchMessage.SendObject(panel.GameObject, nameof(RankingManager.OpenStarRanking), ""));
        entry.Label(new("ランキング", "Ranking"), (0, -30), (96, 22), TextLook.OnColour, 16);

        GroupView.Make(root, MapEntries.Slot(controls, MapEntry.Group), null);
        var rivals = RivalView.Make(root, MapEntries.Slot(controls, MapEntry.Rival));
        if (root.GameObject.GetComponentInChildren<LoginBonus>(includeInactive: true) is { } daily)
            daily.RivalListOpened = () => rivals.OpenRivalList();
    }

    /// <summary>The mode select's ranking: its back button then leads back to the mode select.</summary>
    public static void ModeSelect(Node root, Node at, ModeSelectManager modes)
    {
        var panel = RankingPanelView.Make(root, RankingPanelView.Home.ModeSelect);
        var button = at.Button(Tone.Gold, new("ランキング", "Ranking"), (0, 0), (260, 72));
        button.Sends(modes, nameof(ModeSelectManager.SetRankingToTitle));
        button.Tap.sendObjects.Add(new TouchMessage.SendObject(panel.GameObject, nameof(RankingManager.OpenStarRanking), ""));
    }

    /// <summary>The yard's care ranking, behind a button on the yard's menu.</summary>
    public static void Yard(Node root, GameObject? menu)
    {
        if (menu is null) return;
        var panel = RankingPanelView.Make(root, RankingPanelView.Home.Yard);
        var button = RankingPanelView.Tap(menu, Shown.Art(MainManager.Japanese(true) ? "dog_ranking_jp" : "dog_ranking"), (90, -110), (78, 60),
            panel, nameof(RankingManager.OpenCareRanking));
        button.GameObject.Name = "Care ranking";
        new Node(menu).Label(new("ランキング", "Ranking"), (90, -154), (130, 26), TextLook.OnPaper, 18f, button: true);
    }

    static TouchMessage Round(Node slot, string picture)
    {
        var node = slot.Child(picture, (0, 8));
        node.Sprite(picture, size: (EntrySize, EntrySize)).Depth = 1;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(EntrySize, EntrySize);
        node.GameObject.AddComponent<PressSquash>();
        return node.GameObject.AddComponent<TouchMessage>();
    }
}
