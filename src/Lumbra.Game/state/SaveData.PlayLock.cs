using System.Globalization;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.state;

/// <summary>
/// The play-lock gates of the normal map: the stage <c>playLockStage</c> and every later one wait until the gate
/// is released by stars on the stages before it, by waiting, by races, by diamonds, a ticket or a purchase.
/// Gates come at 35, 60 and then every 15 stages.
/// </summary>
public sealed partial class SaveData
{
    public enum PlayUnlockType { Time = 1, Star = 2, Ticket = 3, Diamond = 4, Facebook = 5, Stroke = 6, Buy = 7 }

    public static string PlayLockActionUrl => framework.server.URL.InsertUserAction;
    public const string PlayLockActionCategory = "9";
    public const string AppVer = "2";

    /// <summary>The diamond price of a gate by the last gate it covers, from the server-driven settings.</summary>
    static readonly (int upToGate, Func<int> price)[] UnlockPrices =
    [
        (90, () => DiamondShop.StageUnlock1),
        (195, () => DiamondShop.StageUnlock2),
        (300, () => DiamondShop.StageUnlock3),
        (405, () => DiamondShop.StageUnlock4),
        (int.MaxValue, () => DiamondShop.StageUnlock5),
    ];

    /// <summary>Lives that a diamond release gives when no wait is running.</summary>
    public const int PlayLockDiamondLives = 3;

    public bool playUnlockFlag;
    public bool playLockFlag;

    public int CheckPlayLockStageMinNum() =>
        data.playLockStage < playLockStageStart + 1 ? 1
        : data.playLockStage < playLockStageSecond + 1 ? playLockStageStart
        : data.playLockStage - playLockStageSpan;

    public int CheckPlayLockStageMaxNum() =>
        data.playLockStage < playLockStageStart + 1 ? playLockStageStart - 1
        : data.playLockStage < playLockStageSecond + 1 ? playLockStageSecond - playLockStageStart
        : playLockStageSpan;

    /// <summary>Stars on the gate's window of stages; stages without a star entry count 0.</summary>
    public int CalcPlayLockStageStarNum()
    {
        var stars = data.stageStars;
        var first = CheckPlayLockStageMinNum() - 1;
        var sum = 0;
        for (var i = first; i < first + CheckPlayLockStageMaxNum() && i < stars.Count; i++) sum += stars[i];
        return sum;
    }

    public float GetPlayLockStageUnlockStar() => playLockStageUnlockStar;

    public int CalcNeedPlayLockStageStarNum() => (int)(CheckPlayLockStageMaxNum() * GetPlayLockStageUnlockStar());

    public int GetPlayLockStageUnlockDiamond()
    {
        return UnlockPrices.First(p => data.playLockStage <= p.upToGate).price();
    }

    public float GetPlayLockTime() => DiamondShop.unlockTime;

    /// <summary>Releases the gate: moves it on, gives what the kind of release gives, logs it to the server and saves.</summary>
    public void AddPlayLockStage(PlayUnlockType kind)
    {
        var gate = data.playLockStage;
        data.playLockStage = gate == playLockStageStart ? playLockStageSecond : gate + playLockStageSpan;
        if (data.playLockTimer <= 0 && DiamondShop.unlockTimerAcative == 1 && kind == PlayUnlockType.Diamond)
            data.chancePoint += PlayLockDiamondLives;
        else if (kind == PlayUnlockType.Stroke)
            data.unlockBattle++;
        playLockFlag = false;
        data.playLockTimer = 0;
        if (kind != PlayUnlockType.Time) playUnlockFlag = true;
        StateLinks.Post(PlayLockActionUrl,
        [
            ("device_id", StateLinks.DeviceId),
            ("action_category", PlayLockActionCategory),
            ("action_state01", Text(gate)),
            ("action_state02", Text((int)kind)),
            ("action_state03", kind == PlayUnlockType.Stroke ? Text(data.unlockBattle) : "0"),
            ("app_ver", AppVer),
        ], null, null);
        Save();
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
