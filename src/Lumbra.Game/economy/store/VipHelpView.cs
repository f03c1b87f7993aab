/*
 * Lays out the VIP help as a table of seven bonus lines by four rank columns and wires it to a
 * VipHelp component. The body callback creates that component, draws the line names, then builds a
 * VipHelpItem with seven empty cells for each rank. VipHelp.OpenHelp writes the cell texts later.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>The VIP help's layout: the four rank cards over a column each, one line per bonus.</summary>
public static class VipHelpView
{
    static readonly (float w, float h) Size = (448, 600);
    /// <summary>
    /// The columns stand at x -52, 16, 84 and 152. Cells are 64 wide, so neighbours keep 4 apart.
    /// </summary>
    const float NameX = -150f, FirstColumnX = -52f, ColumnStep = 68f;
    const float CardsY = 222f, FirstLineY = 160f, LineStep = 46f;
    const float CellText = 17f;

    static readonly Text[] Lines =
    [
        new("期間", "Period"), new("ライフ回復", "Life refill"), new("ライフ上限", "Life limit"), new("獲得コイン", "Coin bonus"),
        new("参加コイン", "Entry cost"), new("ボール追加", "Extra balls"), new("チケット", "Tickets"),
    ];

    public static VipHelp Make(Node root)
    {
        VipHelp? help = null;
        var window = Kit.Window(root, new("VIPとは？", "About VIP"), Size, body =>
        {
            help = body.GameObject.AddComponent<VipHelp>();
            for (var i = 0; i < Lines.Length; i++)
            {
                var y = FirstLineY - i * LineStep;
                if (i % 2 == 0) body.Sprite("list_row", (0, y), (412, LineStep - 4)).Depth = 1;
                var name = body.Label(Lines[i], (NameX, y), (104, 30), TextLook.OnPaper, CellText);
                name.Depth = 2;
            }
            var rows = new VipHelpItem[4];
            for (var k = 0; k < rows.Length; k++)
            {
                var x = FirstColumnX + k * ColumnStep;
                var column = body.Child("Rank " + (k + 1), (x, 0));
                column.Sprite("sale_vip_" + (k + 1), (0, CardsY), (64, 48));
                var item = column.GameObject.AddComponent<VipHelpItem>();
                var cells = new Label[Lines.Length];
                for (var i = 0; i < Lines.Length; i++)
                {
                    cells[i] = column.Label("", (0, FirstLineY - i * LineStep), (ColumnStep - 4, 30), TextLook.OnPaper, CellText);
                    cells[i].Depth = 2;
                }
                (item.dateLabel, item.coolTimeLabel, item.lifeLimitLabel, item.earnedCoinLabel) = (cells[0], cells[1], cells[2], cells[3]);
                (item.coinCostLabel, item.stageBallPlusLabel, item.partyFreeTicket) = (cells[4], cells[5], cells[6]);
                rows[k] = item;
            }
            (help.bronze, help.silver, help.gold, help.platinum) = (rows[0], rows[1], rows[2], rows[3]);
            body.Button(Tone.Confirm, "OK", (0, -236), (180, 64)).Sends(help, nameof(VipHelp.CloseHelp));
        });
        // The window exists only after Kit.Window returns, so the component made inside the
        // callback receives it here.
        help!.window = window;
        return help;
    }
}
