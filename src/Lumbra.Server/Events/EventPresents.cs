using Lumbra.Server.Accounts;
using Lumbra.Server.Presents;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Events;

/// <summary>
/// What the events and the stages pay into the player's present box: diamonds as a count, a VIP rank as hours, a
/// dog as one of its kind with the dog's number as the item. Each is given under a source of its own (a threshold
/// of an event, a stage's dog), so however often its post comes again, it is given once.
/// </summary>
public static class EventPresents
{
    /// <summary>The reward kinds of the catalogue that event rewards become: diamonds, and the VIP ranks Bronze to Platinum.</summary>
    public const int DiamondKind = 21, FirstVipKind = 75;

    const int DogKind = 41;

    public static void Ensure(SqliteConnection c, SqliteTransaction t) => PresentStore.Ensure(c, t);

    /// <summary>Puts a present in the box under its source unless that source gave one already; true when it was new.</summary>
    public static bool GiveOnce(SqliteConnection c, SqliteTransaction t, long userId, int kind, int amount, int item, string source, string now)
    {
        var japanese = AccountStore.Row(c, t, userId).country_code == "JP";
        var message = kind == DogKind ? (japanese ? "新しいおともだち！" : "A new friend!") : (japanese ? "イベントの報酬" : "Event reward");
        return PresentStore.GiveOnce(c, t, userId, kind, amount, item, message, source, Dates.Load(now));
    }

    /// <summary>The catalogue kind of a threshold's reward code, or null for a code the events do not know.</summary>
    public static int? Kind(int rewardType) => rewardType switch
    {
        EventSets.Diamonds => DiamondKind,
        >= EventSets.VipBronze and <= EventSets.VipPlatinum => FirstVipKind + rewardType - EventSets.VipBronze,
        _ => null,
    };

    /// <summary>Puts a threshold's reward in the box unless it is there already; true when it was new.</summary>
    public static bool PayOnce(SqliteConnection c, SqliteTransaction t, long userId, long eventId, Threshold reached, string now)
    {
        if (Kind(reached.reward_type) is not { } kind) return false;
        return GiveOnce(c, t, userId, kind, reached.reward_value, item: 1, $"event:{eventId}:{reached.id}", now);
    }

    public static IReadOnlyList<(int category, int amount, string source, int item)> Of(SqliteConnection c, SqliteTransaction t, long userId) =>
        PresentStore.FromSources(c, t, userId);
}
