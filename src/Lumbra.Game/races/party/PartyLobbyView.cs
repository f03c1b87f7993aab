/*
 * Builds the coin party's entry and windows on the map and hands the widgets that change later to
 * the one PartyInfoManager that Make creates. Make adds that manager first, because the builders
 * below it store their labels, sprites and windows in its fields and aim their buttons at its
 * methods. Nothing here runs per frame: the manager's Start and Update later write the texts and
 * switch the price, free and VIP parts through those fields.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.party;

/// <summary>
/// The coin party on the map: its entry on the bottom bar (greyed until the first stage is cleared) and the
/// lobby's windows: the description with the prizes and the price, the rules, connecting, the connection error,
/// not enough coins, and the matching window in which the seven opponents arrive.
/// </summary>
public static class PartyLobbyView
{
    const float EntrySize = 64f;
    /// <summary>
    /// The end positions of odd and even seats, -83 and 87, lie 170 apart, so a width of 164 leaves
    /// a gap of 6 between two seated neighbours.
    /// </summary>
    static readonly (float w, float h) SeatSize = (164, 76);
    /// <summary>
    /// Heights of the seat rows, 84 apart for seats 76 high. Two seats share a row, so seven seats
    /// need four entries and the last row holds seat 7 alone.
    /// </summary>
    static readonly float[] SeatRows = [70, -14, -98, -182];

    public static PartyInfoManager Make(Node root, Node controls)
    {
        var lobby = root.Child("PartyLobby").GameObject.AddComponent<PartyInfoManager>();
        Entry(MapEntries.Slot(controls, MapEntry.Party), lobby);
        lobby.descriptionWindow = Description(root, lobby);
        lobby.helpWindow = PartyLobbyWindows.Help(root);
        lobby.connectWindow = PartyLobbyWindows.Connecting(root);
        lobby.errorWindow = PartyLobbyWindows.Error(root);
        lobby.coinWindow = PartyLobbyWindows.Coins(root, lobby);
        lobby.machiWindow = Matching(root, lobby);
        return lobby;
    }

    /// <summary>
    /// The manager's Start greys the button sprite and disables the collider while no stage has
    /// stars, so both must be set before it runs. The caption and badges hang from the slot rather
    /// than the button node, and the grey tint, set on the button's sprite alone, is not applied to
    /// them.
    /// </summary>
    static void Entry(Node slot, PartyInfoManager lobby)
    {
        var node = slot.Child("bt_party", (0, 8));
        lobby.button = node.Sprite("bt_party", size: (EntrySize, EntrySize));
        lobby.button.Depth = 1;
        lobby.colider = node.GameObject.AddComponent<BoxCollider>();
        lobby.colider.Size = new Vector2(EntrySize, EntrySize);
        node.GameObject.AddComponent<PressSquash>();
        node.GameObject.AddComponent<TouchMessage>().sendObjects.Add(
            new TouchMessage.SendObject(lobby.GameObject, nameof(PartyInfoManager.OpenDescription), ""));
        slot.Label(new("パーティー", "Party"), (0, -30), (90, 22), TextLook.OnColour, 16);
        var free = slot.Child("Free", (26, 36));
        free.Sprite("party_free", size: (54, 26)).Depth = 3;
        free.Label(new("無料", "FREE"), (0, 1), (46, 20), TextLook.OnColour, 14).Depth = 4;
        lobby.freeObjIcon = free.GameObject;
        lobby.newLabel = slot.Label("NEW", (-24, 36), (48, 20), TextLook.OnColour, 15, Look.RibbonShade);
        lobby.newLabel.Depth = 3;
    }

    static MessageWindow Description(Node root, PartyInfoManager lobby) =>
        Kit.Window(root, new("コインパーティー", "Coin Party"), (440, 620), body =>
        {
            body.Label(new("8人でビンゴの早さをきそおう！\n早くビンゴするほどコインがたくさん！", "Race seven players to a bingo!\nThe sooner you call, the more coins."),
                (0, 236), (400, 64), TextLook.OnPaper, 19);
            body.Label(new("ごほうび", "Prizes"), (0, 186), (300, 28), TextLook.OnPaper, 20);
            for (var place = 1; place <= PartyBattleModeManager.Places; place++) Prize(body, place);
            // Left empty here; the manager's Start fills it once from the save record, so it stays
            // blank when there is no record.
            lobby.recordLabel = body.Label("", (0, -38), (400, 26), TextLook.OnPaper, 17);
            Price(body, lobby);
            body.Button(Tone.Second, new("あそびかた", "How to play"), (-112, -226), (176, 64)).Sends(lobby, nameof(PartyInfoManager.OpenHelp));
            body.Button(Tone.Play, new("あそぶ", "Play"), (96, -226), (196, 70)).Sends(lobby, nameof(PartyInfoManager.Play));
        });

    static void Prize(Node body, int place)
    {
        // Four places to a column, counted downwards: place 5 gives column 1 and step 0, so it
        // sits at (98, 142), level with place 1.
        var column = (place - 1) / 4;
        var row = body.Child("Prize " + place, (column == 0 ? -98 : 98, 142 - 44 * ((place - 1) % 4)));
        row.Sprite("list_row", size: (190, 40)).Depth = 1;
        row.Sprite("party_rank_" + place, (-66, 0), (38, 38)).Depth = 2;
        row.Sprite("coin", (0, 0), (26, 26)).Depth = 2;
        var coins = row.Label(PartyBattleModeManager.CoinsFor(place).ToString(System.Globalization.CultureInfo.InvariantCulture), (50, 0), (70, 28), TextLook.OnPaper, 20);
        coins.Depth = 2;
        coins.Alignment = TextAlignment.Right;
    }

    /// <summary>
    /// Coins and Free occupy the same strip, and the manager's Update shows one or the other by the
    /// day's free play. The VIP icon is a child of Coins, so it goes with the price; "x150" only
    /// stands until the first Update writes the real price.
    /// </summary>
    static void Price(Node body, PartyInfoManager lobby)
    {
        var price = body.Child("Price", (0, -110));
        price.Sprite("list_row", size: (300, 60)).Depth = 1;
        var coins = price.Child("Coins");
        coins.Sprite("coin", (-50, 0), (34, 34)).Depth = 2;
        lobby.coinLabel = coins.Label("x150", (22, 0), (96, 32), TextLook.OnPaper, 24);
        lobby.coinLabel.Depth = 2;
        var vip = coins.Sprite("bt_vip", (100, 14), (52, 22));
        vip.Depth = 3;
        lobby.vipPriceIcon = vip.GameObject;
        lobby.CoinObj = coins.GameObject;
        var free = price.Child("Free");
        free.Sprite("party_free", (-92, 0), (76, 34)).Depth = 2;
        free.Label(new("今日は無料！", "Free today!"), (34, 0), (170, 32), TextLook.OnPaper, 22).Depth = 2;
        lobby.freeObj = free.GameObject;
    }

    /// <summary>
    /// Has no close button, since the way on is the seventh arrival, which pays the entry and loads
    /// the race.
    /// </summary>
    static MessageWindow Matching(Node root, PartyInfoManager lobby) =>
        Kit.Window(root, new("マッチング", "Matching"), (440, 600), body =>
        {
            var me = body.Child("Player", (0, 206));
            me.Sprite("list_row", size: (300, 70)).Depth = 1;
            lobby.userAvatar = me.Sprite(PartyArt.DefaultAvatar, (-110, 0), (56, 56));
            lobby.userAvatar.Depth = 2;
            lobby.userName = me.Label("", (30, 0), (200, 30), TextLook.OnPaper, 20);
            lobby.userName.Depth = 2;
            body.Label(new("対戦相手をさがしています", "Finding your rivals"), (0, 150), (380, 28), TextLook.OnPaper, 19);
            lobby.connectionlabel = body.Label("0/7", (0, 118), (120, 30), TextLook.OnPaper, 24);
            // Seats must be added in rising order: ConnectSuccess gives the opponent at index i to
            // infoList[i] and passes i + 1 as its seat number.
            for (var seat = 1; seat <= PartyInfoManager.Seats; seat++) lobby.infoList.Add(Seat(body, seat));
        }, closeButton: false);

    static PartyInfoIndex Seat(Node body, int seat)
    {
        var odd = seat % 2 == 1;
        // Starts beside the panel on the side SetIndex will slide it from, so the parity test must
        // agree with the one there. Seat 4 is even and starts at x -330 in row (4 - 1) / 2 = 1, at
        // height -14.
        var node = body.Child("Seat " + seat, (odd ? PartyInfoIndex.OddStartX : PartyInfoIndex.EvenStartX, SeatRows[(seat - 1) / 2]));
        var row = node.GameObject.AddComponent<PartyInfoIndex>();
        node.Sprite("list_row", size: SeatSize).Depth = 1;
        row.avatar = node.Sprite(PartyArt.DefaultAvatar, (-50, 2), (54, 54));
        row.avatar.Depth = 2;
        row.flag = node.Sprite("flag_world", (-26, -22), (28, 20));
        row.flag.Depth = 3;
        row.username = node.Label("", (30, 0), (96, 26), TextLook.OnPaper, 15);
        row.username.Depth = 2;
        return row;
    }
}
