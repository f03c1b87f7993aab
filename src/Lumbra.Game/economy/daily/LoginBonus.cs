using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.map;
using Lumbra.Game.races;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// The daily check of the main map: at every start of the map it asks the server whether this is the player's
/// first visit of the day, and applies the answer: on such a day the daily counters and flags start again, the
/// login calendar shows and grants the day's item, and the wheels may be spun; whatever the day, the rivals, the
/// VIP rank and last week's ranking results. The client keeps no date of its own.
/// </summary>
public sealed partial class LoginBonus : Behaviour
{
    public const string AppVer = "176";
    public const string RivalStartStageKey = "RivalStartStageLey";
    public const string PartyDailyFreeKey = "PartyDailyFreeKey";
    public const string ChallengeDailyFreeKey = "ChallengeDailyFreeKey";
    public const string TicketLoginBonusFlagKey = "ticketLoginBonusFlagKey";
    public const string TicketRouletFlagKey = "ticketRouletFlagKey";
    static readonly string[] DailyMissionKeys = ["DailyPlayToStage", "DailyPlayToParty", "DailyPlayToBattle", "DailyPlayToChallenge"];
    const float MillisecondsPerSecond = 1000f;

    sealed class Shared
    {
        public bool isBonus, vipCheck;
        public int continueFlag;
        // A first-login answer that came after its map had gone: the next map applies it.
        public LoginBonusFlag? orphan;
    }

    static readonly RunScoped<Shared> shared = new(() => new Shared());

    /// <summary>An answer reported the first login of a day; the second calendar takes it.</summary>
    public static bool isBonus { get => shared.Value.isBonus; set => shared.Value.isBonus = value; }

    /// <summary>1 when the last answer's day continues a run of consecutive days.</summary>
    public static int continueFlag { get => shared.Value.continueFlag; set => shared.Value.continueFlag = value; }

    /// <summary>False from a map's first frame until an answer has been applied; VIP purchases wait for it.</summary>
    public static bool vipCheck { get => shared.Value.vipCheck; set => shared.Value.vipCheck = value; }

    public bool catBonusFlag;
    public RewardManager? rewardManager;

    /// <summary>The last answer applied here.</summary>
    public LoginBonusFlag? loginBonusFlag;

    static SaveData.Data? Record => SaveData.instance?.data;

    protected override void Start()
    {
        vipCheck = false;
        InitOpenAnimation();
    }

    /// <summary>Hides the calendar and sends the daily check (the second calendar sends nothing and shows its own).</summary>
    public void InitOpenAnimation()
    {
        ResetCalendar();
        if (catBonusFlag)
        {
            ApplyOther(null);
            return;
        }
        if (shared.Value.orphan is { } late)
        {
            shared.Value.orphan = null;
            Apply(late);
        }
        var record = Record;
        var askRivals = (record?.rivalChallengeTimer ?? 0) <= 0;
        if (askRivals) Prefs.SetInt(RivalStartStageKey, record?.stageStars.Count ?? 0);
        JsonManager.Create(URL.UtilFlags, LoginBonusFlagSuccess, LoginBonusFlagFailure, null,
        [
            Post.DeviceID, MainManager.DeviceId,
            Post.AppVerStr, AppVer,
            Post.CountryCode, (Global.country ?? "").ToLowerInvariant(),
            Post.GetRival, askRivals ? "1" : "0",
            Post.RivalEventId, (record?.rivalEventId ?? 0).ToString(CultureInfo.InvariantCulture),
        ])?.Start();
    }

    public void LoginBonusFlagSuccess(JsonOperation op)
    {
        if (op.GetJson<LoginBonusFlag>() is not { } answer) return;
        if (!IsAlive(this) || IsDestroyPending || GameObject.IsDestroyPending)
        {
            // The map was left while the answer travelled. The server has counted the day already, so a first
            // login must not be lost: the next map applies it. Anything else is asked again by the next map.
            if (answer.bonus_flg == 1) shared.Value.orphan = answer;
            return;
        }
        Apply(answer);
    }

    /// <summary>Without an answer no VIP bonus is in force until the next check succeeds; nothing else changes.</summary>
    public void LoginBonusFlagFailure(JsonOperation op) => EndVip();

    void Apply(LoginBonusFlag answer)
    {
        loginBonusFlag = answer;
        continueFlag = answer.is_renzoku;
        var first = answer.bonus_flg == 1;
        if (first) ApplyFirstLogin(answer);
        else ApplyOther(answer);
        VipRefresh(answer, first);
        rewardManager?.GetReward(answer.group_oldUserRank, answer.group_incentive, answer.challenge_oldUserRank, answer.challenge_oldUserPoint);
        vipCheck = true;
    }

    void ApplyFirstLogin(LoginBonusFlag? answer, bool tickets = true)
    {
        isBonus = true;
        if (Record is { } d)
        {
            d.friendStrokeGetNum = 0;
            d.rewardVideoDaily = 0;
            d.facebookInviteNum = 0;
        }
        Prefs.SetInt(PartyDailyFreeKey, 1);
        Prefs.SetInt(ChallengeDailyFreeKey, 1);
        foreach (var key in DailyMissionKeys) Prefs.SetInt(key, 0);
        InitLoginBonus();
        Open();
        if (answer is null) return;
        RouletteManager.RouletteBonusFlag = 1;
        RouletteManager.roulette_list = answer.roulette_list;
        SerializeRouletteList(answer.roulette_list);
        RouletteManager.DispPercentageEqualFlag = answer.roulette_haba_type == 1;
        if (tickets)
        {
            Prefs.SetInt(TicketLoginBonusFlagKey, 1);
            Prefs.SetInt(TicketRouletFlagKey, 1);
        }
        TakeRivals(answer);
    }

    void ApplyOther(LoginBonusFlag? answer)
    {
        if (catBonusFlag)
        {
            if (!isBonus) return;
            isBonus = false;
            InitLoginBonus();
            Open();
            return;
        }
        if (answer is not null && TakeRivals(answer)) RivalListOpened?.Invoke();
    }

    /// <summary>Opened when an answer of an ordinary visit brings rivals: the rival event's list window.</summary>
    public Action? RivalListOpened;

    bool TakeRivals(LoginBonusFlag answer)
    {
        if (answer.rival_list.Count == 0) return false;
        SerializeRivalList(answer.rival_list);
        if (Record is { } d)
        {
            d.rivalChallengeTimer = answer.rival_EndTime / MillisecondsPerSecond;
            d.rivalEventId = answer.rival_event_id;
        }
        // The rival window read the stored list at its first frame, before this answer: it reads it again now.
        RivalEventManager.instance?.LoadRivalList();
        StageMapManager.instance?.SetRivalList();
        return true;
    }

    /// <summary>Runs a first login again on the last answer, without asking the server (no party tickets, VIP or rankings).</summary>
    public void DebugLogin() => ApplyFirstLogin(loginBonusFlag, tickets: false);
}
