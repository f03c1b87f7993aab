using System.Globalization;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;

namespace Lumbra.Game.classic;

/// <summary>The classic games' score reports and rankings, on the game server.</summary>
public static class OldScore
{
    public static string InsertUserScoreUrl => URL.Main + "/lumbraweb/rest/battle/insertUserScore";
    public static string LoadRankingListUrl => URL.Main + "/lumbraweb/rest/battle/loadRankingList";
    public static string LoadStarRankingListUrl => URL.Main + "/lumbraweb/rest/battle/loadStarRankingList";

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fire and forget: the answer and any failure are ignored.</summary>
    public static void InsertUserScore(int value1, int value2, int value3, int value4) =>
        JsonManager.Create(InsertUserScoreUrl, ["device_id", Global.deviceId, "user_value01", Text(value1),
            "user_value02", Text(value2), "user_value03", Text(value3), "user_value04", Text(value4)])?.Start();
}
