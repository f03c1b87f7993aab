/*
 * Builds the window in which the player picks how many sheets to play. Each row carries a play
 * button that sends its count to the lobby, and a lock laid over the row that sends the same count
 * to OpenErrorRank instead. The locks are stored in the lobby and start hidden, so a row is open
 * until its lock is switched on.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>The sheet choice: one to four sheets, one ticket each; counts above the rank's allowance are locked.</summary>
public static class PartySheetChoiceView
{
    /// <summary>
    /// The locks fill bingoCardFilter at 0 to Counts - 1, so that collection must have room for as
    /// many.
    /// </summary>
    const int Counts = 4;
    const float RowStep = 96f, RowWidth = 390f, RowHeight = 84f;

    public static MessageWindow Make(Node root, NewPartyBattleInfoManager lobby) =>
        Kit.Window(root, new("シートを選ぶ", "Choose sheets"), (440, 580), body =>
        {
            body.Label(new("シート1枚につきチケット1枚", "One ticket for each sheet"), (0, 212), (400, 30), TextLook.OnPaper, 19);
            for (var n = 1; n <= Counts; n++) Row(body, lobby, n);
            // The day's first race costs one ticket less.
            var note = body.Label(new("今日の1回目はチケット1枚無料！", "Today's first party: one ticket free!"), (0, -240), (400, 28), TextLook.OnColour, 18, Color.FromHex("#cf7f12"));
            // The component sits on the body and not on the note, so it is apart from the object
            // it shows or hides. It makes the test in its Start.
            body.GameObject.AddComponent<NewPartyFirstPlayEnableObject>().obj = note.GameObject;
        });

    static void Row(Node body, NewPartyBattleInfoManager lobby, int n)
    {
        var count = Shown.Number(n);
        // Rows go down from y = 140 to -148 for four sheets. A step of 96 with a height of 84
        // leaves gaps of 12.
        var row = body.Child("Sheets " + count, (0, 140 - RowStep * (n - 1)));
        row.Sprite("list_row", size: (RowWidth, RowHeight)).Depth = 1;
        // Cards are 40 wide but only 22 apart, so they overlap like a fan. The rising depth, 2 to
        // 5 for four cards, puts each one over the card to its left.
        for (var c = 0; c < n; c++) row.Sprite("battle_card", (-160 + 22 * c, 0), (40, 48)).Depth = 2 + c;
        row.Sprite("Ticket_free_2", (-30, 0), (40, 30)).Depth = 2;
        row.Label("x" + count, (12, 0), (50, 28), TextLook.OnPaper, 20).Depth = 2;
        row.Button(Tone.Play, new(count + "枚", count + (n == 1 ? " sheet" : " sheets")), (120, 0), (140, 60))
            .Sends(lobby, nameof(NewPartyBattleInfoManager.PlayBattle), count);

        var filter = row.Child("Locked");
        var shade = filter.GameObject.AddComponent<Fill>();
        shade.Size = new Vector2(RowWidth, RowHeight);
        shade.Color = Look.Dim;
        // Must stay above the row's contents, which reach depth 5 with four cards; the lock
        // picture goes one higher.
        shade.Depth = 20;
        filter.Sprite("lock", (120, 0), (40, 44)).Depth = 21;
        filter.GameObject.AddComponent<BoxCollider>().Size = shade.Size;
        filter.GameObject.AddComponent<TouchMessage>().sendObjects.Add(
            new TouchMessage.SendObject(lobby.GameObject, nameof(NewPartyBattleInfoManager.OpenErrorRank), count));
        filter.GameObject.SetActive(false);
        lobby.bingoCardFilter[n - 1] = filter.GameObject;
    }
}
