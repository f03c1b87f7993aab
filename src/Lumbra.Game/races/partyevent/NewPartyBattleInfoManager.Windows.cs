/*
 * Runs the lobby's windows in a fixed chain: Open shows the description, OpenEnd follows with a
 * waiting weekly reward or the login tickets, and RewardClose goes on to the tickets after the
 * reward. GetRanking asks the server when rankingChangeFlag is set and otherwise reopens the rows
 * it already has. Windows that a server reply must shut go through CloseSoon, which puts them in
 * the closing list; CloseOpening, called each frame by Update, finishes them.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.partyevent;

/// <summary>The lobby's windows: description, weekly reward, daily login tickets, ranking and help.</summary>
public sealed partial class NewPartyBattleInfoManager
{
    const string LoginTicketAction = "504";
    const float RowStep = -85f;

    /// <summary>The party button: the description, or the notice that the event is being prepared.</summary>
    public void Open()
    {
        // While openWindow is set, a tap on a gray button gives no notice, because ApplyEvent
        // opens the description itself once the event proves to be running.
        if (openWindow)
        {
            if (buttonWhite) descriptionWindow?.Open();
            return;
        }
        if (buttonWhite) descriptionWindow?.Open();
        else preparedWindow?.Open();
    }

    /// <summary>The description has opened: a waiting weekly reward first, else the day's login tickets.</summary>
    public void OpenEnd()
    {
        if (reward)
        {
            // Cleared before the window opens, so opening the description again goes straight to
            // the login tickets.
            reward = false;
            rewardWindow?.Open();
            return;
        }
        GiveLoginTickets();
    }

    /// <summary>
    /// Takes up the chain where OpenEnd left it for the reward.
    /// </summary>
    public void RewardClose() => GiveLoginTickets();

    void GiveLoginTickets()
    {
        var id = NewPartyBattleEventId;
        var flag = ticketLoginBonusFlag;
        // The flag's meaning depends on the event: from event 4 on, 3 means the gift is due and 1
        // makes one sheet of a race free in TakeTickets; before that, 1 means the gift is due.
        var due = (id >= FirstFreeTicketEvent && flag == 3) || (id < FirstFreeTicketEvent && flag == 1);
        if (!due || SaveData.instance?.data is not { } d) return;
        Shown.Set(loginTicketLabel, vipticketNum >= 1 ? "x" + N(loginticketNum) + "+" + N(vipticketNum) : "x" + N(loginticketNum));
        loginBonusWindow?.Open();
        // Clearing the flag stops the gift from being given again when the description is next
        // opened.
        ticketLoginBonusFlag = 0;
        d.freeticket += loginticketNum + vipticketNum;
        JsonManager.Create(URL.InsertUserAction_2, [Post.DeviceID, Global.deviceId, Post.ActionCategory, LoginTicketAction,
            Post.ActionState01, "1", Post.ActionState02, N(loginticketNum + vipticketNum)])?.Start();
        Shown.Active(partyLoginCheck, false);
    }

    /// <summary>The reward window's button. One request at a time, and the reward is paid once, only when the
    /// server says this request took it.</summary>
    public void GetReward()
    {
        if (rewardRequested) return;
        rewardRequested = true;
        // A failed request clears rewardRequested so the player can tap again; after a reply it
        // stays set.
        JsonManager.Create(URL.NewPartyGetReward, RewardTaken, _ => rewardRequested = false, null, [Post.DeviceID, Global.deviceId])?.Start();
    }

    /// <summary>
    /// Pays the amounts ShowWeeklyReward stored if the server granted them. The amounts are zeroed
    /// and the window closed whatever the reply says.
    /// </summary>
    void RewardTaken(JsonOperation op)
    {
        if (op.GetJson<PartyRewardJson>() is { granted: true } && SaveData.instance is { } save)
        {
            var d = save.data;
            if (diamondNum > 0) d.diamondPoint += diamondNum;
            if (ticketNum > 0)
            {
                // Events before 4 take bought tickets alone, so their reward goes to that count;
                // later ones pay in free tickets.
                if (NewPartyBattleEventId < FirstFreeTicketEvent) d.ticket += ticketNum;
                else d.freeticket += ticketNum;
            }
            save.Save();
        }
        diamondNum = ticketNum = 0;
        rewardWindow?.Close();
    }

    public void GetRanking()
    {
        // While the ranking is being tallied no request goes out, and rankingChangeFlag stays as
        // it was for a later tap.
        if (rankingTallyFlag)
        {
            rankingTallyWindow?.Open();
            return;
        }
        if (!rankingChangeFlag)
        {
            rankWindow?.Open();
            return;
        }
        connectWindow?.Open();
        // Cleared before the reply comes, so another tap meanwhile does not send a second request.
        rankingChangeFlag = false;
        JsonManager.Create(URL.NewPartyGetRanking, op => ShowRanking(op.GetJson<PartyRankingJson>()), _ => RankingFailed(), null,
            [Post.DeviceID, Global.deviceId, "last_week", N(lastWeek)])?.Start();
    }

    // A failed ranking asks again at the next tap instead of opening an empty window.
    void RankingFailed()
    {
        rankingChangeFlag = true;
        CloseConnect();
        ShowError(ConnectionError);
    }

    void CloseConnect() => CloseSoon(connectWindow);

    /// <summary>
    /// Windows told to close that may still be in their opening motion. CloseOpening empties the
    /// list.
    /// </summary>
    readonly List<MessageWindow> closing = [];

    /// <summary>Closes a window, also one still opening: the server may answer before its motion has ended.</summary>
    void CloseSoon(MessageWindow? window)
    {
        if (window is null) return;
        window.autoCloseTime = 0;
        window.Close();
        if (!closing.Contains(window)) closing.Add(window);
    }

    /// <summary>
    /// A window whose frame is gone or inactive is already shut and leaves the list. One still
    /// moving waits for a later frame; one at rest is closed again and dropped. The loop runs
    /// backwards because entries are removed on the way.
    /// </summary>
    void CloseOpening()
    {
        for (var i = closing.Count - 1; i >= 0; i--)
        {
            var frame = closing[i].window;
            if (frame is null || !frame.ActiveSelf) closing.RemoveAt(i);
            else if (!Tween.IsRunning(frame))
            {
                closing[i].Close();
                closing.RemoveAt(i);
            }
        }
    }

    void ShowError(Text text)
    {
        Shown.Set(errorLabel, text);
        errorWindow?.Open();
    }

    /// <summary>The week switch; the label names the week on screen in both languages.</summary>
    public void ChangeRanking()
    {
        // Flips between 0, this week, and 1, last week. The rows on hand belong to the other week,
        // so they are dropped and the flag makes GetRanking fetch anew.
        lastWeek = 1 - lastWeek;
        rankingChangeFlag = true;
        Shown.Set(rankingChangeLabel, WeekName);
        ClearRows();
        GetRanking();
    }

    public Text WeekName => lastWeek == 1 ? new("先週", "LastWeek") : new("今週", "ThisWeek");

    void ClearRows()
    {
        foreach (var row in rankingList) Destroy(row);
        rankingList.Clear();
    }

    void ShowRanking(PartyRankingJson? reply)
    {
        // A reply that could not be read counts as a failed request, so the next tap asks again.
        if (reply is null)
        {
            RankingFailed();
            return;
        }
        ClearRows();
        var name = SaveData.instance?.data.userName ?? "";
        var own = reply.user_data;
        // A place of 0 or less means the player is outside the ranking.
        var place = reply.user_rank > 0 ? (Text)(N(reply.user_rank) + "th") : new Text("圏外", "OutRanks");
        Fill(userdata, name, own is null ? RankIcon(0) : RankIcon(own.current_rank),
            own is null || own.current_score < 0 ? "-pt" : Pt(own.current_score), place);
        if (rankingIndex is { } template)
        {
            // The template is switched on while it is copied and hidden afterwards, so that it
            // does not show as a row itself.
            template.GameObject.SetActive(true);
            var parent = template.Transform.Parent;
            for (var i = 0; i < reply.eventRankList.Count; i++)
            {
                var e = reply.eventRankList[i];
                var copy = Instantiate(template, parent);
                copy.Transform.LocalScale = template.Transform.LocalScale;
                // Rows go down from the template's own place: row 0 lies on it, row 2 is 170
                // below.
                copy.Transform.LocalPosition = template.Transform.LocalPosition + new System.Numerics.Vector3(0, RowStep * i, 0);
                Fill(copy, e.user_name, RankIcon(e.current_rank), Pt(e.current_score), N(i + 1) + "th");
                // Copies are kept here so ClearRows can destroy them before the next ranking is
                // shown.
                rankingList.Add(copy.GameObject);
            }
            template.GameObject.SetActive(false);
        }
        CloseConnect();
        rankWindow?.Open();
    }

    static void Fill(NewPartyRankingIndex? row, string name, string icon, Text score, Text place)
    {
        if (row is null) return;
        Shown.Sprite(row.rank, icon);
        Shown.Set(row.userName, name);
        Shown.Set(row.score, score);
        Shown.Set(row.ranking, place);
    }

    public void OpenHelp()
    {
        Shown.Set(helpLabel, Japanese ? help_jp : help_en);
        helpWindow?.Open();
    }
}
