using Kest.WebService;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Action = System.Action<Kest.JsonOperation>;
using Result = Kest.WebService.Service.StageResultType;

namespace Kest;

/// <summary>
/// Times one play of a stage and reports it to the common web service: a play history when the play ends or is
/// interrupted, and a general history when it ends. An interruption (the component switched off, destroyed, or the
/// app quitting) is reported at most once per play.
/// </summary>
public abstract class StagePlayStatus : Behaviour
{
    /// <summary>How many numbered values the general history carries.</summary>
    public const int CommonInts = 30;

    protected int stageId;
    protected int stageVer;
    protected float time;
    protected readonly List<System.Action> update = [];
    protected bool interruption;
    protected bool play;

    /// <summary>Whole seconds of play, as sent.</summary>
    protected int PlayTime => (int)time;

    public virtual void Play(int stageId, int stageVer)
    {
        (this.stageId, this.stageVer) = (stageId, stageVer);
        time = 0;
        interruption = false;
        Resume();
        play = true;
    }

    public void Timer() => time += Time.DeltaTime;

    public void Pause() => update.Remove(Timer);

    public void Resume()
    {
        update.Remove(Timer);
        update.Add(Timer);
    }

    protected override void Update()
    {
        for (var i = 0; i < update.Count; i++) update[i]();
    }

    public virtual JsonOperation? AddStageHistoryPlay(Result resultType, int?[] ints, Action? success = null, Action? failure = null, Action? @finally = null) =>
        Service.AddStageHistoryPlay(stageId, stageVer, PlayTime, resultType, ints, success, failure, @finally);

    /// <summary>The general history: type 1, the device id, the stage and its version, then int03 to int30 as given.</summary>
    public virtual JsonOperation? InsertCommonHistory(string? string02, string? string03, int?[] ints03To30,
        Action? success = null, Action? failure = null, Action? @finally = null)
    {
        var ints = new int?[CommonInts];
        ints[0] = stageId;
        ints[1] = stageVer;
        for (var i = 0; i < ints03To30.Length && i + 2 < CommonInts; i++) ints[i + 2] = ints03To30[i];
        return Service.InsertCommonHistory(1, Utility.DeviceId, string02, string03, ints, success, failure, @finally);
    }

    /// <summary>Ends a running play and reports it; the callbacks ride on the general history.</summary>
    public virtual void Finish(Result resultType, string? string02, string? string03, int?[] ints03To30,
        Action? success = null, Action? failure = null, Action? @finally = null)
    {
        if (!play) return;
        play = false;
        update.Clear();
        FinishExecute(resultType, string02, string03, ints03To30, success, failure, @finally);
        InsertCommonHistory(string02, string03, ints03To30, success, failure, @finally);
    }

    public abstract void FinishExecute(Result resultType, string? string02, string? string03, int?[] ints03To30,
        Action? success, Action? failure, Action? @finally);

    public virtual void Interruption()
    {
        if (!play) return;
        play = false;
        if (interruption) return;
        interruption = true;
        Service.AddStageHistoryPlay(stageId, stageVer, PlayTime, Result.Interruption, [0, 0, 0, 0, 0]);
    }

    protected override void OnDisable() => Interruption();
    protected override void OnDestroy() => Interruption();
    protected override void OnApplicationQuit() => Interruption();
}

/// <summary>A play scored by points, an achievement level from 1 to 3 and moves.</summary>
public sealed class StagePlayStatusPuzzle : StagePlayStatus
{
    public void Finish(Result resultType, int? score, int? achievement, int? usableMove, int? usedMove, bool retry,
        Action? success = null, Action? failure = null, Action? @finally = null) =>
        Finish(resultType, null, null, [score, achievement, usableMove, usedMove, retry ? 1 : 0], success, failure, @finally);

    /// <summary>Reads int03 score, int04 achievement, int05 usable and int06 used moves, int07 retry; passes int17 on.</summary>
    public override void Finish(Result resultType, string? string02, string? string03, int?[] ints03To30,
        Action? success = null, Action? failure = null, Action? @finally = null)
    {
        int? At(int number) => number - 3 < ints03To30.Length ? ints03To30[number - 3] : null;
        int Flag(bool on) => on ? 1 : 0;
        var (score, achievement, usable, used, retry) = (At(3), At(4), At(5), At(6), At(7));
        var seconds = PlayTime;
        var values = new int?[CommonInts - 2];
        int?[] computed =
        [
            Flag(resultType == Result.Success), Flag(resultType == Result.Failure), Flag(resultType == Result.Interruption),
            seconds,
            resultType == Result.Success ? seconds : 0, resultType == Result.Failure ? seconds : 0, resultType == Result.Interruption ? seconds : 0,
            score,
            Flag(achievement == 1), Flag(achievement == 2), Flag(achievement == 3),
            retry, usable, used,
        ];
        computed.CopyTo(values, 0);
        for (var number = 17; number <= CommonInts; number++) values[number - 3] = At(number);
        base.Finish(resultType, string02, string03, values, success, failure, @finally);
    }

    /// <summary>The play history carries the three achievement flags as int01 to int03.</summary>
    public override void FinishExecute(Result resultType, string? string02, string? string03, int?[] ints03To30,
        Action? success, Action? failure, Action? @finally) =>
        AddStageHistoryPlay(resultType, [ints03To30[11 - 3], ints03To30[12 - 3], ints03To30[13 - 3], null, null]);
}
