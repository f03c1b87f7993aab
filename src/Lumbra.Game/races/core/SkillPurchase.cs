using Lumbra.Game.economy;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.core;

/// <summary>
/// A race's purchase of one skill for diamonds: the price comes off the record and the spending is logged; short
/// of diamonds, the diamond window opens and nothing changes.
/// </summary>
public static class SkillPurchase
{
    /// <summary>The spending log's item category of each skill.</summary>
    public static BuyDiamondWindow.Category Category(RaceSkill kind) => kind switch
    {
        RaceSkill.Free => BuyDiamondWindow.Category.Hammer,
        RaceSkill.Search => BuyDiamondWindow.Category.Rainbow,
        _ => BuyDiamondWindow.Category.Slow,
    };

    /// <summary>Gives whether the skill was paid for; a kind that is no skill buys nothing.</summary>
    public static bool Pay(RaceSkill kind, MessageWindow? diamondWindow)
    {
        if (!Enum.IsDefined(kind) || SaveData.instance?.data is not { } d) return false;
        var price = RaceSkills.Price(kind);
        if (d.diamondPoint < price)
        {
            diamondWindow?.Open();
            return false;
        }
        var before = d.diamondPoint;
        d.diamondPoint -= price;
        BuyDiamondWindow.SendUserItemsData((int)Category(kind), 0, WorldManager.GetStageNumberAsServer(), 0, 1, 0, price, before, d.diamondPoint);
        return true;
    }
}
