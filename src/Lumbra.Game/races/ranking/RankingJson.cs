namespace Lumbra.Game.races;

/// <summary>A ranking list as the server sends it: best first, with the asking player's place and score.</summary>
public sealed class RankList
{
    public List<Rank?> rankList = [];

    /// <summary>The player's place; 0 or less when outside the list.</summary>
    public int selfRank;
    public int selfScore;
    public int selfScore2;
}

/// <summary>One row of a ranking list.</summary>
public sealed class Rank
{
    public int rankNo;
    public int point;

    /// <summary>The second score: the number of stages of a star list.</summary>
    public int point2;
    public string userName = "";
    public int userId;
    public string countryCode = "";
    public string insertTime = "";
}

/// <summary>The event form of a list, converted into a <see cref="RankList"/> before it is shown.</summary>
public sealed class RankListEvent
{
    public EventUserRankDto? SelfUserRankDto;
    public List<EventUserRankDto?>? EventUserRankDtoList;

    public sealed class EventUserRankDto
    {
        public string deviceId = "";
        public int userRank;
        public string userName = "";
        public string countryCode = "";
        public string updateDatetime = "";
        public int userValue;
        public int userValue2;
    }

    /// <summary>The list in the common form; nothing when there are no entries.</summary>
    public RankList? Convert()
    {
        if (EventUserRankDtoList is not { Count: > 0 } entries) return null;
        var list = new RankList
        {
            selfRank = SelfUserRankDto?.userRank ?? -1,
            selfScore = SelfUserRankDto?.userValue ?? 0,
            selfScore2 = SelfUserRankDto?.userValue2 ?? 0,
        };
        foreach (var e in entries)
            if (e is not null)
                list.rankList.Add(new Rank
                {
                    rankNo = e.userRank,
                    point = e.userValue,
                    point2 = e.userValue2,
                    userName = e.userName,
                    countryCode = e.countryCode,
                    insertTime = e.updateDatetime,
                });
        return list;
    }
}

/// <summary>Another player's public profile, as the ranking rows and the group rows open it.</summary>
public sealed class UserProfile
{
    public string? profile;
    public int battle_count, battle_card_count, battle_bingo_rate, battle_bingo_count, battle_open_time_ave, party_ranking_rate, hard_stage_star;
}
