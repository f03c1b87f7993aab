/*
 * Puts the party event on the map. Make creates the lobby manager on a node of its own, builds the
 * map button that opens it, links it to the header's diamond shop and then lets PartyLobbyWindows
 * build the windows. The parts that change later are stored in the lobby's fields, and the login
 * check and the time left start hidden.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// The party event on the map: its round button in the right column (locked until a first stage result) with the
/// time left and the login-ticket check, and the lobby's windows.
/// </summary>
public static class PartyLobbyView
{
    /// <summary>
    /// Used for both the picture and the collider, so the area that takes a tap matches what is
    /// seen.
    /// </summary>
    const float EntrySize = 64f;

    public static NewPartyBattleInfoManager Make(Node root, Node controls, StageSelectManager map)
    {
        var lobby = root.Child("Party event").GameObject.AddComponent<NewPartyBattleInfoManager>();
        Entry(MapEntries.Slot(controls, MapEntry.PartyEvent), lobby);
        // A map without a header, or a header without that window, leaves both shop fields null.
        lobby.diamondshopWindow = map.header?.diamondShopWindow;
        lobby.diamondShop = lobby.diamondshopWindow?.GetComponentInChildren<DiamondShop>(true);
        PartyLobbyWindows.Make(root, lobby);
        return lobby;
    }

    static void Entry(Node slot, NewPartyBattleInfoManager lobby)
    {
        var node = slot.Child("Party button");
        var face = node.Sprite("bt_partyevent_off", size: (EntrySize, EntrySize));
        face.Depth = 1;
        lobby.newPartyButton = face;
        var collider = node.GameObject.AddComponent<BoxCollider>();
        collider.Size = new Vector2(EntrySize, EntrySize);
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(lobby.GameObject, nameof(NewPartyBattleInfoManager.Open), ""));
        var lockTest = node.GameObject.AddComponent<NewPartyBattleButton>();
        lockTest.button = face;
        lockTest.colider = collider;
        // The second target of the same tap: the lobby's Open is listed first, then the button's
        // own lock test, which holds the face and the collider.
        tap.sendObjects.Add(new TouchMessage.SendObject(node.GameObject, nameof(NewPartyBattleButton.Open), ""));

        var check = node.Sprite("checkmark", (22, 22), (26, 26));
        check.Depth = 3;
        check.GameObject.SetActive(false);
        lobby.partyLoginCheck = check.GameObject;

        var time = slot.Child("Time", (-88, 0));
        time.Sprite("counter_pill", size: (104, 30)).Depth = 2;
        lobby.timeLimitLabel = time.Label("", (0, 0), (94, 22), TextLook.OnPaper, 15);
        lobby.timeLimitLabel.Depth = 3;
        // The holder is hidden and not just the label, so pill and time appear and vanish
        // together.
        time.GameObject.SetActive(false);
        lobby.timeLimitObj = time.GameObject;
    }
}
