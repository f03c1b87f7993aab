/*
 * Checks the parts of a status backup: the item string of 68 values joined by underscores, the
 * star string, and the stored answers to numbered dialogs. JoinUserItems writes a record as text
 * and SetUserItems puts such text back by position, so both are run against a local Record whose
 * fields are reached by name. The dialog answers live in Prefs, which is why that test alone
 * starts an engine.
 */
using Lumbra.Engine;
using Lumbra.Game.state.backup;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.State.Settings;

public class StatusBackupTests
{
    // Written and read only by field name.
#pragma warning disable CS0649
    /// <summary>A record with the 68 fields of the item string, as fresh as a new player's.</summary>
    sealed class Record
    {
        /// <summary>
        /// The names have to match what StatusBackup looks up. The fields stand in the order of the
        /// string as far as the tests check it: diamondPoint is at 4, playTime at 15, muteFlag at
        /// 43 and powersavingmode at 66.
        /// </summary>
        public int continuePoint;
        public int hammerPoint;
        public int rainbowPoint;
        public int addChance;
        public int diamondPoint;
        public int slowPoint;
        public int bombPoint;
        public int crossPoint;
        public int playLockStage;
        public int catCapacityCurrent;
        public int incentiveParam;
        public int facebookFirstLogin;
        public int chancePoint;
        public int strokeAchieveId;
        public int eatAchieveId;
        public double playTime;
        public int totalLoginDay;
        public int continueLoginTotal;
        public int totalLoginDayCat;
        public int continueLoginTotalCat;
        public int loginDayAchieveId;
        public int catNumAchieveId;
        public int stageNumAchieveId;
        public int stageClearAchieveId;
        public int stageGameOverAchieveId;
        public int itemUseAchieveId;
        public int levelAchieveId;
        public int playTimeAchieveId;
        public int stageClearTotal;
        public int stageGameOverTotal;
        public int itemUseTotal;
        public int babyCatCapacityCurrent;
        public int tapJoyPoints;
        public int eventId;
        public int itemPack;
        public int eventContinueTicket;
        public int eventScore;
        public int weeklyEventScore;
        public int weeklyEventId;
        public int badgeAchieveId;
        public int newUser;
        public int loveAchieveId;
        public int strokeNum;
        public bool muteFlag;
        public bool muteSEFlag;
        public bool notificationFlag;
        public bool babyNotificationFlag;
        public bool pushNotificationFlag;
        public int friendStrokeGetNum;
        public int adUser;
        public int rewardVideoDaily;
        public int movePlus;
        public int facebookInviteNum;
        public int coinNum;
        public int shuffleNum;
        public int unlockBattle;
        public int rewardVideoHeartNum;
        public int battleNum;
        public float firstPlayTimer;
        public float salePlayTimer;
        public int freeLifeStartStar;
        public int totalVipLoginDay;
        public int groupEventId;
        public int ticket;
        public int buyticket;
        public int freeticket;
        public bool powersavingmode;
        public int getRankupFirstReward;
        /// <summary>
        /// Stands after the 68 fields and belongs to no position, so any value other than 9 means a
        /// write went past the end.
        /// </summary>
        public int untouched = 9;
    }
#pragma warning restore CS0649

    /// <summary>
    /// The two numbers that are not zero show up at positions 8 and 9 of the string.
    /// </summary>
    static Record Fresh() => new() { playLockStage = 35, catCapacityCurrent = 1, muteFlag = false, notificationFlag = false };

    [Fact]
    public void A_fresh_record_with_three_tickets_and_ten_diamonds_gives_68_values()
    {
        var record = Fresh();
        record.continuePoint = 3;
        record.diamondPoint = 10;
        record.playTime = 7199.9;
        record.powersavingmode = true;
        record.muteFlag = true;
        var items = StatusBackup.JoinUserItems(record).Split('_');

        Assert.Equal(68, items.Length);
        Assert.Equal(["3", "0", "0", "0", "10", "0", "0", "0", "35", "1"], items[..10]);
        // The fraction is cut off, not rounded: 7199.9 becomes 7199 and not 7200.
        Assert.Equal("7199", items[15]);
        // These flags are written inverted: the set muteFlag gives 0, while the clear muteSEFlag
        // and notificationFlag give 1. The power saving flag at 66 is written straight, so true
        // gives 1.
        Assert.Equal(("0", "1", "1"), (items[43], items[44], items[45]));
        Assert.Equal("1", items[66]);
    }

    [Fact]
    public void Restoring_undoes_each_encoding_and_ignores_positions_past_the_end()
    {
        var record = Fresh();
        var sent = Fresh();
        sent.coinNum = 250;
        sent.playTime = 7199.9;
        sent.muteSEFlag = true;
        sent.pushNotificationFlag = true;
        sent.powersavingmode = true;
        // The two extra values land on positions 68 and 69, past the last one at 67, and must be
        // dropped without an error.
        StatusBackup.SetUserItems(record, StatusBackup.JoinUserItems(sent) + "_5_6");

        Assert.Equal(250, record.coinNum);
        Assert.Equal(7199.0, record.playTime);
        Assert.True(record.muteSEFlag);
        Assert.True(record.pushNotificationFlag);
        Assert.True(record.powersavingmode);
        // A clear muteFlag travels as 1, so a restore that did not invert it would turn the sound
        // off here.
        Assert.False(record.muteFlag);
        StatusBackup.SetUserItems(record, 70, 1);
        Assert.Equal(9, record.untouched);

        var partial = Fresh();
        partial.getRankupFirstReward = 4;
        // Sixty values fill positions 0 to 59, and salePlayTimer is the last of these. The fields
        // from 60 on must keep what they had, as the 4 shows.
        StatusBackup.SetUserItems(partial, string.Join('_', Enumerable.Repeat("2", 60)));
        Assert.Equal((2f, 0, 4), (partial.salePlayTimer, partial.freeLifeStartStar, partial.getRankupFirstReward));
    }

    [Fact]
    public void Stars_are_one_digit_per_stage_and_the_hard_map_string_is_empty()
    {
        // A stage without stars still writes its 0, so a digit's place tells its stage.
        Assert.Equal("3201", StatusBackup.JoinStars([3, 2, 0, 1]));
        Assert.Equal("", StatusBackup.JoinStars([]));
        Assert.Equal("", StatusBackup.JoinDifficultStageStars());
    }

    [Fact]
    public void A_dialog_is_skipped_once_answered_or_declined_five_times()
    {
        _ = new EngineFixture();
        Assert.False(DialogIdLists.GetDialogOkIdList(12));
        // Asking about an unknown dialog also stores a 0 for it. The default of -1 tells that
        // stored 0 from a missing key.
        Assert.True(Prefs.HasKey("dialog_ok_id_list_Key12"));
        Assert.Equal(0, Prefs.GetInt("dialog_ok_id_list_Key12", -1));
        DialogIdLists.SaveDialogOkIdList(12, 1);
        Assert.True(DialogIdLists.GetDialogOkIdList(12));
        DialogIdLists.SaveDialogOkIdList(12, 0);
        Assert.False(DialogIdLists.GetDialogOkIdList(12));

        // Four refusals are still below the limit; the fifth reaches it.
        for (var i = 0; i < 4; i++) DialogIdLists.SaveDialogNoIdList(7);
        Assert.False(DialogIdLists.GetDialogNoIdList(7));
        DialogIdLists.SaveDialogNoIdList(7);
        Assert.True(DialogIdLists.GetDialogNoIdList(7));
        Assert.Equal(5, DialogIdLists.GetDialogNo(7));
    }
}
