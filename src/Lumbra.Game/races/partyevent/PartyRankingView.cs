/*
 * Builds the ranking window and stores its changing parts in the lobby's fields. One Row helper
 * lays out both the row of the scrolling list and the player's own row, so a change to it shows in
 * both places.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>The event's ranking window: the week switch, the rows of the week and the player's own row.</summary>
public static class PartyRankingView
{
    const float RowWidth = 384f, RowHeight = 78f;
    /// <summary>
    /// The list is 400 wide and a row 384, which leaves 8 free on each side.
    /// </summary>
    static readonly (float w, float h) ListSize = (400, 400);

    public static MessageWindow Make(Node root, NewPartyBattleInfoManager lobby) =>
        Kit.Window(root, new("ランキング", "Ranking"), (440, 680), body =>
        {
            // The button is made without a caption. The label laid over it takes lobby.WeekName
            // once, here, and later changes go through rankingChangeLabel.
            var week = body.Button(Tone.Second, null, (0, 250), (200, 54)).Sends(lobby, nameof(NewPartyBattleInfoManager.ChangeRanking));
            lobby.rankingChangeLabel = new Node(week.GameObject).Label(lobby.WeekName, (0, 2), (170, 32), TextLook.OnColour, 20, Color.FromHex("#1c62ad"));
            lobby.rankingChangeLabel.Depth = 5;
            var list = ShopLayout.ScrollArea(body, "Rows", (0, 20), ListSize);
            // The row's centre is at 200 - 39 - 4 = 157, so its top edge is at 196, 4 below the
            // top of the list. It is the only row made here, and it starts hidden.
            lobby.rankingIndex = Row(list, "Row", (0, ListSize.h / 2 - RowHeight / 2 - 4));
            lobby.rankingIndex.GameObject.SetActive(false);
            body.Label(new("あなた", "You"), (-150, -196), (90, 24), TextLook.OnPaper, 16);
            // Stands outside the scroll area, so it stays in view while the list moves.
            lobby.userdata = Row(body, "Own row", (0, -254));
        });

    static NewPartyRankingIndex Row(Node parent, string name, (float x, float y) at)
    {
        var row = parent.Child(name, at);
        row.Sprite("list_row", size: (RowWidth, RowHeight)).Depth = 1;
        var index = row.GameObject.AddComponent<NewPartyRankingIndex>();
        index.ranking = row.Label("", (-150, 0), (70, 30), TextLook.OnPaper, 20);
        index.ranking.Depth = 2;
        index.rank = row.Sprite("icon_partyrank_1", (-88, 0), (52, 55));
        index.rank.Depth = 2;
        index.userName = row.Label("", (20, 0), (150, 28), TextLook.OnPaper, 18);
        index.userName.Alignment = TextAlignment.Left;
        index.userName.Depth = 2;
        index.score = row.Label("", (140, 0), (90, 28), TextLook.OnPaper, 18);
        index.score.Alignment = TextAlignment.Right;
        index.score.Depth = 2;
        return index;
    }
}
