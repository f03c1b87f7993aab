/*
 * Shows the player's trophy counters and trades lower trophies for higher ones in the save record.
 * OpenExchange picks a trade by its type number and fills the exchange window; Exchange then
 * carries out the trade held in type, saves, and swaps that window for the success one. Update
 * keeps the nine shelf labels in step with the record, so the methods that change counters do not
 * refresh them. TrophyGet is a separate path that gives the trophies of a rank and opens their
 * popup.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// The trophy shelf: the nine challenge trophy counters, the exchanges of small trophies for middle ones and of
/// middle ones for big ones, and the popup that shows the trophies a last-week rank has earned.
/// </summary>
public sealed class TrophyManager : Behaviour
{
    /// <summary>
    /// Enough and Short colour the price text, while Usable and Greyed tint the button faces.
    /// </summary>
    static readonly Color Enough = Color.FromHex("#4C2D11FF"), Short = Color.FromHex("#D51616FF");
    static readonly Color Usable = Color.White, Greyed = Color.FromHex("#9a9a9a");

    /// <summary>One exchange: the counter given, how many it takes, the counter gained, and their sprites.</summary>
    public sealed record Trade(int needs, string source, string destination,
        Func<SaveData.Data, int> give, Action<SaveData.Data, int> setGive, Func<SaveData.Data, int> get, Action<SaveData.Data, int> setGet);

    /// <summary>
    /// Four small gold trophies make one middle one. The delegates let one piece of exchange code
    /// work on any pair of counters.
    /// </summary>
    static readonly Trade GoldMiddle = new(4, "Trophy_3", "Trophy_6",
        d => d.my_ChallengeTrophyGoldSmall, (d, v) => d.my_ChallengeTrophyGoldSmall = v,
        d => d.my_ChallengeTrophyGoldMiddle, (d, v) => d.my_ChallengeTrophyGoldMiddle = v);
    /// <summary>
    /// The middle counter gained in the trade above is the one spent here, so a big gold trophy
    /// costs 8 x 4 = 32 small ones.
    /// </summary>
    static readonly Trade GoldBig = new(8, "Trophy_6", "Trophy_9",
        d => d.my_ChallengeTrophyGoldMiddle, (d, v) => d.my_ChallengeTrophyGoldMiddle = v,
        d => d.my_ChallengeTrophyGoldBig, (d, v) => d.my_ChallengeTrophyGoldBig = v);
    static readonly Trade SilverMiddle = new(4, "Trophy_2", "Trophy_5",
        d => d.my_ChallengeTrophySilverSmall, (d, v) => d.my_ChallengeTrophySilverSmall = v,
        d => d.my_ChallengeTrophySilverMiddle, (d, v) => d.my_ChallengeTrophySilverMiddle = v);
    /// <summary>
    /// A big silver trophy takes 12 middle ones, which is 48 small ones.
    /// </summary>
    static readonly Trade SilverBig = new(12, "Trophy_5", "Trophy_8",
        d => d.my_ChallengeTrophySilverMiddle, (d, v) => d.my_ChallengeTrophySilverMiddle = v,
        d => d.my_ChallengeTrophySilverBig, (d, v) => d.my_ChallengeTrophySilverBig = v);
    static readonly Trade BronzeMiddle = new(4, "Trophy_1", "Trophy_4",
        d => d.my_ChallengeTrophyBronzeSmall, (d, v) => d.my_ChallengeTrophyBronzeSmall = v,
        d => d.my_ChallengeTrophyBronzeMiddle, (d, v) => d.my_ChallengeTrophyBronzeMiddle = v);
    /// <summary>
    /// A big bronze trophy takes 16 middle ones, which is 64 small ones.
    /// </summary>
    static readonly Trade BronzeBig = new(16, "Trophy_4", "Trophy_7",
        d => d.my_ChallengeTrophyBronzeMiddle, (d, v) => d.my_ChallengeTrophyBronzeMiddle = v,
        d => d.my_ChallengeTrophyBronzeBig, (d, v) => d.my_ChallengeTrophyBronzeBig = v);

    /// <summary>The exchanges by type; the big trophies' own types lead to the exchange that makes them.</summary>
    public static readonly IReadOnlyDictionary<int, Trade> Trades = new Dictionary<int, Trade>
    {
        [1] = GoldMiddle,
        [2] = GoldBig,
        [3] = GoldBig,
        [4] = SilverMiddle,
        [5] = SilverBig,
        [6] = SilverBig,
        [7] = BronzeMiddle,
        [8] = BronzeBig,
        [9] = BronzeBig,
    };

    public Label? trophyGoldBigNum, trophyGoldMiddleNum, trophyGoldSmallNum;
    public Label? trophySilverBigNum, trophySilverMiddleNum, trophySilverSmallNum;
    public Label? trophyBronzeBigNum, trophyBronzeMiddleNum, trophyBronzeSmallNum;
    public MessageWindow? getTrophyWindow;
    public Label? getRanking, getTrophyNum;
    public SpriteView? getTrophyIcon;
    public MessageWindow? changeTrophyWindow;
    /// <summary>
    /// trophySourceNum shows how many source trophies the player owns; sourceNum shows how many the
    /// trade takes.
    /// </summary>
    public Label? trophyDestinationNum, trophySourceNum, sourceNum;
    public SpriteView? trophyDestinationIcon, trophySourceIcon;
    public SpriteView? exchangeButton, exchangeButton2;
    public BoxCollider? exchangeButtoncolider;
    public MessageWindow? changeSuccesWindow;
    /// <summary>
    /// The trade that Exchange will run, as a key of Trades. OpenExchange overwrites it, and 1 is
    /// the small-to-middle gold trade.
    /// </summary>
    public int type = 1;

    /// <summary>The shelf's own window.</summary>
    public MessageWindow? shelfWindow;

    static SaveData.Data? Record => SaveData.instance?.data;

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void OpenShelf() => shelfWindow?.Open();

    protected override void Update()
    {
        // Without a loaded record the labels keep their last text.
        if (Record is not { } d) return;
        Show(trophyGoldBigNum, d.my_ChallengeTrophyGoldBig);
        Show(trophyGoldMiddleNum, d.my_ChallengeTrophyGoldMiddle);
        Show(trophyGoldSmallNum, d.my_ChallengeTrophyGoldSmall);
        Show(trophySilverBigNum, d.my_ChallengeTrophySilverBig);
        Show(trophySilverMiddleNum, d.my_ChallengeTrophySilverMiddle);
        Show(trophySilverSmallNum, d.my_ChallengeTrophySilverSmall);
        Show(trophyBronzeBigNum, d.my_ChallengeTrophyBronzeBig);
        Show(trophyBronzeMiddleNum, d.my_ChallengeTrophyBronzeMiddle);
        Show(trophyBronzeSmallNum, d.my_ChallengeTrophyBronzeSmall);
    }

    static void Show(Label? label, int value) => Shown.Set(label, N(value));

    /// <summary>Adds the trophies of a last-week challenge rank and shows them; the record's next save keeps them.</summary>
    public void TrophyGet(int rank)
    {
        var (sprite, count) = TrophyTable.Give(rank);
        if (getTrophyIcon is not null) getTrophyIcon.SpriteName = sprite;
        // Rank 3 reads "3位" in Japanese and a plain "3" in English.
        Shown.Set(getRanking, new Text(N(rank) + "位", N(rank)));
        Shown.Set(getTrophyNum, N(count));
        getTrophyWindow?.Open();
    }

    public void OpenExchange(string num)
    {
        // Text that is not a number becomes 0, which has no entry in Trades, so Exchange would
        // then return without changing anything.
        type = int.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : 0;
        if (Trades.TryGetValue(type, out var trade) && Record is { } d)
        {
            // This is the count owned before the trade, not the one trophy to be gained.
            Shown.Set(trophyDestinationNum, N(trade.get(d)));
            Shown.Sprite(trophyDestinationIcon, trade.destination);
            Shown.Set(trophySourceNum, N(trade.give(d)));
            Shown.Sprite(trophySourceIcon, trade.source);
            Shown.Set(sourceNum, N(trade.needs));
            // Owning exactly the price is enough: with a price of 4, four trophies enable the
            // button, while three grey it, switch off its collider and turn the price red.
            var enough = trade.give(d) >= trade.needs;
            foreach (var face in new[] { exchangeButton, exchangeButton2 })
                if (face is not null) face.Color = enough ? Usable : Greyed;
            if (exchangeButtoncolider is not null) exchangeButtoncolider.Enabled = enough;
            exchangeButton?.GameObject.GetComponentInParent<Button>()?.SetTone(enough ? Tone.Confirm : Tone.Disabled);
            if (sourceNum is not null) sourceNum.Color = enough ? Enough : Short;
        }
        changeTrophyWindow?.Open();
    }

    public void Exchange()
    {
        // Checks the count again instead of relying on the disabled button, so a counter cannot
        // drop below zero here. A refused trade leaves the windows as they are.
        if (!Trades.TryGetValue(type, out var trade) || Record is not { } d || trade.give(d) < trade.needs) return;
        // One call makes one trade: 5 small and 0 middle gold trophies become 1 and 1.
        trade.setGive(d, trade.give(d) - trade.needs);
        trade.setGet(d, trade.get(d) + 1);
        // Saved after both counters have changed, so this save does not store the payment without
        // the gain.
        SaveData.instance?.Save();
        changeTrophyWindow?.Close();
        changeSuccesWindow?.Open();
    }
}
