/*
 * Turns one spending into named text fields and posts them to the InsertUserItems address, with
 * null for both trailing arguments of Post.
 */
using System.Globalization;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>The spending log's post, in the shape every spending of the game takes; nothing waits for it.</summary>
public static class SpendingLog
{
    /// <summary>
    /// All arguments are ints, so a swapped pair still compiles. The item amounts come before the
    /// coin amounts here but go out last, as user_state01 to 03, and stageNumber travels as
    /// coin_type.
    /// </summary>
    public static void Send(int itemCategory, int itemId, int stageNumber, int itemNum, int itemBefore, int itemAfter,
        int value, int before, int after)
    {
        static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
        StateLinks.Post(framework.server.URL.InsertUserItems,
        [
            ("device_id", StateLinks.DeviceId),
            ("item_category", N(itemCategory)),
            ("item_id", N(itemId)),
            ("coin_type", N(stageNumber)),
            ("coin_usage", N(value)),
            ("coin_before", N(before)),
            ("coin_after", N(after)),
            ("user_state01", N(itemNum)),
            ("user_state02", N(itemBefore)),
            ("user_state03", N(itemAfter)),
        ], null, null);
    }
}
