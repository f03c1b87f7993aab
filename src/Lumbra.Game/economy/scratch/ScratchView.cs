/*
 * Builds the scratch game's windows under one holder and wires them to ScratchManager and
 * CollectionManager. Make fills each window in a callback that leaves its buttons and templates in
 * locals or manager fields, then connects them by method name. Only one card and one rack are
 * built here: ScratchManager.Deal and CollectionManager.Show copy them when first opened and then
 * hide the templates.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>The scratch cards of the map: the round button, the panel of nine cards, its prize and shortage windows, and the collection shelf.</summary>
public static class ScratchView
{
    const float CardWidth = 112f, CardHeight = 116f, SealSize = 84f;
    /// <summary>
    /// The rack copies are not spaced by RackHeight: CollectionManager.Show steps them down by its
    /// own 130, so a taller rack needs that step raised too.
    /// </summary>
    const float ShelfWidth = 410f, ShelfHeight = 500f, RackHeight = 124f;

    public static ScratchManager Make(Node root, Node controls)
    {
        var holder = root.Child("Scratch");
        var scratch = holder.GameObject.AddComponent<ScratchManager>();
        // Apart from the cards: messages go by name to every component of an object, and both have an Open.
        var shelf = holder.Child("Shelf").GameObject.AddComponent<CollectionManager>();
        Button? shelfButton = null;
        scratch.window = Kit.Window(holder, new("スクラッチ", "Scratch Cards"), (450, 660), body =>
        {
            body.Label(new("1まい 300コインでシールをゲット！", "300 coins a card: peel it for a seal!"), (0, 250), (400, 30), fontSize: 20);
            scratch.scratchBase = Card(body.Child("Cards", (0, 40)));
            shelfButton = body.Button(Tone.Second, new("コレクション", "Collection"), (0, -262), (220, 60));
        });
        // Relies on Kit.Window having run its callback before returning; otherwise the button
        // would still be null here.
        shelfButton!.Sends(shelf, nameof(CollectionManager.Open));
        Button? ok = null;
        scratch.getWindow = Kit.Window(holder, new("シールゲット！", "New seal!"), (380, 380), body =>
        {
            body.Sprite("scratch_card", (0, 50), (CardWidth * 1.3f, CardHeight * 1.3f)).Depth = 1;
            // Only a starting picture: ScratchManager.GetItem sets the seal won, and shows the new
            // mark only when it was fresh, before opening this window.
            scratch.getItem = body.Sprite("collection_1_1", (0, 50), (SealSize * 1.3f, SealSize * 1.3f));
            scratch.getItem.Depth = 2;
            scratch.newLabel = ProfileParts.NewMark(body, (70, 110));
            scratch.newLabel.GetComponent<SpriteView>()!.Depth = 3;
            scratch.newLabel.GetComponentInChildren<Label>()!.Depth = 4;
            ok = body.Button(Tone.Confirm, "OK", (0, -115), (180, 60));
        });
        // The button closes the window that contains it, and that window is only known once
        // Kit.Window has returned.
        ok!.Sends(scratch.getWindow, nameof(MessageWindow.Close));
        scratch.errorWindow = Notice(holder, new("コイン", "Coins"), new("コインが足りません。", "You do not have enough coins."));
        // The row callback stores its rack as the template from which CollectionManager.Show makes
        // thirty.
        shelf.window = Kit.Window(shelf.GameObject, new("コレクション", "Collection"), (450, 620), body =>
            body.List((0, -10), (ShelfWidth, ShelfHeight), RackHeight, 1, (row, _) => shelf.rackBase = Rack(row)));
        MapButton(MapEntries.Slot(controls, MapEntry.Scratch), scratch);
        return scratch;
    }

    // The template card, at the top left of the three by three cards.
    static ScratchObject Card(Node cards)
    {
        // Must agree with the steps of ScratchManager, x = 128 and y = 130: adding columns and
        // subtracting rows puts the cards at -128, 0 and 128 across and 130, 0 and -130 down,
        // centred on their parent.
        var node = cards.Child("Card", (-128, 130));
        var card = node.GameObject.AddComponent<ScratchObject>();
        node.Sprite("scratch_card", size: (CardWidth, CardHeight)).Depth = 1;
        card.item = node.Sprite("collection_1_1", size: (SealSize, SealSize));
        card.item.Depth = 2;
        card.silver = node.Sprite("s_seal_1", size: (CardWidth, CardHeight));
        card.silver.Depth = 3;
        // The collider lies on the cover, and ScratchManager.Scratch disables it once the card is
        // paid for; ScratchObject.Deal enables it again.
        card.cover = card.silver.GameObject.AddComponent<BoxCollider>();
        card.cover.Size = new Vector2(CardWidth, CardHeight);
        // The touch lands on the cover's object but Tap belongs to the card's, so the message is
        // addressed to the parent node.
        card.silver.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(node.GameObject, nameof(ScratchObject.Tap), ""));
        return card;
    }

    /// <summary>
    /// The row must already carry a SpriteView, which becomes the rack's face. Left to right the
    /// places are colours 1 to 3, because CollectionManager.Show numbers them in the order item1,
    /// item2, item3.
    /// </summary>
    static Rack Rack(Node row)
    {
        var face = row.GameObject.GetComponent<SpriteView>()!;
        face.SpriteName = "collection_rack";
        var rack = row.GameObject.AddComponent<Rack>();
        rack.item1 = Place(row, -122);
        rack.item2 = Place(row, 0);
        rack.item3 = Place(row, 122);
        return rack;
    }

    static CollectionObject Place(Node row, float x)
    {
        var node = row.Child("Place", (x, 10));
        var place = node.GameObject.AddComponent<CollectionObject>();
        // CollectionObject.Update renames and tints this sprite from the place's id, colour and
        // count.
        place.sprite = node.Sprite("collection_1_1", size: (76, 76));
        place.sprite.Depth = 2;
        place.numLabel = node.Label("", (30, -40), (60, 24), TextLook.OnColour, 18);
        place.numLabel.Depth = 3;
        return place;
    }

    static MessageWindow Notice(Node holder, Text title, Text body)
    {
        Button? ok = null;
        var made = Kit.Window(holder, title, (400, 300), node =>
        {
            node.Label(body, (0, 30), (340, 80));
            ok = node.Button(Tone.Confirm, "OK", (0, -80), (180, 60));
        });
        ok!.Sends(made, nameof(MessageWindow.Close));
        return made;
    }

    static void MapButton(Node slot, ScratchManager scratch)
    {
        MapRoundButton.Make(slot, "bt_scratch", scratch, nameof(ScratchManager.Open));
    }
}
