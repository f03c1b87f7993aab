namespace Lumbra.Server.Daily;

/// <summary>
/// The segments of the two prize wheels that the daily check hands out. Each wheel's weights sum to 100; the
/// segments are drawn equally wide, so the odds are not what the wheel's look suggests.
/// </summary>
public static class WheelPrizes
{
    public const int DailyWheel = 1, TicketWheel = 10;

    // Reward kinds that the client's grant knows and has an icon for.
    const int Coin = 1, Continue = 3, Life = 5, Hammer = 11, Rainbow = 12, Bomb = 15, Diamond = 21, PartyTicket = 79;

    public sealed record Segment(int id, int r_id, string name, int weight, int e_cat, int e_id, int e_vol);

    public static readonly Segment[] All =
    [
        new(1, DailyWheel, "coin100", 25, Coin, 0, 100),
        new(2, DailyWheel, "life1", 20, Life, 0, 1),
        new(3, DailyWheel, "hammer1", 12, Hammer, 0, 1),
        new(4, DailyWheel, "coin300", 10, Coin, 0, 300),
        new(5, DailyWheel, "rainbow1", 10, Rainbow, 0, 1),
        new(6, DailyWheel, "bomb1", 10, Bomb, 0, 1),
        new(7, DailyWheel, "continue1", 8, Continue, 0, 1),
        new(8, DailyWheel, "diamond3", 5, Diamond, 0, 3),
        new(11, TicketWheel, "ticket1", 40, PartyTicket, 0, 1),
        new(12, TicketWheel, "coin100", 15, Coin, 0, 100),
        new(13, TicketWheel, "ticket2", 25, PartyTicket, 0, 2),
        new(14, TicketWheel, "life1", 10, Life, 0, 1),
        new(15, TicketWheel, "ticket3", 10, PartyTicket, 0, 3),
    ];
}
