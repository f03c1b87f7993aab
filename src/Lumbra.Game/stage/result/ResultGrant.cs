using Lumbra.Game.state;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The reward kinds that a result may pay (the first-rival rewards and the event's prizes) and their icons; the
/// economy's grant pays them.
/// </summary>
public static class ResultGrant
{
    public const int ContinueTicket = 3, Hammer = 11, Rainbow = 12, Slow = 14, Diamond = 21, EventContinueTicket = 33;
    public const int Vip1 = 75, VipKinds = 4, Ticket = 79;

    /// <summary>The result's own VIP cards; every other kind shows the economy's icon.</summary>
    public static string IconOf(int kind) =>
        kind >= Vip1 && kind < Vip1 + VipKinds ? "icon_vipcard_" + (kind - Vip1 + 1)
        : economy.BuyDiamondWindow.IconName((economy.BuyDiamondWindow.Category)kind, 0) is { Length: > 0 } icon ? icon : "diamond";

    /// <summary>Pays through the economy's grant, which saves; gives the new amount, 0 for a kind without a counter.</summary>
    public static int Give(SaveData.Data data, int kind, int amount) =>
        economy.BuyDiamondWindow.GetItem((economy.BuyDiamondWindow.Category)kind, 0, amount, 0, false);
}
