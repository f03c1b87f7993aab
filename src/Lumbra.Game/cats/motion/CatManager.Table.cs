namespace Lumbra.Game.cats;

/// <summary>The dog's motions: one row per motion, each a short loop of images with a duration and a successor.</summary>
public sealed partial class CatManager
{
    public enum MotionType
    {
        Stroke, Eat, WakeUp, StrokeStomach, DrinkWater, Stroll, Angry, TouchWalk, TouchRun, SeeToy, ChaseToy, Hurdle,
        Catch, None, Look, Walk, Run, Sleep, FaceDown, Scratch, Dig, Max, RandomType,
    }

    /// <summary>One row of the motion table.</summary>
    public sealed class Motion(string motionName, float changeTime, float motionTime, bool motionTimeRandom, bool loop,
        MotionType nextMotionType, params string[] spriteNameList)
    {
        public string motionName = motionName;
        public float changeTime = changeTime;
        public float motionTime = motionTime;
        public bool motionTimeRandom = motionTimeRandom;
        public bool loop = loop;
        public MotionType nextMotionType = nextMotionType;
        public List<string> spriteNameList = [.. spriteNameList];
        public Action? MoveAction;
    }

    /// <summary>A dog in one of these is not called by a double tap, takes no furniture and is passed over by the toy.</summary>
    static readonly HashSet<MotionType> Busy =
    [
        MotionType.Stroke, MotionType.Eat, MotionType.WakeUp, MotionType.StrokeStomach, MotionType.DrinkWater,
        MotionType.Angry, MotionType.Hurdle, MotionType.Sleep,
    ];

    /// <summary>The motions in which a touch neither strokes nor lifts the dog.</summary>
    static readonly HashSet<MotionType> StrokeLocked =
        [MotionType.Stroke, MotionType.WakeUp, MotionType.StrokeStomach, MotionType.Angry, MotionType.Hurdle];

    // Each dog keeps a table of its own: a call to a spot and the toy chase change their rows at run time.
    static List<Motion> BuildTable() =>
    [
        new("なでなで", 0.25f, 1.0f, false, true, MotionType.None, "_4", "_5"),
        new("食べる", 0.25f, 2.5f, true, true, MotionType.None, "_8", "_9"),
        new("起きる", 0.5f, 0.5f, true, false, MotionType.None, "_12"),
        new("お腹なでなで", 0.25f, 1.0f, false, true, MotionType.None, "_13", "_14"),
        new("水飲み", 0.25f, 2.5f, true, true, MotionType.None, "_15", "_16"),
        new("お散歩", 0.25f, 2.0f, false, true, MotionType.None, "_23", "_24"),
        new("怒る", 0.5f, 1.0f, true, false, MotionType.None, "_19"),
        new("タッチされた場所へ歩く", 0.5f, 1.5f, false, true, MotionType.Stroke, "_2", "_3"),
        new("タッチされた場所へ走る", 0.125f, 1.5f, false, true, MotionType.Stroke, "_6", "_7"),
        new("おもちゃを見てる", 0.5f, 2.0f, false, true, MotionType.SeeToy, "_17", "_18"),
        new("おもちゃを追いかける", 0.125f, 1.5f, false, true, MotionType.Stroll, "_6", "_7"),
        new("ハードルを飛び越える", 0.125f, 9999f, false, true, MotionType.None, "_7", "_6"),
        new("掴まれとる", 1.0f, 0f, false, false, MotionType.None, "_20"),
        new("立ち姿", 1.0f, 2.0f, true, false, MotionType.RandomType, "_1"),
        new("きょろきょろ", 1.0f, 2.0f, true, true, MotionType.None, "_2"),
        new("歩く", 0.5f, 1.0f, true, true, MotionType.None, "_2", "_3"),
        new("走る", 0.125f, 1.0f, true, true, MotionType.None, "_6", "_7"),
        new("眠る", 0.75f, 9.0f, true, true, MotionType.WakeUp, "_10", "_11"),
        new("伏せ", 0.5f, 2.0f, true, true, MotionType.None, "_17", "_18"),
        new("かきかき", 0.5f, 2.0f, true, true, MotionType.None, "_21", "_22"),
        new("ほりほり", 0.4f, 2.0f, true, true, MotionType.None, "_25", "_26"),
    ];
}
