using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>
/// The VIP half of the daily check: the rank in force sets the extra lives and the shorter wait for a life, and a
/// VIP's first visit of a day brings the next item of the VIP list.
/// </summary>
public sealed partial class LoginBonus
{
    public MessageWindow? vipMessageWindow;
    public SpriteView? vipIcon, vipNextIcon;
    public List<Items> vipItems = [];

    const string MovesUp = "moves_up";
    static readonly Vector2 MovesUpSize = new(113, 110), MovesUpNextSize = new(79, 70);

    /// <summary>The extra lives and the minutes off each life's wait of ranks 1 to 4, from the server-driven settings.</summary>
    static readonly (Func<int> lives, Func<int> minutes)[] VipRanks =
    [
        (() => DiamondShop.VipBronzeLifeLimit, () => DiamondShop.VipBronzeCoolTime),
        (() => DiamondShop.VipSilverLifeLimit, () => DiamondShop.VipSilverCoolTime),
        (() => DiamondShop.VipGoldLifeLimit, () => DiamondShop.VipGoldCoolTime),
        (() => DiamondShop.VipPlatinumLifeLimit, () => DiamondShop.VipPlatinumCoolTime),
    ];

    static void EndVip()
    {
        if (SaveData.instance is not { } s) return;
        s.data.addChance = 0;
        s.addChanceMinusTime = 0;
        s.data.vip_id = 0;
        s.vip_remaining_time = 0;
    }

    void VipRefresh(LoginBonusFlag answer, bool firstLogin)
    {
        if (answer.vip_remaining_time <= 0 || SaveData.instance is not { } s)
        {
            EndVip();
            return;
        }
        s.data.vip_id = answer.vip_id;
        s.vip_remaining_time = answer.vip_remaining_time;
        if (answer.vip_id is >= 1 and <= 4)
        {
            var rank = VipRanks[answer.vip_id - 1];
            s.data.addChance = rank.lives();
            s.addChanceMinusTime = rank.minutes() * 60;
        }
        // Counted once a day: a count at every visit of the map would skip items of the VIP list.
        if (firstLogin) s.data.totalVipLoginDay++;
        var day = s.data.totalVipLoginDay;
        var n = vipItems.Count;
        if (n == 0 || day < 1) return;
        ShowVipItem(vipIcon, vipItems[(day - 1) % n], MovesUpSize);
        ShowVipItem(vipNextIcon, vipItems[day % n], MovesUpNextSize);
        if (firstLogin) presentBonus(vipItems[(day - 1) % n]);
    }

    static void ShowVipItem(SpriteView? icon, Items item, Vector2 movesUpSize)
    {
        if (icon is null) return;
        icon.SpriteName = spriteItemNames[(int)item];
        if (icon.SpriteName == MovesUp) icon.Size = movesUpSize;
    }

    /// <summary>The VIP button of the calendar: the VIP window, for a VIP only.</summary>
    public void OpenVip()
    {
        if ((Record?.vip_id ?? 0) > 0) vipMessageWindow?.Open();
    }
}
