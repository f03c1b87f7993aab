using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Group = Lumbra.Game.economy.LoginBonus.LoginBonusFlag.GroupMstIncentiveDto;

namespace Lumbra.Game.economy;

/// <summary>
/// The results of last week's challenge and group rankings, shown once when the daily check brings them: the
/// challenge rank earns small trophies, the group rank its rewards, and the server is told that both were taken.
/// </summary>
public sealed class RewardManager : Behaviour
{
    const int GrantItemId = 1;
    const float SlotY = -20f;

    /// <summary>The x of each slot by the number of rewards (the last slot holds the party tickets).</summary>
    static readonly float[][] SlotX =
    [
        [],
        [50, -50],
        [100, 0, -100],
        [135, 45, -45, -135],
        [150, 73, -4, -81, -158],
    ];

    public MessageWindow? window;
    public GameObject? groupFilter, challengeFilter, challengeLabel;
    public Label? groupRankLabel, challengeRankLabel, getTrophyNum;
    public SpriteView? challengeRewardIcon, getTrophyIcon;
    public readonly List<ItemSlot> groupRewardList = [];

    /// <summary>One reward of the group half: its icon and amount.</summary>
    public sealed class ItemSlot
    {
        public GameObject? root;
        public SpriteView? itemSprite;
        public Label? itemNum;
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void GetReward(int groupRank, Group groupIncentive, int challengeRank, int challengePoint)
    {
        var open = Challenge(challengeRank, challengePoint);
        open |= GroupHalf(groupRank, groupIncentive ?? new Group());
        if (open) window?.Open();
    }

    bool Challenge(int rank, int point)
    {
        var none = rank < 0 && point < 0;
        Shown.Active(challengeLabel, !none);
        Shown.Active(challengeRankLabel?.GameObject, !none);
        Shown.Active(challengeRewardIcon?.GameObject, !none);
        Shown.Active(getTrophyIcon?.GameObject, !none);
        Shown.Active(getTrophyNum?.GameObject, !none);
        Shown.Active(challengeFilter, none);
        if (none) return false;
        Words.Say(challengeRankLabel, rank < 1 ? new Text("圏外", "Index out of range")
            : new Text("結果:" + N(rank) + "位 クリアシート数" + N(point), "Ranking:" + N(rank) + "Cleared sheets" + N(point)));
        if (rank > 0)
        {
            TrophyGet(rank);
            // The server forgets the result once told, so the trophies are stored before it is.
            SaveData.instance?.Save();
            JsonManager.Create(URL.WGetReward, [Post.DeviceID, MainManager.DeviceId])?.Start();
        }
        return true;
    }

    bool GroupHalf(int rank, Group g)
    {
        if (rank < 0 && g.incentive_type_1 < 1)
        {
            Shown.Active(groupRankLabel?.GameObject, false);
            foreach (var slot in groupRewardList) Shown.Active(slot.root, false);
            Shown.Active(groupFilter, true);
            return false;
        }
        Words.Say(groupRankLabel, rank < 1 ? new Text("圏外", "Index out of range") : new Text("結果:" + N(rank) + "位", "Ranking:" + N(rank)));
        Shown.Active(groupRankLabel?.GameObject, true);
        Shown.Active(groupFilter, false);
        // The slots show exactly what is granted: each reward with a kind, then the party tickets.
        var rewards = new[] { (g.incentive_type_1, g.incentive_value_1), (g.incentive_type_2, g.incentive_value_2),
            (g.incentive_type_3, g.incentive_value_3), (g.incentive_type_4, g.incentive_value_4) }.Where(r => r.Item1 > 0).ToArray();
        var b = rewards.Length;
        for (var i = 0; i < groupRewardList.Count; i++) Shown.Active(groupRewardList[i].root, b > 0 && i <= b);
        if (b == 0) return false;
        var ticketKind = Prefs.GetInt(BuyDiamondWindow.PartyEventIdKey) > 3 ? BuyDiamondWindow.Category.ticket : BuyDiamondWindow.Category.buyticket;
        for (var i = 0; i <= b && i < groupRewardList.Count; i++)
        {
            var slot = groupRewardList[i];
            if (slot.root is not null) slot.root.Transform.LocalPosition = new Vector3(SlotX[b][i], SlotY, 0);
            var (kind, value) = i < b ? ((BuyDiamondWindow.Category)rewards[i].Item1, rewards[i].Item2) : (ticketKind, g.ticket_value);
            Words.Say(slot.itemNum, "x" + N(value));
            BuyDiamondWindow.SetSpriteName(slot.itemSprite, kind, GrantItemId);
        }
        foreach (var (kind, value) in rewards) BuyDiamondWindow.GetItem((BuyDiamondWindow.Category)kind, GrantItemId, value, 0, true);
        if (g.ticket_value > 0) BuyDiamondWindow.GetItem(ticketKind, GrantItemId, g.ticket_value, 0, true);
        JsonManager.Create(URL.GroupGetReward, [Post.DeviceID, MainManager.DeviceId])?.Start();
        return true;
    }

    /// <summary>Adds the trophies of a challenge rank and shows them.</summary>
    public void TrophyGet(int rank)
    {
        var (sprite, count) = TrophyTable.Give(rank);
        if (getTrophyIcon is not null) getTrophyIcon.SpriteName = sprite;
        Words.Say(getTrophyNum, "x" + N(count));
    }
}
