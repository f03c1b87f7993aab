using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The first-play sale popup of the header: the starter pack, what is in it, the time left of the offer (the
/// header's second copy of the sale timer) and the way to the store, where the pack is sold.
/// </summary>
public static class SaleWindowView
{
    public static MessageWindow Make(Node root, Header header)
    {
        var window = Kit.Window(root, new("はじめてセール", "First-play sale"), (420, 540), body =>
        {
            body.Sprite("starter_pack", (0, 130), (150, 150));
            body.Label(new("スターターパック", "Starter pack"), (0, 28), (360, 40), TextLook.OnPaper, Look.CaptionText);
            body.Label(new("ダイヤ25個と\nアイテム4しゅるいのセット", "25 diamonds and\na set of 4 kinds of items"), (0, -30), (360, 64), TextLook.OnPaper, Look.BodyText);
            var left = body.Child("Time left", (0, -96));
            left.Sprite("counter_pill", size: (300, 44));
            left.Label(new("のこり", "Time left"), (-78, 0), (120, 30), TextLook.OnPaper, 18f);
            header.saleTimerLabel2 = left.Label("", (54, 0), (140, 32), TextLook.OnPaper, Look.BodyText);
            body.Button(Tone.Danger, new("ショップへ", "To the shop"), (0, -176), (240, 68)).Sends(header, nameof(Header.OpenSaleStore));
        });
        window.GameObject.AddComponent<economy.OpensOnTop>().Watch(window);
        return window;
    }
}
