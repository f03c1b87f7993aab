/*
 * Maps the fields of SaveData.Data to numbered database rows by two tables, Ints and Strs, whose
 * entries carry a row id, a form and a pair of accessors. A save asks an entry for its Stored
 * value, and a load hands the stored value to Load, which sets the field. Bools and floats are
 * converted partly in the accessors and partly in the row types, so both places must agree. The
 * code here does not touch the database; it only converts values. Number texts go through Num on
 * the way out and the Parse methods on the way in, and a text that fails to parse leaves the field
 * as it was.
 */
using System.Globalization;
using Lumbra.Engine;
using I = Lumbra.Game.state.SaveData.tbl_data_int_index;
using S = Lumbra.Game.state.SaveData.tbl_data_str_index;

namespace Lumbra.Game.state;

/// <summary>
/// Where each field of the player record is stored: integer row N of Tbl_Data_Int or text row N of Tbl_Data_Str,
/// and in which form. Each id appears once; the load undoes exactly what the save does. Numbers in text rows are
/// written and read in the invariant culture, so a change of the device's decimal mark never changes a value.
/// </summary>
public static class RecordRows
{
    /// <summary>
    /// Plain: the number itself. Inverted: a bool stored 1 when false, 0 when true. ZeroOne: a bool stored 1 when
    /// true; any value but 0 reads as true. Truncated: a float kept as a whole number. Text: the text itself.
    /// Number: a float or double as text. Integer: a long as text. Clock: the save writes the local clock now.
    /// </summary>
    public enum Form { Plain, Inverted, ZeroOne, Truncated, Text, Number, Integer, Clock }

    /// <summary>
    /// One integer row. Get and Set always deal in the field's natural sense, with 1 for true and 0
    /// for false; turning a flag round for storage is left to Stored and Load, so an accessor must
    /// not invert it as well.
    /// </summary>
    public sealed record IntRow(int Id, Form Form, Func<SaveData.Data, int> Get, Action<SaveData.Data, int> Set)
    {
        /// <summary>
        /// Only Inverted changes the number here. With muteFlag true, Get gives 1 and 0 is stored;
        /// with it false, 1 is stored. The other forms pass Get through, as the accessors have
        /// already made a bool 0 or 1 and cut a float to a whole number.
        /// </summary>
        public int Stored(SaveData.Data d) => Form == Form.Inverted ? (Get(d) == 0 ? 1 : 0) : Get(d);

        /// <summary>
        /// Undoes Stored and also settles numbers that Stored does not produce for a flag: a stored
        /// 5 loads as false in an Inverted row and as true in a ZeroOne row. A stored 0 is not
        /// neutral for Inverted rows, since it loads as true. Plain and Truncated rows take the
        /// default branch and get the number unchanged.
        /// </summary>
        public void Load(SaveData.Data d, int stored) =>
            Set(d, Form switch { Form.Inverted => stored == 0 ? 1 : 0, Form.ZeroOne => stored != 0 ? 1 : 0, _ => stored });
    }

    /// <summary>
    /// One text row. Unlike IntRow, the conversion between number and text sits wholly in the
    /// accessors, and the form changes the outcome only for Clock. Number, Integer and Text tell
    /// the reader which accessors to expect, so keep the label in step with them.
    /// </summary>
    public sealed record StrRow(int Id, Form Form, Func<SaveData.Data, string?> Get, Action<SaveData.Data, string?> Set)
    {
        /// <summary>
        /// A Clock row ignores the field and stores the ticks passed in, leaving the record itself
        /// unchanged: after a save, d.logoutTime still holds its earlier value until something sets
        /// it. The other forms ignore nowTicks. The result is null when a text field is null.
        /// </summary>
        public string? Stored(SaveData.Data d, long nowTicks) => Form == Form.Clock ? Num(nowTicks) : Get(d);

        /// <summary>
        /// No form needs a branch here, since a Clock row is read back as a plain long by its
        /// accessor. A null goes through as well: a text field becomes null, while a number field
        /// fails to parse and keeps its value.
        /// </summary>
        public void Load(SaveData.Data d, string? stored) => Set(d, stored);
    }

    /// <summary>
    /// The enum member's numeric value is the row id in the database. Renumbering
    /// tbl_data_int_index, or inserting a member that shifts the later ones, would make existing
    /// saves load into the wrong fields.
    /// </summary>
    static IntRow Int(I id, Form form, Func<SaveData.Data, int> get, Action<SaveData.Data, int> set) => new((int)id, form, get, set);
    /// <summary>
    /// Text ids are counted apart from integer ids, because they belong to another table: integer
    /// row 3 and text row 3 may both exist and have nothing to do with each other.
    /// </summary>
    static StrRow Str(S id, Form form, Func<SaveData.Data, string?> get, Action<SaveData.Data, string?> set) => new((int)id, form, get, set);

    /// <summary>
    /// The id decides where a value is stored, so the order of the entries does not affect the
    /// layout. An id's name may differ from its field: unlockStroke holds unlockBattle. Changing
    /// the form of an entry changes the meaning of saved rows: muteFlag true is saved as 0, which
    /// ZeroOne would load as false. The cast of playLockTimer drops the fraction towards zero, so
    /// 12.9 is stored as 12 and comes back as 12.0. For a new field, use an id of its own and
    /// accessors that reverse each other.
    /// </summary>
    public static readonly IntRow[] Ints =
    [
        Int(I.user_id, Form.Plain, d => d.user_id, (d, v) => d.user_id = v),
        Int(I.loginTotal, Form.Plain, d => d.loginTotal, (d, v) => d.loginTotal = v),
        Int(I.chancePoint, Form.Plain, d => d.chancePoint, (d, v) => d.chancePoint = v),
        Int(I.continuePoint, Form.Plain, d => d.continuePoint, (d, v) => d.continuePoint = v),
        Int(I.endressScore, Form.Plain, d => d.endressScore, (d, v) => d.endressScore = v),
        Int(I.hammerPoint, Form.Plain, d => d.hammerPoint, (d, v) => d.hammerPoint = v),
        Int(I.rainbowPoint, Form.Plain, d => d.rainbowPoint, (d, v) => d.rainbowPoint = v),
        Int(I.continueLoginTotal, Form.Plain, d => d.continueLoginTotal, (d, v) => d.continueLoginTotal = v),
        Int(I.totalLoginDay, Form.Plain, d => d.totalLoginDay, (d, v) => d.totalLoginDay = v),
        Int(I.muteFlag, Form.Inverted, d => d.muteFlag ? 1 : 0, (d, v) => d.muteFlag = v != 0),
        Int(I.notificationFlag, Form.Inverted, d => d.notificationFlag ? 1 : 0, (d, v) => d.notificationFlag = v != 0),
        Int(I.addchance, Form.Plain, d => d.addChance, (d, v) => d.addChance = v),
        Int(I.diamondPoint, Form.Plain, d => d.diamondPoint, (d, v) => d.diamondPoint = v),
        Int(I.slowPoint, Form.Plain, d => d.slowPoint, (d, v) => d.slowPoint = v),
        Int(I.bombPoint, Form.Plain, d => d.bombPoint, (d, v) => d.bombPoint = v),
        Int(I.crossPoint, Form.Plain, d => d.crossPoint, (d, v) => d.crossPoint = v),
        Int(I.catCapacityCurrent, Form.Plain, d => d.catCapacityCurrent, (d, v) => d.catCapacityCurrent = v),
        Int(I.level, Form.Plain, d => d.level, (d, v) => d.level = v),
        Int(I.playLockStage, Form.Plain, d => d.playLockStage, (d, v) => d.playLockStage = v),
        Int(I.playLockTimer, Form.Truncated, d => (int)d.playLockTimer, (d, v) => d.playLockTimer = v),
        Int(I.incentiveParam, Form.Plain, d => d.incentiveParam, (d, v) => d.incentiveParam = v),
        Int(I.facebookFirstLogin, Form.Plain, d => d.facebookFirstLogin, (d, v) => d.facebookFirstLogin = v),
        Int(I.continueLoginTotalCat, Form.Plain, d => d.continueLoginTotalCat, (d, v) => d.continueLoginTotalCat = v),
        Int(I.totalLoginDayCat, Form.Plain, d => d.totalLoginDayCat, (d, v) => d.totalLoginDayCat = v),
        Int(I.strokeAchieveId, Form.Plain, d => d.strokeAchieveId, (d, v) => d.strokeAchieveId = v),
        Int(I.eatAchieveId, Form.Plain, d => d.eatAchieveId, (d, v) => d.eatAchieveId = v),
        Int(I.loginDayAchieveId, Form.Plain, d => d.loginDayAchieveId, (d, v) => d.loginDayAchieveId = v),
        Int(I.catNumAchieveId, Form.Plain, d => d.catNumAchieveId, (d, v) => d.catNumAchieveId = v),
        Int(I.stageNumAchieveId, Form.Plain, d => d.stageNumAchieveId, (d, v) => d.stageNumAchieveId = v),
        Int(I.stageClearAchieveId, Form.Plain, d => d.stageClearAchieveId, (d, v) => d.stageClearAchieveId = v),
        Int(I.stageGameOverAchieveId, Form.Plain, d => d.stageGameOverAchieveId, (d, v) => d.stageGameOverAchieveId = v),
        Int(I.itemUseAchieveId, Form.Plain, d => d.itemUseAchieveId, (d, v) => d.itemUseAchieveId = v),
        Int(I.levelAchieveId, Form.Plain, d => d.levelAchieveId, (d, v) => d.levelAchieveId = v),
        Int(I.playTimeAchieveId, Form.Plain, d => d.playTimeAchieveId, (d, v) => d.playTimeAchieveId = v),
        Int(I.stageClearTotal, Form.Plain, d => d.stageClearTotal, (d, v) => d.stageClearTotal = v),
        Int(I.stageGameOverTotal, Form.Plain, d => d.stageGameOverTotal, (d, v) => d.stageGameOverTotal = v),
        Int(I.itemUseTotal, Form.Plain, d => d.itemUseTotal, (d, v) => d.itemUseTotal = v),
        Int(I.babyCatCapacityCurrent, Form.Plain, d => d.babyCatCapacityCurrent, (d, v) => d.babyCatCapacityCurrent = v),
        Int(I.tapJoyPoints, Form.Plain, d => d.tapJoyPoints, (d, v) => d.tapJoyPoints = v),
        Int(I.eventId, Form.Plain, d => d.eventId, (d, v) => d.eventId = v),
        Int(I.itemPack, Form.Plain, d => d.itemPack, (d, v) => d.itemPack = v),
        Int(I.eventContinueTicket, Form.Plain, d => d.eventContinueTicket, (d, v) => d.eventContinueTicket = v),
        Int(I.eventScore, Form.Plain, d => d.eventScore, (d, v) => d.eventScore = v),
        Int(I.muteSEFlag, Form.Inverted, d => d.muteSEFlag ? 1 : 0, (d, v) => d.muteSEFlag = v != 0),
        Int(I.weeklyEventScore, Form.Plain, d => d.weeklyEventScore, (d, v) => d.weeklyEventScore = v),
        Int(I.weeklyEventId, Form.Plain, d => d.weeklyEventId, (d, v) => d.weeklyEventId = v),
        Int(I.badgeNum, Form.Plain, d => d.badgeNum, (d, v) => d.badgeNum = v),
        Int(I.badgeAchieveId, Form.Plain, d => d.badgeAchieveId, (d, v) => d.badgeAchieveId = v),
        Int(I.newUser, Form.Plain, d => d.newUser, (d, v) => d.newUser = v),
        Int(I.loveAchieveId, Form.Plain, d => d.loveAchieveId, (d, v) => d.loveAchieveId = v),
        Int(I.strokeNum, Form.Plain, d => d.strokeNum, (d, v) => d.strokeNum = v),
        Int(I.babyNotificationFlag, Form.ZeroOne, d => d.babyNotificationFlag ? 1 : 0, (d, v) => d.babyNotificationFlag = v != 0),
        Int(I.pushNotificationFlag, Form.ZeroOne, d => d.pushNotificationFlag ? 1 : 0, (d, v) => d.pushNotificationFlag = v != 0),
        Int(I.friendStrokeGetNum, Form.Plain, d => d.friendStrokeGetNum, (d, v) => d.friendStrokeGetNum = v),
        Int(I.adUser, Form.Plain, d => d.adUser, (d, v) => d.adUser = v),
        Int(I.rewardVideoDaily, Form.Plain, d => d.rewardVideoDaily, (d, v) => d.rewardVideoDaily = v),
        Int(I.movePlus, Form.Plain, d => d.movePlus, (d, v) => d.movePlus = v),
        Int(I.facebookInviteNum, Form.Plain, d => d.facebookInviteNum, (d, v) => d.facebookInviteNum = v),
        Int(I.coinNum, Form.Plain, d => d.coinNum, (d, v) => d.coinNum = v),
        Int(I.shuffleNum, Form.Plain, d => d.shuffleNum, (d, v) => d.shuffleNum = v),
        Int(I.unlockStroke, Form.Plain, d => d.unlockBattle, (d, v) => d.unlockBattle = v),
        Int(I.rewardVideoHeartNum, Form.Plain, d => d.rewardVideoHeartNum, (d, v) => d.rewardVideoHeartNum = v),
        Int(I.battleNum, Form.Plain, d => d.battleNum, (d, v) => d.battleNum = v),
        Int(I.my_BattleNum, Form.Plain, d => d.my_BattleNum, (d, v) => d.my_BattleNum = v),
        Int(I.my_BattleCardNum, Form.Plain, d => d.my_BattleCardNum, (d, v) => d.my_BattleCardNum = v),
        Int(I.my_BattleBingoNum, Form.Plain, d => d.my_BattleBingoNum, (d, v) => d.my_BattleBingoNum = v),
        Int(I.my_Avatar, Form.Plain, d => d.my_Avatar, (d, v) => d.my_Avatar = v),
        Int(I.my_Party1st, Form.Plain, d => d.my_Party1st, (d, v) => d.my_Party1st = v),
        Int(I.my_PartyRankingCount, Form.Plain, d => d.my_PartyRankingCount, (d, v) => d.my_PartyRankingCount = v),
        Int(I.my_PartyCount, Form.Plain, d => d.my_PartyCount, (d, v) => d.my_PartyCount = v),
        Int(I.my_ChallengeTrophyGoldBig, Form.Plain, d => d.my_ChallengeTrophyGoldBig, (d, v) => d.my_ChallengeTrophyGoldBig = v),
        Int(I.my_ChallengeTrophyGoldMiddle, Form.Plain, d => d.my_ChallengeTrophyGoldMiddle, (d, v) => d.my_ChallengeTrophyGoldMiddle = v),
        Int(I.my_ChallengeTrophyGoldSmall, Form.Plain, d => d.my_ChallengeTrophyGoldSmall, (d, v) => d.my_ChallengeTrophyGoldSmall = v),
        Int(I.my_ChallengeTrophySilverBig, Form.Plain, d => d.my_ChallengeTrophySilverBig, (d, v) => d.my_ChallengeTrophySilverBig = v),
        Int(I.my_ChallengeTrophySilverMiddle, Form.Plain, d => d.my_ChallengeTrophySilverMiddle, (d, v) => d.my_ChallengeTrophySilverMiddle = v),
        Int(I.my_ChallengeTrophySilverSmall, Form.Plain, d => d.my_ChallengeTrophySilverSmall, (d, v) => d.my_ChallengeTrophySilverSmall = v),
        Int(I.my_ChallengeTrophyBronzeBig, Form.Plain, d => d.my_ChallengeTrophyBronzeBig, (d, v) => d.my_ChallengeTrophyBronzeBig = v),
        Int(I.my_ChallengeTrophyBronzeMiddle, Form.Plain, d => d.my_ChallengeTrophyBronzeMiddle, (d, v) => d.my_ChallengeTrophyBronzeMiddle = v),
        Int(I.my_ChallengeTrophyBronzeSmall, Form.Plain, d => d.my_ChallengeTrophyBronzeSmall, (d, v) => d.my_ChallengeTrophyBronzeSmall = v),
        Int(I.my_ChallengeMAXSheet, Form.Plain, d => d.my_ChallengeMAXSheet, (d, v) => d.my_ChallengeMAXSheet = v),
        Int(I.rivalEventId, Form.Plain, d => d.rivalEventId, (d, v) => d.rivalEventId = v),
        Int(I.challengeEventId, Form.Plain, d => d.challengeEventId, (d, v) => d.challengeEventId = v),
        Int(I.challengeEventCount, Form.Plain, d => d.challengeEventCount, (d, v) => d.challengeEventCount = v),
        Int(I.challengeEventArrival, Form.Plain, d => d.challengeEventArrival, (d, v) => d.challengeEventArrival = v),
        Int(I.freeLifeStartStar, Form.Plain, d => d.freeLifeStartStar, (d, v) => d.freeLifeStartStar = v),
        Int(I.vip_id, Form.Plain, d => d.vip_id, (d, v) => d.vip_id = v),
        Int(I.totalVipLoginDay, Form.Plain, d => d.totalVipLoginDay, (d, v) => d.totalVipLoginDay = v),
        Int(I.groupEventId, Form.Plain, d => d.groupEventId, (d, v) => d.groupEventId = v),
        Int(I.ticket, Form.Plain, d => d.ticket, (d, v) => d.ticket = v),
        Int(I.buyticket, Form.Plain, d => d.buyticket, (d, v) => d.buyticket = v),
        Int(I.freeticket, Form.Plain, d => d.freeticket, (d, v) => d.freeticket = v),
        Int(I.begginer_mission1, Form.Plain, d => d.begginer_mission1, (d, v) => d.begginer_mission1 = v),
        Int(I.begginer_mission2, Form.Plain, d => d.begginer_mission2, (d, v) => d.begginer_mission2 = v),
        Int(I.begginer_mission3, Form.Plain, d => d.begginer_mission3, (d, v) => d.begginer_mission3 = v),
        Int(I.begginer_mission4, Form.Plain, d => d.begginer_mission4, (d, v) => d.begginer_mission4 = v),
        Int(I.begginer_mission5, Form.Plain, d => d.begginer_mission5, (d, v) => d.begginer_mission5 = v),
        Int(I.begginer_mission6, Form.Plain, d => d.begginer_mission6, (d, v) => d.begginer_mission6 = v),
        Int(I.begginer_mission7, Form.Plain, d => d.begginer_mission7, (d, v) => d.begginer_mission7 = v),
        Int(I.powersavingmode, Form.ZeroOne, d => d.powersavingmode ? 1 : 0, (d, v) => d.powersavingmode = v != 0),
        Int(I.stage_bingoCount, Form.Plain, d => d.stage_bingoCount, (d, v) => d.stage_bingoCount = v),
        Int(I.tutorialSkip, Form.Plain, d => d.tutorialSkip, (d, v) => d.tutorialSkip = v),
        Int(I.getRankupFirstReward, Form.Plain, d => d.getRankupFirstReward, (d, v) => d.getRankupFirstReward = v),
        Int(I.changePoint, Form.Plain, d => d.changePoint, (d, v) => d.changePoint = v),
        Int(I.deletePoint, Form.Plain, d => d.deletePoint, (d, v) => d.deletePoint = v),
        Int(I.energyUpPoint, Form.Plain, d => d.energyUpPoint, (d, v) => d.energyUpPoint = v),
        Int(I.specialLoginID, Form.Plain, d => d.specialLoginID, (d, v) => d.specialLoginID = v),
        Int(I.specialLoginDay, Form.Plain, d => d.specialLoginDay, (d, v) => d.specialLoginDay = v),
    ];

    /// <summary>
    /// Each number accessor passes the field's current value to its parser as the fallback; it is
    /// read before the assignment, so a bad text leaves the field unchanged. The parser must fit
    /// the field's type: playTime is a double, the two logout times are longs and the other numbers
    /// are floats. Of the logout times, only logoutTime has the Clock form; logoutTimeServer is
    /// saved from its field.
    /// </summary>
    public static readonly StrRow[] Strs =
    [
        Str(S.deviceId, Form.Text, d => d.deviceId, (d, v) => d.deviceId = v),
        Str(S.userName, Form.Text, d => d.userName, (d, v) => d.userName = v),
        Str(S.playTime, Form.Number, d => Num(d.playTime), (d, v) => d.playTime = ParseDouble(v, d.playTime)),
        Str(S.addChanceTimer, Form.Number, d => Num(d.addChanceTimer), (d, v) => d.addChanceTimer = ParseFloat(v, d.addChanceTimer)),
        Str(S.logoutTime, Form.Clock, d => Num(d.logoutTime), (d, v) => d.logoutTime = ParseLong(v, d.logoutTime)),
        Str(S.resisteredId, Form.Text, d => d.resisteredId, (d, v) => d.resisteredId = v),
        Str(S.firstPlayTimer, Form.Number, d => Num(d.firstPlayTimer), (d, v) => d.firstPlayTimer = ParseFloat(v, d.firstPlayTimer)),
        Str(S.salePlayTimer, Form.Number, d => Num(d.salePlayTimer), (d, v) => d.salePlayTimer = ParseFloat(v, d.salePlayTimer)),
        Str(S.my_BattleBingoCountNum, Form.Number, d => Num(d.my_BattleBingoCountNum), (d, v) => d.my_BattleBingoCountNum = ParseFloat(v, d.my_BattleBingoCountNum)),
        Str(S.my_BattleOpenCountNum, Form.Number, d => Num(d.my_BattleOpenCountNum), (d, v) => d.my_BattleOpenCountNum = ParseFloat(v, d.my_BattleOpenCountNum)),
        Str(S.my_BattleCountTime, Form.Number, d => Num(d.my_BattleCountTime), (d, v) => d.my_BattleCountTime = ParseFloat(v, d.my_BattleCountTime)),
        Str(S.my_PartyOpenCountNum, Form.Number, d => Num(d.my_PartyOpenCountNum), (d, v) => d.my_PartyOpenCountNum = ParseFloat(v, d.my_PartyOpenCountNum)),
        Str(S.my_PartyCountTime, Form.Number, d => Num(d.my_PartyCountTime), (d, v) => d.my_PartyCountTime = ParseFloat(v, d.my_PartyCountTime)),
        Str(S.challengeRewardTimer, Form.Number, d => Num(d.challengeRewardTimer), (d, v) => d.challengeRewardTimer = ParseFloat(v, d.challengeRewardTimer)),
        Str(S.rivalChallengeTimer, Form.Number, d => Num(d.rivalChallengeTimer), (d, v) => d.rivalChallengeTimer = ParseFloat(v, d.rivalChallengeTimer)),
        Str(S.freeLifeTimer, Form.Number, d => Num(d.freeLifeTimer), (d, v) => d.freeLifeTimer = ParseFloat(v, d.freeLifeTimer)),
        Str(S.logoutTimeServer, Form.Integer, d => Num(d.logoutTimeServer), (d, v) => d.logoutTimeServer = ParseLong(v, d.logoutTimeServer)),
        Str(S.itemPackTimer, Form.Number, d => Num(d.itemPackTimer), (d, v) => d.itemPackTimer = ParseFloat(v, d.itemPackTimer)),
        Str(S.rewardTicketCoolTimer, Form.Number, d => Num(d.rewardTicketCoolTimer), (d, v) => d.rewardTicketCoolTimer = ParseFloat(v, d.rewardTicketCoolTimer)),
        Str(S.lifezeroCoolTime, Form.Number, d => Num(d.lifezeroCoolTime), (d, v) => d.lifezeroCoolTime = ParseFloat(v, d.lifezeroCoolTime)),
        Str(S.stageEndCoolTime, Form.Number, d => Num(d.stageEndCoolTime), (d, v) => d.stageEndCoolTime = ParseFloat(v, d.stageEndCoolTime)),
        Str(S.nonStageEndCoolTime, Form.Number, d => Num(d.nonStageEndCoolTime), (d, v) => d.nonStageEndCoolTime = ParseFloat(v, d.nonStageEndCoolTime)),
    ];

    /// <summary>
    /// "R" writes enough digits to read back the same float. The overload matters: 0.1f gives "0.1"
    /// here, but widened to double it would give a long text such as 0.10000000149011612.
    /// </summary>
    static string Num(float v) => v.ToString("R", CultureInfo.InvariantCulture);
    /// <summary>
    /// Serves playTime, keeping the full precision of a double: the sum of 0.1 and 0.2 is written
    /// as 0.30000000000000004 and not rounded to 0.3. Very large values take an exponent, such as
    /// 1E+16, which ParseDouble accepts.
    /// </summary>
    static string Num(double v) => v.ToString("R", CultureInfo.InvariantCulture);
    /// <summary>
    /// Writes whole ticks digit by digit. Clock ticks are larger than 2^53, about 9.0E+15, beyond
    /// which a double cannot hold every whole number, so they must not pass through the
    /// floating-point overloads.
    /// </summary>
    static string Num(long v) => v.ToString(CultureInfo.InvariantCulture);

    // An unreadable text keeps the value the record had (its fresh value at a load) and is logged.

    static float ParseFloat(string? text, float kept) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : Unreadable(text, kept);

    /// <summary>
    /// NumberStyles.Float allows a sign, a decimal point, an exponent and surrounding spaces, but
    /// no group separators. "1.5" is read as 1.5, while "1,5" is refused and keeps the old value;
    /// it is not taken for 15. A null or empty text is refused too.
    /// </summary>
    static double ParseDouble(string? text, double kept) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : Unreadable(text, kept);

    /// <summary>
    /// NumberStyles.Integer allows a sign and surrounding spaces but neither a decimal point nor an
    /// exponent, so "12.0" is refused. So is a number outside the range of a long, such as
    /// 9223372036854775808; the kept value is used and nothing wraps round.
    /// </summary>
    static long ParseLong(string? text, long kept) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Unreadable(text, kept);

    /// <summary>
    /// Returns the fallback so that each parser can log and answer within one conditional
    /// expression. It does not throw, so one bad row does not stop the load of the rows after it.
    /// </summary>
    static T Unreadable<T>(string? text, T kept)
    {
        // A null text is shown as empty quotes, so the log does not tell a null value from an
        // empty one.
        Log.Warning($"A saved number \"{text}\" could not be read; the value {kept} is kept.");
        // The field now holds this value, so unless the row has the Clock form, the next Stored
        // call writes it out in place of the unreadable text.
        return kept;
    }
}
