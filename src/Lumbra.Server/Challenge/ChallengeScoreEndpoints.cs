using Lumbra.Server.Hosting;

namespace Lumbra.Server.Challenge;

/// <summary>
/// A challenge run's score, posted when the run ends or is left: the sheet reached and the whole seconds played.
/// The board keeps it only when it beats the player's best of the week (the higher sheet, then the fewer seconds).
/// </summary>
public static class ChallengeScoreEndpoints
{
    /// <summary>The longest run the board believes: a week of seconds.</summary>
    const int MostSeconds = 7 * 24 * 60 * 60;

    public static void Map(Routes routes, Services s) =>
        routes.Add(ChallengeEventEndpoints.Base + "insertUserScore", form => Insert(form, s));

    static Reply Insert(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var sheet = form.RequiredInt("user_value01");
        var seconds = form.RequiredInt("user_value02");
        if (sheet < 0 || seconds < 0 || seconds > MostSeconds) throw new BadRequest("score out of range");
        ChallengeEventEndpoints.Board(s).Post(userId, sheet, seconds, s.Clock.UtcNow);
        return Reply.Json(new { eof = true });
    }
}
