/*
 * Keeps the state of the running party event and its countdown. Start sends the request, and
 * ApplyEvent checks the reply's dates, stores the event id, time left and rank tables, then fills
 * the windows and turns the party button on. Update counts the time down and turns the button gray
 * at the end, while OnApplicationPause takes off the time spent away. The static fields outlive
 * the lobby when the race scene loads, and the three properties backed by Prefs also outlive the
 * app. The window and matching steps read this state, so they depend on ApplyEvent having run.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// The weekly party event's lobby on the map. It asks the server for the running event when the map opens, then
/// drives the party button and its time, the description, reward, login-ticket, ranking and help windows, the
/// sheet choice and the matching, and starts the race. Its class-wide fields carry the event into the race and
/// the race's outcome back.
/// </summary>
public sealed partial class NewPartyBattleInfoManager : Behaviour
{
    /// <summary>
    /// TopRank holders must stay above a borderline instead of aiming at a next rank. From event
    /// FirstFreeTicketEvent on, races take free tickets first, and ticketLoginBonusFlag is read
    /// differently.
    /// </summary>
    public const int TopRank = 22, FirstFreeTicketEvent = 4;
    public const string EventIdKey = BuyDiamondWindow.PartyEventIdKey;
    public const string LogOutTimeKey = "partyLogOutTimeKey", RemainingTimeKey = "partyRemainingTimeKey";
    const string DateForm = "yyyy-MM-dd HH:mm";
    const string ButtonWhite = "bt_partyevent", ButtonGray = "bt_partyevent_off";
    const float SecondsPerDay = 86400f;
    /// <summary>The sale offered on the way back from a race.</summary>
    const int SaleAction = 6;

    /// <summary>
    /// The two reward values, rankscore and rankId come from the event reply; needSeat is set when
    /// the sheet choice opens, and ballcount and the cpu values when a race is chosen, from the
    /// player's rank row.
    /// </summary>
    public static int rewardGetTicket, rewardCoolTime, rankscore, rankId, needSeat, ballcount;
    public static int cpu_delay_hole, cpu_miss_probability, cpu_shake_width;
    public static bool openWindow;
    public static List<PartyMstDataDto>? mstDataList;
    public static List<PartyMstDataGameRankDto>? mstDataGameRankList;
    public static List<PartyBattleUser> BattleUserList = [];

    /// <summary>
    /// Reads 0 until an event has been stored, which ApplyEvent takes as having no earlier event.
    /// </summary>
    public static int NewPartyBattleEventId { get => Prefs.GetInt(EventIdKey, 0); set => Prefs.SetInt(EventIdKey, value); }
    /// <summary>
    /// GiveLoginTickets sets it to 0 once the gift is given, and TakeTickets to 2 once the free
    /// sheet is used.
    /// </summary>
    public static int ticketLoginBonusFlag { get => Prefs.GetInt(LoginBonus.TicketLoginBonusFlagKey, 0); set => Prefs.SetInt(LoginBonus.TicketLoginBonusFlagKey, value); }
    public static int ticketRouletFlag { get => Prefs.GetInt(LoginBonus.TicketRouletFlagKey, 0); set => Prefs.SetInt(LoginBonus.TicketRouletFlagKey, value); }

    /// <summary>
    /// rankingChangeFlag starts true so that the first look at the ranking asks the server.
    /// </summary>
    public bool remainingFlag, reward, rankingChangeFlag = true, rankingTallyFlag, playBattkeflag, errorGetUser;
    /// <summary>
    /// Seconds until the event ends; 0 before a reply has come.
    /// </summary>
    public float remainingTime;
    /// <summary>
    /// useTicket is the number of sheets chosen, before any free sheet is taken off.
    /// </summary>
    public int diamondNum, ticketNum, loginticketNum, vipticketNum, lastWeek, useTicket;
    public readonly List<GameObject> rankingList = [];
    public string help_jp = "", help_en = "";

    public SpriteView? newPartyButton, rankSprite, rewardRankSprite;
    public GameObject? partyLoginCheck, timeLimitObj, reward1, reward2, rewardNon, pinch_of_relegation, reward1Object, reward2Object;
    public Label? timeLimitLabel, currentScoreLabel, nextScoreLabel, reward1Num, reward2Num, rankingChangeLabel;
    public Label? reward1Label, reward2Label, rewardScoreLabel, errorLabel, helpLabel, loginTicketLabel;
    public Button? rankingButton;
    public MessageWindow? descriptionWindow, preparedWindow, loginBonusWindow, rewardWindow, rankingTallyWindow, rankWindow,
        connectWindow, helpWindow, selectCardWindow, matchingWindow, errorWindow, diamondshopWindow;
    /// <summary>The veils over the sheet counts the rank does not allow, one sheet first.</summary>
    public readonly GameObject?[] bingoCardFilter = new GameObject?[4];
    public GameObject? bingoCardFilter1 { get => bingoCardFilter[0]; set => bingoCardFilter[0] = value; }
    public GameObject? bingoCardFilter2 { get => bingoCardFilter[1]; set => bingoCardFilter[1] = value; }
    public GameObject? bingoCardFilter3 { get => bingoCardFilter[2]; set => bingoCardFilter[2] = value; }
    public GameObject? bingoCardFilter4 { get => bingoCardFilter[3]; set => bingoCardFilter[3] = value; }
    public NewPartyRankingIndex? userdata, rankingIndex;
    public DiamondShop? diamondShop;
    public GameObject? wheelSlot;
    public platform.ads.video.RewardVideoButtonTicket? ticketVideo;

    /// <summary>
    /// buttonWhite tells whether the event can be entered; Open and Update go by it, not by the
    /// sprite.
    /// </summary>
    bool buttonWhite, rewardRequested;

    protected override void Start()
    {
        help_jp = PartyHelp.Japanese;
        help_en = PartyHelp.English;
        JsonManager.Create(URL.NewPartyLoadPartyInfo, op => ApplyEvent(op.GetJson<PartyInfoJson>()), _ => EventFailed(),
            null, [Post.DeviceID, Global.deviceId, "new_ver", "1"])?.Start();
    }

    static bool Japanese => MainManager.Japanese(false);
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
    static Text Pt(int n) => N(n) + "pt";
    /// <summary>
    /// Icon names run one ahead of the rank: no rank, 0, gives icon_partyrank_1, and the top rank,
    /// 22, gives icon_partyrank_23.
    /// </summary>
    static string RankIcon(int rank) => "icon_partyrank_" + N(rank + 1);

    /// <summary>
    /// Sets flag and sprite together; changing the sprite elsewhere would let the two drift apart.
    /// </summary>
    void SetButton(bool white)
    {
        buttonWhite = white;
        Shown.Sprite(newPartyButton, white ? ButtonWhite : ButtonGray);
    }

    /// <summary>
    /// After a failed first reply remainingFlag is still false and remainingTime 0, so Update does
    /// not turn the button on again.
    /// </summary>
    void EventFailed()
    {
        SetButton(false);
        Shown.Active(timeLimitObj, false);
        Shown.Active(partyLoginCheck, false);
    }

    /// <summary>
    /// Text in any other form gives null, which ApplyEvent treats as a failed event. The dates
    /// carry no time zone; just the difference between two of them is used.
    /// </summary>
    static DateTime? ParseDate(string text) =>
        DateTime.TryParseExact(text, DateForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;

    /// <summary>The event reply: button, time, standing, rewards; back from a race it reopens the description.</summary>
    public void ApplyEvent(PartyInfoJson? r)
    {
        if (r is null) { EventFailed(); return; }
        if (!r.active)
        {
            SetButton(false);
            Shown.Active(timeLimitObj, false);
            return;
        }
        if (NewPartyBattleEventId != r.event_id)
        {
            // The old id must be read before it is overwritten below. The notice of a new event is
            // skipped for a player with no earlier event.
            if (r.event_id >= FirstFreeTicketEvent && NewPartyBattleEventId != 0) MainManager.instance?.infomanager?.ChangePartyIdDialog(r.event_id);
            NewPartyBattleEventId = r.event_id;
        }
        // Both times come from the server, so a wrong device clock does not change the time left.
        // A reply at the very end still passes, with 0 seconds left, and the next Update turns the
        // button gray.
        if (ParseDate(r.eventEndDatetime) is not { } end || ParseDate(r.serverTime) is not { } now || now > end)
        {
            EventFailed();
            return;
        }
        Shown.Active(partyLoginCheck, ticketLoginBonusFlag == 3);
        // An end at 18:00 and a server time of 12:30 the same day give 19800 seconds; that is
        // under a day, so the label reads 05:30.
        remainingTime = (float)(end - now).TotalSeconds;
        rankingTallyFlag = !r.ranking_active;
        rankingButton?.SetTone(rankingTallyFlag ? Tone.Disabled : Tone.Second);
        remainingFlag = remainingTime < SecondsPerDay;
        ShowTimeLeft();
        Shown.Active(timeLimitObj, true);
        rewardGetTicket = r.reward_ad_get_ticket;
        rewardCoolTime = r.reward_ad_cooltime;
        if (ticketVideo is not null)
        {
            ticketVideo.rewardGetTicket = rewardGetTicket;
            ticketVideo.rewardCoolTime = rewardCoolTime;
            ticketVideo.eventId = r.event_id;
        }
        // The tables must be stored before the two calls below, as Row looks ranks up in
        // mstDataList.
        mstDataList = r.mstDataList;
        mstDataGameRankList = r.mstDataGameRankList;
        ShowStanding(r.user_data);
        // The reply's reward is the rank whose row is paid out; below 1 no reward is waiting.
        if (r.reward >= 1) ShowWeeklyReward(r.reward, r.rewardscore);
        SetButton(true);
        // This comes after SetButton, because Open shows the description just when buttonWhite is
        // set. The flag is cleared so that it opens by itself once per return.
        if (openWindow)
        {
            Open();
            openWindow = false;
            ItemPackManager.CheckSale(SaleAction);
        }
    }

    static Text Prefix => new("残り ", "Last ");

    /// <summary>What the error window says when a ranking or a matching request fails.</summary>
    public static readonly Text ConnectionError = new("つうしんエラー", "ConnectionError");

    void ShowTimeLeft()
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, remainingTime));
        if (remainingFlag)
        {
            var hm = $"{(int)t.TotalHours % 60:D2}:{t.Minutes:D2}";
            Shown.Set(timeLimitLabel, new(Prefix.Japanese + hm, Prefix.English + hm));
        }
        else
        {
            // Whole days, rounded down: 180000 seconds, 2 days and 2 hours, shows 2.
            var days = N((int)t.TotalDays);
            Shown.Set(timeLimitLabel, new(Prefix.Japanese + days + "日 ", Prefix.English + days + "day "));
        }
    }

    // The time left counts down between replies, so the label and the button follow the clock.
    protected override void Update()
    {
        // Stands before the early return below, since windows must be closed also when the event
        // has days left.
        CloseOpening();
        // Unscaled time keeps the countdown right when the game's time scale changes.
        if (remainingTime > 0) remainingTime -= Time.UnscaledDeltaTime;
        // Switches the label from days to hours and minutes when less than a day is left.
        if (!remainingFlag && remainingTime > 0 && remainingTime < SecondsPerDay) remainingFlag = true;
        if (!remainingFlag) return;
        if (remainingTime <= 0)
        {
            SetButton(false);
            Shown.Active(timeLimitObj, false);
            return;
        }
        ShowTimeLeft();
        if (!buttonWhite) SetButton(true);
    }

    /// <summary>
    /// Pausing stores the moment and the seconds left; coming back subtracts the time away. With
    /// 5000 seconds left and 600 away, 4400 remain. A result below 0 makes Update turn the button
    /// gray. UTC keeps a change of time zone out of the sum.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Prefs.SetString(LogOutTimeKey, Runtime.Current.Clock.GetUtcNow().UtcTicks.ToString(CultureInfo.InvariantCulture));
            Prefs.SetFloat(RemainingTimeKey, remainingTime);
            return;
        }
        // Without a readable stamp the time left stays as it is.
        if (!long.TryParse(Prefs.GetString(LogOutTimeKey, ""), CultureInfo.InvariantCulture, out var ticks)) return;
        var away = (float)(Runtime.Current.Clock.GetUtcNow().UtcTicks - ticks) / TimeSpan.TicksPerSecond;
        remainingTime = Prefs.GetFloat(RemainingTimeKey, remainingTime) - away;
    }

    /// <summary>
    /// Gives null before the table has come or when no row has this rank, so callers must handle a
    /// missing row.
    /// </summary>
    static PartyMstDataDto? Row(int rankId) => mstDataList?.FirstOrDefault(m => m.rank_id == rankId);

    /// <summary>The player's own rank row: rank 1's while the player has no rank yet.</summary>
    static PartyMstDataDto? PlayerRow => Row(rankId <= 0 ? 1 : rankId);

    static Text NextText(int points) => new("次のランクまで " + N(points) + "pt", "Up to the next rank " + N(points) + "pt");
}
