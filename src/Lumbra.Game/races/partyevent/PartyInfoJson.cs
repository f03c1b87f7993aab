namespace Lumbra.Game.races.partyevent;

/// <summary>The running party event: its time, the rank table, the place multipliers and the player's standing.</summary>
public sealed class PartyInfoJson
{
    public bool active;
    public int lastTime;
    public int event_id;
    public int reward_ad_get_ticket;
    public int reward_ad_cooltime;
    public string cpu_delay_hole = "";
    public string cpu_miss_probability = "";
    public string eventEndDatetime = "";
    public string serverTime = "";
    public List<PartyMstDataDto> mstDataList = [];
    public List<PartyMstDataGameRankDto> mstDataGameRankList = [];
    public List<PartyNotificationDto> notificationList = [];
    public PartyUserDataDto? user_data;
    public int reward;
    public int rewardscore;
    public bool ranking_active = true;
}

/// <summary>One rank of the ladder, in ascending order.</summary>
public sealed class PartyMstDataDto
{
    public int rank_id;
    public int min_event_id;
    public string rank_name = "";
    public int loginbonus_ticket;
    public int need_seat;
    public int target_point;
    public int borderline_point;
    public int bot;
    public int ball_count;
    public int incentive_ticket;
    public int incentive_diamond;
    public int cpu_delay_hole;
    public int cpu_miss_probability;
    public int cpu_shake_width;
}

/// <summary>The point multiplier of a finishing place, as decimal text.</summary>
public sealed class PartyMstDataGameRankDto
{
    public int event_id;
    public int rank;
    public string magnification = "";
}

public sealed class PartyNotificationDto
{
    public int id;
    public int event_id;
    public int size;
    public string title_jp = "", title_en = "", description_jp = "", description_en = "";
}

/// <summary>A player's standing; <see cref="current_score"/> below 0 means no play this week.</summary>
public sealed class PartyUserDataDto
{
    public int event_id;
    public int user_id;
    public int current_rank;
    public int rank_score;
    public int current_score;
    public int reward_flag;
    public int set_avatar_id;
    public string user_name = "";
}

/// <summary>The week's ranking; <see cref="user_rank"/> 0 or less is outside it.</summary>
public sealed class PartyRankingJson
{
    public int eventId;
    public List<PartyUserDataDto> eventRankList = [];
    public PartyUserDataDto? user_data;
    public int user_rank;
}

/// <summary>The matched opponents.</summary>
public sealed class PartyBattleUser2Json
{
    public List<PartyBattleUser> UserList = [];
}

public sealed class PartyBattleUser
{
    public int user_id;
    public string userName = "";
    public int set_avatar_id;
}

/// <summary>The answer of the weekly reward: whether this request took it.</summary>
public sealed class PartyRewardJson
{
    public bool granted;
    public int reward;
}
