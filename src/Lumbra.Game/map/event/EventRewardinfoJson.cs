namespace Lumbra.Game.map;

/// <summary>The answer of the map event request: whether an event runs, the event, and its star thresholds.</summary>
public sealed class EventRewardinfoJson
{
    public bool eof;
    public string error = "";
    public string serverDateTime = "";
    public bool event_active = true;
    public NewEventInfoDto? event_info;
    public List<NewEventRewardDto> eventRewardList = [];

    public sealed class NewEventInfoDto
    {
        public int eventId;
        public int participation_condition;
        public int event_stage_type;
        public string eventStartDatetime = "";
        public string eventEndDatetime = "";
        public int activeFlag;
        public string lastChangeTime = "";
    }

    public sealed class NewEventRewardDto
    {
        public int id;
        public int get_star;
        public int reward_type;
        public int reward_value;
        public string description = "";
        public string descriptionEn = "";
    }
}

/// <summary>The reward of a star threshold: diamonds, or a VIP rank for a number of hours.</summary>
public enum EventRewardType { Diamond = 1, VipBronze = 2, VipSilver = 3, VipGold = 4, VipPlatinum = 5 }
