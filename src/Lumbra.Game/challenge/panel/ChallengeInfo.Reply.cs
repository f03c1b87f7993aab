/*
 * Holds the types the event reply is read into; they carry data and no logic. CheckEventSuccess
 * reads an EventInformation, takes one EventInfoDto from it and passes the ranking entries and the
 * SelfRank on to the rows and the player's own line. The properties have no mapping attributes, so
 * renaming one can break its link with the reply.
 */
namespace Lumbra.Game.challenge;

public sealed partial class ChallengeInfo
{
    /// <summary>The reply of the event request.</summary>
    public sealed class EventInformation
    {
        public EventInfoDto? eventInfoBean { get; set; }
        public EventInfoDto? eventInfoBean2 { get; set; }
        public int maxScore { get; set; }
        public int maxScore2 { get; set; }
        /// <summary>
        /// Play stays locked while this is 0.
        /// </summary>
        public int isTtlStart { get; set; }
        /// <summary>
        /// A 1 lets the balloon appear while Play is locked.
        /// </summary>
        public int isSunday { get; set; }
        public int rivalId { get; set; }
        public int rivalScore { get; set; }
        public string? rivalName { get; set; }
        public int rivalCatId { get; set; }
        public int rivalBedId { get; set; }
        public SelfRank? selfRankDto { get; set; }
        /// <summary>
        /// A missing list is shown as an empty ranking.
        /// </summary>
        public List<EventUserRankList>? eventRankList { get; set; }
    }

    /// <summary>One weekly event as the server describes it; the panel reads its id, state, times and conditions.</summary>
    public sealed class EventInfoDto
    {
        public int eventId { get; set; }
        public string? eventName { get; set; }
        public int rankingType01 { get; set; }
        public int rankingType02 { get; set; }
        public int rankingType03 { get; set; }
        public int eventState01 { get; set; }
        public int eventState02 { get; set; }
        /// <summary>
        /// This default and the next hold when the reply does not set the property.
        /// </summary>
        public int eventState03 { get; set; } = 60;
        public int eventState04 { get; set; } = 5;
        public string? eventStartDatetime { get; set; }
        public string? eventEndDatetime { get; set; }
        public string? ttlStartDatetime { get; set; }
        /// <summary>
        /// Read as month, day, hour and minute without a year, like ServerTime, which it is
        /// compared with.
        /// </summary>
        public string? ttlEndDatetime { get; set; }
        public string? ttlStartDatetimeEn { get; set; }
        public string? ttlEndDatetimeEn { get; set; }
        public string? ServerTime { get; set; }
        /// <summary>
        /// Parsed as a number: the lowest event id for which description01En supplies the
        /// start-sheet values. description02 and description02En pair up in the same way.
        /// </summary>
        public string? description01 { get; set; }
        public string? description02 { get; set; }
        public string? description03 { get; set; }
        public int rewardFlag { get; set; }
        /// <summary>
        /// Zero or less makes the panel treat the reply as a failure.
        /// </summary>
        public int activeFlag { get; set; }
        public string? eventNameEn { get; set; }
        public string? description01En { get; set; }
        public string? description02En { get; set; }
        public string? description03En { get; set; }
    }

    /// <summary>The asker's own place: a ranking entry and last week's rank.</summary>
    public sealed class SelfRank : EventUserRankList
    {
        /// <summary>
        /// Above zero it leads to a trophy and a reward request; zero means neither.
        /// </summary>
        public int oldUserRank { get; set; }
    }

    /// <summary>
    /// Left unsealed because SelfRank derives from it.
    /// </summary>
    public class EventUserRankList
    {
        public int userId { get; set; }
        /// <summary>
        /// For the player's own place, zero or less is shown as out of range.
        /// </summary>
        public int userRank { get; set; }
        public string? profile { get; set; }
        public string? userName { get; set; }
        public string? countryCode { get; set; }
        public string? updateDatetime { get; set; }
        /// <summary>
        /// Shown in the sheet column of the player's row, and userValue2 in the seconds column.
        /// </summary>
        public int userValue { get; set; }
        public int userValue2 { get; set; }
    }

    /// <summary>A ranking cache of this or last week; the panel only ever clears it.</summary>
    public sealed class RankListEvent
    {
        public List<EventUserRankList>? selfRankDto { get; set; }
        public List<EventUserRankList>? eventRankList { get; set; }
    }
}
