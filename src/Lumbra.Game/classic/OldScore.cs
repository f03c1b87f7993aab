using Lumbra.Game.framework.server;

namespace Lumbra.Game.classic;

/// <summary>The classic games' score reports and rankings, on the game server.</summary>
public static class OldScore
{
    public static string InsertUserScoreUrl => URL.Main + "/lumbraweb/rest/battle/insertUserScore";
    public static string LoadRankingListUrl => URL.Main + "/lumbraweb/rest/battle/loadRankingList";
    public static string LoadStarRankingListUrl => URL.Main + "/lumbraweb/rest/battle/loadStarRankingList";
}
