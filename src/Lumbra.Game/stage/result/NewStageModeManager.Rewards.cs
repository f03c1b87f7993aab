/*
 * Pays the first-rival reward of a clear and turns the answer to the event score into a prize
 * notice. Neither popup is opened here: the code fills in icons and labels, then raises
 * firstRivalOpenFlag or eventRewardGet, which AllEnd reads once the result has played out. Success
 * and failure of the event request both end in EventResultOpen, so a failed request does not hold
 * the result panel back.
 */
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;
using Lumbra.Game.framework.requests;

namespace Lumbra.Game.stage;

/// <summary>The first-rival reward of a clear and the map event's answer to the event score.</summary>
public sealed partial class NewStageModeManager
{
    const int RivalRewards = 4, LastRivalWithNext = 3;

    /// <summary>The answer to the event score: whether the event has ended and what the stars reached.</summary>
    public sealed class RewardJson
    {
        public bool eof;
        public string error = "";
        public string serverDateTime = "";
        public bool evenEndFlag;
        public int rewardType;
        public int rewardValue;
    }

    // Paid on the first clear of the rival's stage only; the flag is spent with it.
    void FirstRivalReward(SaveData.Data data)
    {
        var flag = firstRivalFlag;
        // Cleared before the checks, so a play in another world mode or an unusable entry spends
        // the flag too, without a reward.
        firstRivalFlag = 0;
        if (flag > RivalRewards || WorldManager.worldMode != WorldManager.Mode.Normal) return;
        var entries = DiamondShop.FirstRivalIncentive.Split('&');
        if (flag > entries.Length) return;
        // Entries are kind_amount pairs joined by &, and the flag counts them from 1: with
        // "3_1&21_5", flag 2 gives kind 21, amount 5 and the label x5.
        var parts = entries[flag - 1].Split('_');
        if (parts.Length < 2 || !int.TryParse(parts[0], out var kind) || !int.TryParse(parts[1], out var amount)) return;
        if (firstRivalDiamondSprite is not null) firstRivalDiamondSprite.SpriteName = ResultGrant.IconOf(kind);
        SetLabel(firstRivalDiamondNum, "x" + amount);
        ResultGrant.Give(data, kind, amount);
        SetLabel(firstRivalDescription, flag <= LastRivalWithNext
            ? new Text("報酬を獲得しました！\nステージ" + nextRivalstage + "をクリアするとさらに豪華な報酬がもらえます",
                "You got a reward!\nIf you clear the next " + nextRivalstage + "stage you will get rewards!")
            : new Text("報酬を獲得しました！", "You got a reward!"));
        SaveData.instance?.Save();
        StagePosts.FirstRival(flag);
        // Raised only after the grant, so the early returns above leave the popup shut.
        firstRivalOpenFlag = true;
    }

    public void EventSendSuccess(JsonOperation op)
    {
        if (op.GetJson<RewardJson>() is { } answer)
        {
            ShowEventReward(answer);
            ResultArrival.eventEndFlag = answer.evenEndFlag;
        }
        // Runs outside the check, so an answer that gives no RewardJson still opens the result.
        EventResultOpen();
    }

    public void EventSendFailure(JsonOperation op) => EventResultOpen();

    void ShowEventReward(RewardJson answer)
    {
        // Zero or less means no prize: eventRewardGet stays as it was and the popup's words are
        // left alone.
        if (answer.rewardType <= 0) return;
        var body = new Text("報酬に必要な星数に到達したのでVIPを獲得しました！\nVIPは自動で反映され、開始されます。\n",
            "As we exceeded the star necessary for the reward, we won a VIP!\nVIP is automatically reflected and started..");
        eventRewardGet = true;
        if (answer.rewardType == 1)
        {
            SetSprite(eventRewardSprite, ResultGrant.IconOf(ResultGrant.Diamond));
            body = new Text("報酬に必要な星数に到達したのでアイテムを獲得しました！\nプレセントBOXからお受け取りください。",
                "You've won the item because you've crossed the stars you need for a reward!\nPlease receive from Present Box.");
            SetLabel(eventRewardLabel, Shown.Number(answer.rewardValue));
        }
        else if (answer.rewardType <= ResultGrant.VipKinds + 1)
        {
            // Types 2 to 5 become kinds 75 to 78: type 3 gives 75 + 3 - 2 = 76, drawn as
            // icon_vipcard_2.
            SetSprite(eventRewardSprite, ResultGrant.IconOf(ResultGrant.Vip1 + answer.rewardType - 2));
            SetLabel(eventRewardLabel, Shown.Number(answer.rewardValue) + "h");
        }
        if (evenrRewardWindow is not null) SetLabel(evenrRewardWindow.textMesh, body);
    }

    void EventResultOpen()
    {
        if (resultWindow is { } panel && !panel.GameObject.ActiveSelf) panel.GameObject.SetActive(true);
        resultWindow?.Open();
        loadIcon?.SetActive(false);
    }

    static void SetSprite(Lumbra.Engine.SpriteView? view, string name)
    {
        if (view is not null) view.SpriteName = name;
    }
}
