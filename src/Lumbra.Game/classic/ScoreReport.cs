using System.Globalization;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.state;

namespace Lumbra.Game.classic;

/// <summary>
/// What a classic game reports to the score server: the games counted and the coins bet since the last report, and
/// the coin counter at the last report. The counts live for the run, across scene loads, so one post may carry
/// several games; a report is sent only when a game was counted, and clears the counts whether it arrives or not.
/// </summary>
/// <param name="category">The server's game category, or null for the betting bingo (which sends none).</param>
public sealed class ScoreReport(string? category)
{
    readonly RunScoped<int[]> fields = new(() => new int[3]);

    public int beforScore { get => fields.Value[0]; set => fields.Value[0] = value; }
    public int count { get => fields.Value[1]; set => fields.Value[1] = value; }
    public int totalBet { get => fields.Value[2]; set => fields.Value[2] = value; }

    /// <summary>Sends the report with the counter now, fire and forget; false when no game was counted.</summary>
    public bool SendIfCounted(int point)
    {
        if (count == 0) return false;
        string[] head = category is null ? ["device_id", Global.deviceId] : ["device_id", Global.deviceId, "battle_category", category];
        JsonManager.Create(OldScore.InsertUserScoreUrl, [.. head, "user_value01", Text(point), "user_value02", Text(beforScore),
            "user_value03", Text(count), "user_value04", Text(totalBet)])?.Start();
        (beforScore, count, totalBet) = (point, 0, 0);
        return true;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
