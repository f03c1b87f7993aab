/*
 * Defines the achievement ladders as static tables and answers lookups by kind. The number of an
 * AchieveType is the index into both AchieveAll and Kinds, so the enum and the two tables must
 * keep the same order. A kind's claim pointer is the id of the next step to claim: Claim moves it
 * on through SetAchieveSaveId, and the list pass compares it with each step's id. Progress is read
 * through GetAchieveConditionNum and set against the step's threshold. Field initializers run from
 * top to bottom, so the ladders must stand above AchieveAll.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;
using Kind = Lumbra.Game.economy.BuyDiamondWindow.Category;

namespace Lumbra.Game.economy;

/// <summary>The twelve ladders of steps, what each counts, where its claim pointer is kept and what it asks of the player.</summary>
public sealed partial class AchieveManager
{
    /// <summary>
    /// Max is the end mark for loops and range checks, not a kind. A new kind goes before it, with
    /// an entry at the same position in AchieveAll and in Kinds.
    /// </summary>
    public enum AchieveType { Stroke, Eat, Love, LoginDay, CatNum, StageNum, StageClear, StageGameOver, ItemUse, Level, PlayTime, Badge, Max }

    /// <summary>
    /// The passes that build the list: Clear takes steps reached but not claimed, Visible those not
    /// yet reached, Get those both claimed and reached.
    /// </summary>
    public enum AchieveState { Visible, Clear, Get }

    /// <summary>One step of a ladder: its place in the ladder, its reward and its threshold.</summary>
    public sealed record Achieve(int id, AchieveType achieveType, Kind itemCategory, int itemId, int itemNum, int conditionNum);

    const int SecondsPerHour = 3600;

    /// <summary>
    /// A step's id is its position, which saved pointers refer to: inserting or reordering steps
    /// shifts what a player has already claimed. Item id is 1 except for the fifth stroke step,
    /// threshold 500, which gets 3.
    /// </summary>
    static List<Achieve> Ladder(AchieveType type, params (int threshold, Kind kind, int amount)[] steps) =>
        [.. steps.Select((s, i) => new Achieve(i, type, s.kind, type == AchieveType.Stroke && i == 4 ? 3 : 1, s.amount, s.threshold))];

    /// <summary>
    /// Gives every threshold the same reward, for ladders that vary only in what they ask.
    /// </summary>
    static (int, Kind, int)[] Each(Kind kind, int amount, params int[] thresholds) => [.. thresholds.Select(t => (t, kind, amount))];

    public static readonly List<Achieve> StrokeAchieveList = Ladder(AchieveType.Stroke, Each(Kind.Diamond, 1,
        10, 30, 100, 300, 500, 1000, 1500, 3000, 5000, 7500, 10000, 15000, 25000, 40000, 60000, 85000, 115000, 150000, 200000,
        300000, 400000, 500000, 1000000, 1500000, 3000000));
    public static readonly List<Achieve> EatAchieveList = Ladder(AchieveType.Eat, Each(Kind.Diamond, 1, 3, 10, 50, 100, 300, 1000, 2000, 5000, 10000, 30000));
    /// <summary>
    /// No steps, but the list still fills its slot in AchieveAll so that later kinds keep their
    /// index; lookups in it find nothing.
    /// </summary>
    public static readonly List<Achieve> LoveAchieveList = [];
    public static readonly List<Achieve> LoginDayAchieveList = Ladder(AchieveType.LoginDay,
        (3, Kind.LifeUp, 3), (7, Kind.Cross, 1), (14, Kind.Hammer, 1), (30, Kind.Bomb, 1), (50, Kind.Rainbow, 1), (100, Kind.Diamond, 10));
    public static readonly List<Achieve> CatNumAchieveList = Ladder(AchieveType.CatNum,
        (3, Kind.Bomb, 1), (5, Kind.Rainbow, 1), (10, Kind.Cross, 1), (15, Kind.LifeUp, 3), (20, Kind.Diamond, 5));
    public static readonly List<Achieve> StageNumAchieveList = Ladder(AchieveType.StageNum,
        (30, Kind.Rainbow, 1), (50, Kind.Cross, 1), (100, Kind.LifeUp, 3), (150, Kind.Bomb, 1), (200, Kind.Diamond, 5), (250, Kind.Diamond, 5), (300, Kind.Diamond, 5));
    public static readonly List<Achieve> StageClearAchieveList = Ladder(AchieveType.StageClear,
        (50, Kind.Cross, 1), (100, Kind.Bomb, 1), (300, Kind.Rainbow, 1), (500, Kind.LifeUp, 3), (1000, Kind.Hammer, 1));
    public static readonly List<Achieve> StageGameOverAchieveList = Ladder(AchieveType.StageGameOver,
        (30, Kind.Hammer, 1), (50, Kind.LifeUp, 3), (100, Kind.Bomb, 1), (300, Kind.Cross, 1));
    /// <summary>
    /// Steps shared by the item use and play time ladders. Both drop the first entry with [1..] and
    /// put their own first threshold in its place, 5 uses or 3 hours, so each has nine steps. It
    /// must stand above them, or they would slice a null array.
    /// </summary>
    static readonly (int, Kind, int)[] UseAndTime =
    [
        (0, Kind.LifeUp, 3), (10, Kind.Bomb, 1), (30, Kind.Cross, 1), (50, Kind.Rainbow, 1), (75, Kind.Hammer, 1),
        (100, Kind.Bomb, 1), (300, Kind.Cross, 1), (500, Kind.Rainbow, 1), (1000, Kind.Hammer, 1),
    ];
    public static readonly List<Achieve> ItemUseAchieveList = Ladder(AchieveType.ItemUse, [(5, Kind.LifeUp, 3), .. UseAndTime[1..]]);
    public static readonly List<Achieve> LevelAchieveList = Ladder(AchieveType.Level,
        (10, Kind.Bomb, 1), (15, Kind.Cross, 1), (30, Kind.Rainbow, 1), (50, Kind.LifeUp, 3), (70, Kind.Hammer, 1));
    public static readonly List<Achieve> PlayTimeAchieveList = Ladder(AchieveType.PlayTime, [(3, Kind.LifeUp, 3), .. UseAndTime[1..]]);
    public static readonly List<Achieve> BadgeAchieveList = [];

    /// <summary>
    /// Indexed by the AchieveType number; the order here must be that of the enum.
    /// </summary>
    public static readonly List<List<Achieve>> AchieveAll =
    [
        StrokeAchieveList, EatAchieveList, LoveAchieveList, LoginDayAchieveList, CatNumAchieveList, StageNumAchieveList,
        StageClearAchieveList, StageGameOverAchieveList, ItemUseAchieveList, LevelAchieveList, PlayTimeAchieveList, BadgeAchieveList,
    ];

    /// <summary>Per kind: its progress, its claim pointer and the text of what it asks.</summary>
    static readonly (Func<SaveData, int> progress, Func<SaveData.Data, int> pointer, Action<SaveData.Data, int> setPointer, Text condition)[] Kinds =
    [
        (s => CageCounts.StrokeNum, d => d.strokeAchieveId, (d, v) => d.strokeAchieveId = v, new("わんこをなでよう！", "Please stroke the dog")),
        (s => CageCounts.EatNum, d => d.eatAchieveId, (d, v) => d.eatAchieveId = v, new("わんこにえさをあげよう！", "Please give food to the dog")),
        (s => CageCounts.LoveMaxNum, d => d.loveAchieveId, (d, v) => d.loveAchieveId = v, new("わんこ達の愛情度を上げてね！", "Please love a lot of dogs")),
        (s => s.data.totalLoginDay, d => d.loginDayAchieveId, (d, v) => d.loginDayAchieveId = v, new("ログイン日数", "Total login day")),
        (s => s.tbl_user_catList.Count, d => d.catNumAchieveId, (d, v) => d.catNumAchieveId = v, new("わんこ飼育数", "Dog num")),
        (s => s.data.stageStars.Count, d => d.stageNumAchieveId, (d, v) => d.stageNumAchieveId = v, new("ステージ到達数", "Stage num")),
        (s => s.data.stageClearTotal, d => d.stageClearAchieveId, (d, v) => d.stageClearAchieveId = v, new("ステージクリア回数", "Stage clear")),
        (s => s.data.stageGameOverTotal, d => d.stageGameOverAchieveId, (d, v) => d.stageGameOverAchieveId = v, new("ゲームオーバー回数", "Game Over")),
        (s => s.data.itemUseTotal, d => d.itemUseAchieveId, (d, v) => d.itemUseAchieveId = v, new("アイテム使用数", "Item use")),
        (s => s.data.level, d => d.levelAchieveId, (d, v) => d.levelAchieveId = v, new("レベル", "Level")),
        (s => (int)Math.Truncate(s.data.playTime) / SecondsPerHour, d => d.playTimeAchieveId, (d, v) => d.playTimeAchieveId = v, new("プレイ時間", "Play time")),
        (s => s.data.badgeNum, d => d.badgeAchieveId, (d, v) => d.badgeAchieveId = v, new("わんこバッジ数", "Dog badge num")),
    ];

    /// <summary>
    /// Guards the indexing of both tables: Max and any number outside the enum are refused.
    /// </summary>
    static bool Known(AchieveType type) => type >= AchieveType.Stroke && type < AchieveType.Max;

    public static List<Achieve>? GetAchieveList(AchieveType type) => Known(type) ? AchieveAll[(int)type] : null;

    /// <summary>
    /// Without a record, or for an unknown kind, the pointer reads 0, as if nothing had been
    /// claimed.
    /// </summary>
    public static int GetAchieveSaveId(AchieveType type) =>
        Known(type) && SaveData.instance?.data is { } d ? Kinds[(int)type].pointer(d) : 0;

    /// <summary>
    /// Changes only the record in memory and does nothing when there is none; Claim relies on the
    /// grant that follows to save it.
    /// </summary>
    public static void SetAchieveSaveId(AchieveType type, int id)
    {
        if (Known(type) && SaveData.instance?.data is { } d) Kinds[(int)type].setPointer(d, id);
    }

    /// <summary>
    /// Read afresh at each call. Play time counts whole hours, so 7199 seconds are 1. Without a
    /// record the result is 0, even for the kinds counted by CageCounts.
    /// </summary>
    public static int GetAchieveConditionNum(AchieveType type) =>
        Known(type) && SaveData.instance is { } s ? Kinds[(int)type].progress(s) : 0;

    public static Label? SetAchieveConditionText(AchieveType type, Label? label)
    {
        // An unknown kind blanks the label, so a reused row can't keep the text of its former
        // step.
        Words.Say(label, Known(type) ? Kinds[(int)type].condition : new Text("", ""));
        return label;
    }

    /// <summary>The step of the kind whose threshold is exactly the value, or none.</summary>
    public static Achieve? CheckAchieve(AchieveType type, int value)
    {
        foreach (var step in GetAchieveList(type) ?? [])
        {
            // Thresholds must rise along the ladder, as the first one not below the value decides.
            // For strokes, 30 passes over 10 and returns the second step; 31 stops at 100 and
            // returns null. The claim pointer plays no part.
            if (step.conditionNum < value) continue;
            return step.conditionNum == value ? step : null;
        }
        return null;
    }
}
