using System.Globalization;
using System.Reflection;
using Lumbra.Game.shell;

namespace Lumbra.Game.state.backup;

/// <summary>How one value of the item string is written.</summary>
public enum ItemEncoding
{
    /// <summary>The integer itself.</summary>
    Plain,
    /// <summary>A float or double truncated toward zero.</summary>
    Whole,
    /// <summary>A bool as 1 for true.</summary>
    Flag,
    /// <summary>A bool as 0 for true.</summary>
    Inverted,
}

/// <summary>
/// The backup strings that the status upload sends and the first-start restore hands back: stars as one digit per
/// stage, and 68 record values joined by "_". The record is read and written by its field names, so any record
/// class with these fields serves.
/// </summary>
public static class StatusBackup
{
    public const char ItemSeparator = '_';

    /// <summary>The item string's positions in order.</summary>
    public static readonly (string field, ItemEncoding encoding)[] Items =
    [
        ("continuePoint", ItemEncoding.Plain), ("hammerPoint", ItemEncoding.Plain), ("rainbowPoint", ItemEncoding.Plain),
        ("addChance", ItemEncoding.Plain), ("diamondPoint", ItemEncoding.Plain), ("slowPoint", ItemEncoding.Plain),
        ("bombPoint", ItemEncoding.Plain), ("crossPoint", ItemEncoding.Plain), ("playLockStage", ItemEncoding.Plain),
        ("catCapacityCurrent", ItemEncoding.Plain), ("incentiveParam", ItemEncoding.Plain), ("facebookFirstLogin", ItemEncoding.Plain),
        ("chancePoint", ItemEncoding.Plain), ("strokeAchieveId", ItemEncoding.Plain), ("eatAchieveId", ItemEncoding.Plain),
        ("playTime", ItemEncoding.Whole), ("totalLoginDay", ItemEncoding.Plain), ("continueLoginTotal", ItemEncoding.Plain),
        ("totalLoginDayCat", ItemEncoding.Plain), ("continueLoginTotalCat", ItemEncoding.Plain), ("loginDayAchieveId", ItemEncoding.Plain),
        ("catNumAchieveId", ItemEncoding.Plain), ("stageNumAchieveId", ItemEncoding.Plain), ("stageClearAchieveId", ItemEncoding.Plain),
        ("stageGameOverAchieveId", ItemEncoding.Plain), ("itemUseAchieveId", ItemEncoding.Plain), ("levelAchieveId", ItemEncoding.Plain),
        ("playTimeAchieveId", ItemEncoding.Plain), ("stageClearTotal", ItemEncoding.Plain), ("stageGameOverTotal", ItemEncoding.Plain),
        ("itemUseTotal", ItemEncoding.Plain), ("babyCatCapacityCurrent", ItemEncoding.Plain), ("tapJoyPoints", ItemEncoding.Plain),
        ("eventId", ItemEncoding.Plain), ("itemPack", ItemEncoding.Plain), ("eventContinueTicket", ItemEncoding.Plain),
        ("eventScore", ItemEncoding.Plain), ("weeklyEventScore", ItemEncoding.Plain), ("weeklyEventId", ItemEncoding.Plain),
        ("badgeAchieveId", ItemEncoding.Plain), ("newUser", ItemEncoding.Plain), ("loveAchieveId", ItemEncoding.Plain),
        ("strokeNum", ItemEncoding.Plain), ("muteFlag", ItemEncoding.Inverted), ("muteSEFlag", ItemEncoding.Inverted),
        ("notificationFlag", ItemEncoding.Inverted), ("babyNotificationFlag", ItemEncoding.Flag), ("pushNotificationFlag", ItemEncoding.Flag),
        ("friendStrokeGetNum", ItemEncoding.Plain), ("adUser", ItemEncoding.Plain), ("rewardVideoDaily", ItemEncoding.Plain),
        ("movePlus", ItemEncoding.Plain), ("facebookInviteNum", ItemEncoding.Plain), ("coinNum", ItemEncoding.Plain),
        ("shuffleNum", ItemEncoding.Plain), ("unlockBattle", ItemEncoding.Plain), ("rewardVideoHeartNum", ItemEncoding.Plain),
        ("battleNum", ItemEncoding.Plain), ("firstPlayTimer", ItemEncoding.Whole), ("salePlayTimer", ItemEncoding.Whole),
        ("freeLifeStartStar", ItemEncoding.Plain), ("totalVipLoginDay", ItemEncoding.Plain), ("groupEventId", ItemEncoding.Plain),
        ("ticket", ItemEncoding.Plain), ("buyticket", ItemEncoding.Plain), ("freeticket", ItemEncoding.Plain),
        ("powersavingmode", ItemEncoding.Flag), ("getRankupFirstReward", ItemEncoding.Plain),
    ];

    const int MusicMutePosition = 43;
    const int SoundMutePosition = 44;

    /// <summary>Each stage's stars as one digit, in list order; an empty list gives empty text.</summary>
    public static string JoinStars(IEnumerable<int> stars) => string.Concat(stars.Select(s => s.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The hard-map stars travel by their own post, so their string is always empty.</summary>
    public static string JoinDifficultStageStars() => "";

    public static string JoinUserItems(object record) =>
        string.Join(ItemSeparator, Items.Select(item => Encode(Field(record, item.field).GetValue(record), item.encoding)));

    /// <summary>
    /// Writes one restored value into the record, undoing its position's encoding; a position outside the string
    /// changes nothing. Muting music or sound effects also stops what is playing. Nothing is saved here.
    /// </summary>
    public static void SetUserItems(object record, int position, int value)
    {
        if (position < 0 || position >= Items.Length) return;
        var (name, encoding) = Items[position];
        var field = Field(record, name);
        var decoded = Decode(value, encoding, field.FieldType);
        var main = MainManager.instance;
        if (position == MusicMutePosition && decoded is true) main?.StopBGM();
        if (position == SoundMutePosition && decoded is true) main?.StopSoundAll();
        field.SetValue(record, decoded);
    }

    /// <summary>Restores a whole item string in order; positions past the end of the string keep their values.</summary>
    public static void SetUserItems(object record, string items)
    {
        var parts = items.Split(ItemSeparator);
        for (var i = 0; i < parts.Length; i++)
            if (int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) SetUserItems(record, i, value);
    }

    static string Encode(object? value, ItemEncoding encoding) => encoding switch
    {
        ItemEncoding.Whole => ((long)Convert.ToDouble(value, CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture),
        ItemEncoding.Flag => value is true ? "1" : "0",
        ItemEncoding.Inverted => value is true ? "0" : "1",
        _ => Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
    };

    static object Decode(int value, ItemEncoding encoding, Type type) => encoding switch
    {
        ItemEncoding.Flag => value != 0,
        ItemEncoding.Inverted => value == 0,
        _ => Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
    };

    static FieldInfo Field(object record, string name) =>
        record.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new MissingFieldException(record.GetType().Name, name);
}
