using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.partyevent;

/// <summary>The sheet choice, the matching and the start of a race, which takes one ticket a sheet.</summary>
public sealed partial class NewPartyBattleInfoManager
{
    public const string RaceScene = "NewPartyBattle";
    const float MatchingShortest = 1.5f, MatchingLongest = 5f;

    public void OpenCardSelect()
    {
        if (PlayerRow is { } row) needSeat = row.need_seat;
        for (var n = 1; n <= bingoCardFilter.Length; n++) Shown.Active(bingoCardFilter[n - 1], needSeat <= n - 1);
        selectCardWindow?.Open();
    }

    /// <summary>A tap on a locked sheet count: which rank opens it.</summary>
    public void OpenErrorRank(string count)
    {
        if (!int.TryParse(count, out var n)) return;
        var row = mstDataList?.FirstOrDefault(m => m.need_seat == n);
        ShowError(row is null || row.rank_name.Length == 0
            ? new("ランク解放までお待ちください。", "Please wait until release of rank")
            : new(row.rank_name + "に到達で解放されます。", "Released on arrival at " + row.rank_name));
    }

    /// <summary>The tickets the player holds, and what a race of n sheets costs today.</summary>
    public static int Price(int n) => Math.Max(0, n - (ticketLoginBonusFlag == 1 ? 1 : 0));

    public void PlayBattle(string count)
    {
        if (playBattkeflag || !int.TryParse(count, out var n) || n < 1 || n > bingoCardFilter.Length) return;
        playBattkeflag = true;
        useTicket = n;
        var d = SaveData.instance?.data;
        // Events up to 3 pay with bought tickets alone, so only those count there.
        var held = d is null ? 0 : NewPartyBattleEventId < FirstFreeTicketEvent ? d.ticket : d.ticket + d.freeticket;
        if (held < Price(n))
        {
            playBattkeflag = false;
            diamondShop?.OpenShop(DiamondShop.TicketTab);
            diamondshopWindow?.Open();
            return;
        }
        var row = PlayerRow;
        var limit = row?.bot ?? 0;
        if (row is not null)
        {
            ballcount = row.ball_count;
            // The opponents' pace comes from the rank: the server's table gives each rank its call delay and misses.
            cpu_delay_hole = row.cpu_delay_hole;
            cpu_miss_probability = row.cpu_miss_probability;
            cpu_shake_width = row.cpu_shake_width;
        }
        NewPartyBattleBlockManager.BingoCardNum = n;
        errorGetUser = false;
        matchingWindow?.Open();
        JsonManager.Create(URL.NewPartyGetBattleUser, Matched, _ => MatchingFailed(), null,
            [Post.DeviceID, Global.deviceId, "limit", N(limit)])?.Start();
    }

    void Matched(JsonOperation op)
    {
        if (op.GetJson<PartyBattleUser2Json>() is not { } reply)
        {
            MatchingFailed();
            return;
        }
        BattleUserList = reply.UserList;
        var wait = MatchingShortest + Runtime.Current.Random.NextSingle() * (MatchingLongest - MatchingShortest);
        if (matchingWindow is null) return;
        // The reply may come while the window is still opening; the opening then starts the same wait.
        matchingWindow.autoCloseTime = wait;
        matchingWindow.autoCloseTimer = wait;
    }

    // A failed matching takes nothing and lets the player try again.
    void MatchingFailed()
    {
        errorGetUser = true;
        playBattkeflag = false;
        CloseSoon(matchingWindow);
        ShowError(ConnectionError);
    }

    /// <summary>The matching window has closed: load the race and take the tickets, free ones first.</summary>
    public void PlayPartyGame()
    {
        if (matchingWindow is not null) matchingWindow.autoCloseTime = 0;
        if (!errorGetUser && SaveData.instance?.data is { } d)
        {
            SceneManager2.instance?.Load(RaceScene);
            TakeTickets(d, useTicket);
        }
        errorGetUser = false;
    }

    /// <summary>Takes a race's tickets; neither count ever goes below 0.</summary>
    public static void TakeTickets(SaveData.Data d, int sheets)
    {
        var price = sheets;
        if (NewPartyBattleEventId < FirstFreeTicketEvent)
        {
            d.ticket = Math.Max(0, d.ticket - price);
            return;
        }
        if (ticketLoginBonusFlag == 1)
        {
            price -= 1;
            ticketLoginBonusFlag = 2;
        }
        var fromFree = Math.Min(Math.Max(0, d.freeticket), price);
        d.freeticket -= fromFree;
        d.ticket = Math.Max(0, d.ticket - (price - fromFree));
    }
}
