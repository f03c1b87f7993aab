using Lumbra.Game.state;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The reward kinds that a result may pay (the first-rival rewards and the event's prizes), their counters in the
/// player record and their icons. The caller saves the record.
/// </summary>
public static class ResultGrant
{
    public const int ContinueTicket = 3, Hammer = 11, Rainbow = 12, Slow = 14, Diamond = 21, EventContinueTicket = 33;
    public const int Vip1 = 75, VipKinds = 4, Ticket = 79;

    static readonly Dictionary<int, (string icon, Func<SaveData.Data, int> read, Action<SaveData.Data, int> write)> Kinds = new()
    {
        [ContinueTicket] = ("ticket", d => d.continuePoint, (d, v) => d.continuePoint = v),
        [Hammer] = ("skill_1_on", d => d.hammerPoint, (d, v) => d.hammerPoint = v),
        [Rainbow] = ("skill_2_on", d => d.rainbowPoint, (d, v) => d.rainbowPoint = v),
        [Slow] = ("skill_3_on", d => d.slowPoint, (d, v) => d.slowPoint = v),
        [Diamond] = ("diamond", d => d.diamondPoint, (d, v) => d.diamondPoint = v),
        [EventContinueTicket] = ("ticket", d => d.eventContinueTicket, (d, v) => d.eventContinueTicket = v),
        [Ticket] = ("ticket", d => d.ticket, (d, v) => d.ticket = v),
    };

    public static string IconOf(int kind) =>
        kind >= Vip1 && kind < Vip1 + VipKinds ? "icon_vipcard_" + (kind - Vip1 + 1) : Kinds.TryGetValue(kind, out var k) ? k.icon : "diamond";

    /// <summary>Adds to the record's counter of the kind and gives the new amount; 0 for a kind without a counter.</summary>
    public static int Give(SaveData.Data data, int kind, int amount)
    {
        if (!Kinds.TryGetValue(kind, out var k)) return 0;
        var now = k.read(data) + amount;
        k.write(data, now);
        return now;
    }
}
