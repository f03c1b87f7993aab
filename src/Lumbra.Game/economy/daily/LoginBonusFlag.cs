namespace Lumbra.Game.economy;

public sealed partial class LoginBonus
{
    /// <summary>The daily check's answer. A key that the answer lacks keeps the value given here.</summary>
    public sealed class LoginBonusFlag
    {
        public int bonus_flg;
        public int is_renzoku;
        public List<RouletteManager.RouletteList> roulette_list = [];
        public int roulette_haba_type = 1;
        public bool eof;
        public float rival_EndTime;
        public int rival_event_id;
        public int vip_id;
        public int vip_remaining_time;
        public List<RivalUser> rival_list = [];
        public int challenge_oldUserRank = -1;
        public int challenge_oldUserPoint = -1;
        public GroupMstIncentiveDto group_incentive = new();
        public int group_oldUserRank = -1;

        /// <summary>A rival of the rival event and the chest the player opens by passing them.</summary>
        public sealed class RivalUser
        {
            public int user_id;
            public string profile = "";
            public string user_name = "";
            public int current_stage;
            public List<RivalIncentive> incentive_list = [];
            public bool getFlag;
        }

        public sealed class RivalIncentive
        {
            public int incentive_type;
            public int incentive_volume;
        }

        /// <summary>The reward of the previous group event; kind 0 is no reward.</summary>
        public sealed class GroupMstIncentiveDto
        {
            public int id, max_rank;
            public int incentive_type_1, incentive_type_2, incentive_type_3, incentive_type_4;
            public int incentive_value_1, incentive_value_2, incentive_value_3, incentive_value_4;
            public int ticket_value;
        }
    }
}
