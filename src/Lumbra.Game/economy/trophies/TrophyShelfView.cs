/*
 * Builds the trophy shelf and its popups as nodes, and hands the parts that change later to one
 * TrophyManager. Make creates that manager before the windows, because their body callbacks store
 * labels, sprites and the exchange button in its fields and point taps at its methods by name. A
 * tap on a shelf cup sends the cup's exchange type to OpenExchange, and the button of the exchange
 * popup calls Exchange. No count is read here: a new label must be kept in a manager field before
 * anything can update it.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>
/// The trophy shelf and its popups: nine trophies on three wooden shelves, gold, silver and bronze, small to big,
/// each with its count and a button to its exchange; the exchange itself, its success, and last week's trophies.
/// </summary>
public static class TrophyShelfView
{
    /// <summary>
    /// Rows sit at y 146, -4 and -154, and cups at x -130, 0 and 130, relative to the window's
    /// body.
    /// </summary>
    const float ShelfTop = 146f, ShelfStep = 150f, CellStep = 130f, TrophySize = 78f;

    /// <summary>Each shelf, top to bottom, with its trophies small to big: sprite, exchange type and the counter's label.</summary>
    static readonly (string small, string middle, string big, int firstType, Action<TrophyManager, Label, Label, Label> keep)[] Shelves =
    [
        ("Trophy_3", "Trophy_6", "Trophy_9", 1, (m, s, md, b) => (m.trophyGoldSmallNum, m.trophyGoldMiddleNum, m.trophyGoldBigNum) = (s, md, b)),
        ("Trophy_2", "Trophy_5", "Trophy_8", 4, (m, s, md, b) => (m.trophySilverSmallNum, m.trophySilverMiddleNum, m.trophySilverBigNum) = (s, md, b)),
        ("Trophy_1", "Trophy_4", "Trophy_7", 7, (m, s, md, b) => (m.trophyBronzeSmallNum, m.trophyBronzeMiddleNum, m.trophyBronzeBigNum) = (s, md, b)),
    ];

    public static TrophyManager Make(Node root)
    {
        var holder = root.Child("Trophies");
        var manager = holder.GameObject.AddComponent<TrophyManager>();
        manager.shelfWindow = Kit.Window(root, new("トロフィー", "Trophies"), (450, 580), body => Shelf(body, manager));
        manager.changeTrophyWindow = Kit.Window(root, new("こうかん", "Exchange"), (420, 420), body => ExchangeBody(body, manager));
        manager.changeSuccesWindow = Kit.Window(root, new("こうかん", "Exchange"), (380, 280), body =>
        {
            body.Label(new("こうかんしました！", "Exchanged!"), (0, 30), (320, 40), TextLook.OnPaper, 24);
            // The window is looked up from the body because changeSuccesWindow is assigned only
            // when Kit.Window returns, after this body has been built.
            body.Button(Tone.Confirm, "OK", (0, -60), (180, 64)).Sends(body.GameObject.GetComponentInParent<MessageWindow>()!, nameof(MessageWindow.Close));
        });
        manager.getTrophyWindow = Kit.Window(root, new("先週のランキング", "Last week"), (400, 420), body => GetBody(body, manager));
        return manager;
    }

    static void Shelf(Node body, TrophyManager manager)
    {
        body.Label(new("小さいトロフィーを大きいトロフィーと交換！", "Trade small trophies up for bigger ones!"),
            (0, 222), (400, 30), TextLook.OnPaper, 16);
        for (var row = 0; row < Shelves.Length; row++)
        {
            var shelf = Shelves[row];
            var y = ShelfTop - row * ShelfStep;
            var plank = body.Child("Shelf " + row, (0, y - 52));
            var wood = plank.GameObject.AddComponent<Fill>();
            wood.Size = new System.Numerics.Vector2(400, 14);
            wood.Color = Color.FromHex("#c98a4b");
            // Column i gives both the place and the exchange type: in the silver row, firstType 4,
            // the big cup has i = 2, so its x is 130 and its type 6. The order small, middle, big
            // must match the parameters of keep. ToArray runs the lazy Select once, so each cell
            // is created once.
            var labels = new[] { shelf.small, shelf.middle, shelf.big }
                .Select((sprite, i) => Cell(body, sprite, (-CellStep + i * CellStep, y), shelf.firstType + i, manager))
                .ToArray();
            shelf.keep(manager, labels[0], labels[1], labels[2]);
        }
    }

    static Label Cell(Node body, string sprite, (float x, float y) at, int type, TrophyManager manager)
    {
        var cell = body.Child(sprite, at);
        // The type travels with the tap as text, written in the invariant culture so that it does
        // not depend on the device's language settings.
        var cup = ProfileParts.Tappable(cell, sprite, (0, 8), (TrophySize, TrophySize), manager, nameof(TrophyManager.OpenExchange),
            type.ToString(CultureInfo.InvariantCulture));
        cup.Depth = 2;
        cell.Sprite("list_row", (0, -46), (84, 30)).Depth = 3;
        var count = cell.Label("0", (0, -46), (70, 24), TextLook.OnPaper, 18);
        // The count shares the strip's position, so it needs the higher depth to stay readable.
        count.Depth = 4;
        return count;
    }

    /// <summary>
    /// One popup serves all nine cups, so both icons, both counts and the needed number go into
    /// manager fields. It starts out showing small gold on the left, the trophy given, and middle
    /// gold on the right, the trophy received.
    /// </summary>
    static void ExchangeBody(Node body, TrophyManager manager)
    {
        manager.trophySourceIcon = body.Sprite("Trophy_3", (-100, 70), (96, 96));
        manager.trophySourceIcon.Type = SpriteDrawType.Simple;
        manager.trophySourceNum = body.Label("0", (-100, 2), (100, 30), TextLook.OnPaper, 22);
        body.Sprite("arrow_right", (0, 70), (48, 48));
        manager.trophyDestinationIcon = body.Sprite("Trophy_6", (100, 70), (96, 96));
        manager.trophyDestinationIcon.Type = SpriteDrawType.Simple;
        manager.trophyDestinationNum = body.Label("0", (100, 2), (100, 30), TextLook.OnPaper, 22);
        body.Label(new("ひつような数", "Needed"), (-40, -44), (160, 28), TextLook.OnPaper, 18);
        manager.sourceNum = body.Label("4", (60, -44), (60, 30), TextLook.OnPaper, 24);
        var trade = body.Button(Tone.Confirm, new("こうかんする", "Trade"), (0, -124), (240, 68)).Sends(manager, nameof(TrophyManager.Exchange));
        manager.exchangeButton = trade.Face;
        // Despite its name this is a trophy picture on the same button; as a child of the button's
        // node it moves with it.
        manager.exchangeButton2 = new Node(trade.GameObject).Sprite("trophy_gold", (-98, 0), (30, 30));
        // Depth is set relative to the face, so the picture stays in front of it whatever depth
        // the button was built with.
        manager.exchangeButton2.Depth = trade.Face.Depth + 2;
        // The caption stands right of the trophy, clear of it in the longer Japanese too.
        trade.ShiftCaption(14);
        manager.exchangeButtoncolider = trade.GameObject.GetComponent<BoxCollider>();
    }

    /// <summary>
    /// The "x" is fixed text, while rank, cup and count are kept for the manager. For example, rank
    /// 7 in TrophyTable earns two of Trophy_3.
    /// </summary>
    static void GetBody(Node body, TrophyManager manager)
    {
        body.Label(new("チャレンジの順位", "Your challenge rank"), (0, 130), (340, 30), TextLook.OnPaper, 19);
        manager.getRanking = body.Label("", (0, 90), (200, 44), TextLook.OnPaper, 34);
        manager.getTrophyIcon = body.Sprite("Trophy_3", (-40, -10), (100, 100));
        manager.getTrophyIcon.Type = SpriteDrawType.Simple;
        body.Label("x", (30, -16), (30, 34), TextLook.OnPaper, 26);
        manager.getTrophyNum = body.Label("0", (66, -14), (60, 40), TextLook.OnPaper, 32);
        body.Button(Tone.Confirm, "OK", (0, -120), (180, 64)).Sends(body.GameObject.GetComponentInParent<MessageWindow>()!, nameof(MessageWindow.Close));
    }
}
