using System.Globalization;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// The profile that other players' panels read (15 whole numbers joined by "_") with the race statistics, and the
/// login record that each pause and quit posts with the play time since the last start or resume.
/// </summary>
public sealed partial class MainManager
{
    public const char ProfileSeparator = '_';
    const string LoginAppVersion = "2";
    const int Percent = 100;
    const int MillisecondsPerSecond = 1000;

    /// <summary>Owned rows, then the avatar, the party counters, the nine trophy counters and the best sheet.</summary>
    public static string ProfileString(SaveData s)
    {
        var d = s.data;
        var rows = s.oRMAccess is { IsOpen: true } db ? db.GetCollection().Count : 0;
        int[] values =
        [
            rows, d.my_Avatar, d.my_Party1st, d.my_PartyCount, d.my_PartyRankingCount,
            d.my_ChallengeTrophyGoldBig, d.my_ChallengeTrophyGoldMiddle, d.my_ChallengeTrophyGoldSmall,
            d.my_ChallengeTrophySilverBig, d.my_ChallengeTrophySilverMiddle, d.my_ChallengeTrophySilverSmall,
            d.my_ChallengeTrophyBronzeBig, d.my_ChallengeTrophyBronzeMiddle, d.my_ChallengeTrophyBronzeSmall,
            d.my_ChallengeMAXSheet,
        ];
        return string.Join(ProfileSeparator, values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The profile post's fields after the id, in order.</summary>
    public static (string field, string value)[] ProfileFieldsOf(SaveData s)
    {
        var d = s.data;
        return
        [
            (Post.Profile, ProfileString(s)),
            (Post.BattleCount, Text(d.my_BattleNum)),
            (Post.BattleCardCount, Text(d.my_BattleCardNum)),
            (Post.BattleBingoCount, Text(d.my_BattleBingoNum)),
            (Post.BattleBingoRate, Text(Rate(d.my_BattleBingoNum, d.my_BattleCardNum))),
            // The average is the time of one opened number in milliseconds: time over count, as the server reads it.
            (Post.BattleOpenTimeAve, Text(Average(d.my_BattleCountTime, d.my_BattleOpenCountNum))),
            (Post.PartyRankingRate, Text(Rate(d.my_PartyRankingCount, d.my_PartyCount))),
            (Post.PartyOpenTimeAve, Text(Average(d.my_PartyCountTime, d.my_PartyOpenCountNum))),
            (Post.SetAvatar, Text(d.my_Avatar)),
            (Post.CurrentStage, Text(d.stageStars.Count)),
            (Post.HardStageStar, Text(Math.Max(0, WorldManager.getStageStarsNum(WorldManager.Mode.Difficult)))),
        ];
    }

    static int Rate(int part, int whole) => part > 0 && whole > 0 ? (int)((float)part * Percent / whole) : 0;

    static int Average(float seconds, float count) => seconds > 0 && count > 0 ? (int)(seconds / count * MillisecondsPerSecond) : 0;

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Posts the profile; nothing while the restore is pending.</summary>
    public void UpdateUserProfile()
    {
        if (LoadUserStatusFirst || SaveData.instance is not { } s) return;
        var fields = new List<string?> { Post.DeviceID, DeviceId };
        foreach (var (field, value) in ProfileFieldsOf(s)) fields.AddRange([field, value]);
        JsonManager.Create(URL.UpdateUserProfile, null, null, null, [.. fields])?.Start();
    }

    /// <summary>
    /// The login record: the play time since the last start or resume joins the stored play time, the record and
    /// the classic record are saved, and the play time with the dog strokes and meals since the last record is posted.
    /// </summary>
    public void SaveUserLogin()
    {
        if (SaveData.instance is not { } s) return;
        var played = SecondsSinceStart - startTime;
        s.data.playTime += played;
        s.data.logoutTime = Lumbra.Engine.Runtime.Current.Clock.GetLocalNow().Ticks;
        s.SaveCouplingCat();
        s.SaveSkillCoolTimeCat();
        s.Save();
        SaveData2.instance?.Save();
        JsonManager.Create(URL.InsertUserLogin, null, null, null,
        [
            Post.DeviceID, DeviceId, Post.TotalPlaytime, Text(played),
            Post.UserValue01, Text(s.loginStrokeNum), Post.UserValue2, Text(s.loginEatNum), Post.AppVerStr, LoginAppVersion,
        ])?.Start();
        s.loginStrokeNum = 0;
        s.loginEatNum = 0;
    }
}
