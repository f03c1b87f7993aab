/*
 * Builds the ranking results window and fills the fields of the RewardManager that drives it. Make
 * adds the manager first, so that Group and Challenge can store their labels, icons and shades in
 * it while the window's body is built. RewardManager.GetReward later writes the results, shows or
 * hides the parts and opens the window.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>The ranking results window: the group result with its rewards above, the challenge result with its trophies below.</summary>
public static class RewardView
{
    /// <summary>
    /// Four possible rewards plus the party tickets, matching the longest row of
    /// RewardManager.SlotX.
    /// </summary>
    const int Slots = 5;

    public static RewardManager Make(Node parent)
    {
        var holder = parent.Child("RankingRewards");
        var reward = holder.GameObject.AddComponent<RewardManager>();
        Button? ok = null;
        reward.window = Kit.Window(holder, new("ランキング報酬", "Ranking Rewards"), (440, 560), body =>
        {
            Group(body.Child("Group", (0, 110)), reward);
            Challenge(body.Child("Challenge", (0, -90)), reward);
            ok = body.Button(Tone.Confirm, "OK", (0, -222), (180, 60));
        });
        // Wired after the window is made, because the button's target is the window that
        // Kit.Window returns.
        ok!.Sends(reward.window, nameof(MessageWindow.Close));
        return reward;
    }

    static void Group(Node half, RewardManager reward)
    {
        half.Sprite("list_row", size: (400, 170));
        half.Label(new("グループイベント", "Group event"), (0, 60), (360, 30), fontSize: 22);
        reward.groupRankLabel = half.Label("", (0, 24), (360, 30), fontSize: 20);
        for (var i = 0; i < Slots; i++)
        {
            // The slots start stacked at x 0; RewardManager spreads them by the number of rewards
            // and keeps this same y.
            var slot = half.Child("Slot " + i, (0, -20));
            var icon = slot.Sprite("coin", (0, -4), (48, 48));
            icon.Depth = 2;
            var num = slot.Label("", (0, -38), (76, 24), fontSize: 18);
            num.Depth = 3;
            // The list order counts: slot i shows reward i, and the slot after the last reward
            // shows the tickets.
            reward.groupRewardList.Add(new RewardManager.ItemSlot { root = slot.GameObject, itemSprite = icon, itemNum = num });
        }
        reward.groupFilter = Shade(half, new("結果はありません", "No result"));
    }

    static void Challenge(Node half, RewardManager reward)
    {
        half.Sprite("list_row", size: (400, 190));
        reward.challengeLabel = half.Label(new("チャレンジ", "Challenge"), (0, 68), (360, 30), fontSize: 22).GameObject;
        reward.challengeRankLabel = half.Label("", (0, 34), (380, 30), fontSize: 18);
        reward.challengeRewardIcon = half.Sprite("Trophy_3", (-50, -30), (72, 72));
        reward.challengeRewardIcon.Depth = 2;
        // Both fields point at one sprite, so hiding either hides both, and the trophy earned
        // replaces the picture set above.
        reward.getTrophyIcon = reward.challengeRewardIcon;
        reward.getTrophyNum = half.Label("", (40, -30), (100, 34), fontSize: 26);
        reward.challengeFilter = Shade(half, new("結果はありません", "No result"));
    }

    /// <summary>
    /// Covers a half that has no result. Depths 8 and 9 put it over the icons at 2 and the numbers
    /// at 3, which show through faintly at 0.85 opacity.
    /// </summary>
    static GameObject Shade(Node half, Text text)
    {
        var node = half.Child("Shade");
        var fill = node.GameObject.AddComponent<Fill>();
        fill.Size = new System.Numerics.Vector2(400, 150);
        fill.Color = Look.Paper.WithAlpha(0.85f);
        fill.Depth = 8;
        node.Label(text, (0, 0), (300, 30), fontSize: 20).Depth = 9;
        return node.GameObject;
    }
}
