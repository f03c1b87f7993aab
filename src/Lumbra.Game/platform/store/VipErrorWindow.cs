using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Kest.Android;

/// <summary>
/// The popup of a VIP purchase refused for now: VIP ranks are sold once the map's daily check has brought the
/// player's VIP state up to date from the server. One per scene, made when first needed.
/// </summary>
public static class VipErrorWindow
{
    public const string Name = "VIP Error";

    public static MessageWindow Find()
    {
        if (GameObject.Find(Name)?.GetComponentInChildren<MessageWindow>(includeInactive: true) is { } shown) return shown;
        Node root = new GameObject(Name);
        Button? ok = null;
        var window = Kit.Window(root, "VIP", (400, 320), body =>
        {
            body.Sprite("sale_vip_1", (0, 60), (76, 56));
            body.Label(new("サーバーとつながってから\nもう一度ためしてね", "Try again once the game\nhas reached its server"), (0, -15), (340, 70),
                TextLook.OnPaper, Look.BodyText);
            ok = body.Button(Tone.Confirm, "OK", (0, -95), (180, 64));
        });
        ok!.Sends(window, nameof(MessageWindow.Close));
        window.GameObject.AddComponent<Lumbra.Game.economy.OpensOnTop>().Watch(window);
        return window;
    }
}
