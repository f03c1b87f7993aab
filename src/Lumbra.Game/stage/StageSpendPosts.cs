using System.Globalization;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;

namespace Lumbra.Game.stage;

/// <summary>The spending logs a play sends: a skill bought with diamonds, and a continue paid with diamonds.</summary>
public static class StageSpendPosts
{
    const string AppVersion = "2";
    const int ContinueCategory = 3, EventContinueCategory = 33;

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A skill bought on the spot: its category, the price, and the diamonds before and after it.</summary>
    public static void SkillBought(int category, int price, int diamondsBefore, int diamondsAfter) => Send(
        category, itemId: 0, usage: price, before: diamondsBefore, after: diamondsAfter, state1: 0, state2: 1, state3: 0);

    /// <summary>A continue paid with diamonds, with the tickets the player holds.</summary>
    public static void ContinueBought(int restTouch, int tickets)
    {
        var category = StageData.EndlessEventFlag || WorldManager.worldMode == WorldManager.Mode.Event1 ? EventContinueCategory : ContinueCategory;
        Send(category, itemId: 1, usage: 1, before: 0, after: 0, state1: restTouch, state2: tickets + 1, state3: tickets);
    }

    static void Send(int category, int itemId, int usage, int before, int after, int state1, int state2, int state3) =>
        StateLinks.Post(URL.InsertUserItems,
        [
            ("device_id", StateLinks.DeviceId), ("item_category", N(category)), ("item_id", N(itemId)),
            ("coin_type", N(WorldManager.GetStageNumberAsServer())), ("coin_usage", N(usage)), ("coin_before", N(before)),
            ("coin_after", N(after)), ("user_state01", N(state1)), ("user_state02", N(state2)), ("user_state03", N(state3)),
            ("app_ver", AppVersion),
        ], null, null);
}
