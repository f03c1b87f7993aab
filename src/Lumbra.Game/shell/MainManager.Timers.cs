using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// Lives and the countdowns of the player record: caught up by the real time spent away at start-up and at every
/// resume, run down every frame, and the lives-full notice for when the game is closed.
/// </summary>
public sealed partial class MainManager
{
    /// <summary>Below this many clock ticks (one second) no time has passed for the catch-up.</summary>
    const long OneSecondTicks = 10_000_000;
    /// <summary>The play-lock timer left after a wait that ended while away: the gate opens a second after start.</summary>
    const float PlayLockAfterAway = 1f;
    /// <summary>The shortest life interval, whatever the VIP rank takes off.</summary>
    const float ShortestLifeInterval = 1f;

    /// <summary>A countdown of the record (or of the game-state object) and what happens when it ends.</summary>
    sealed record Countdown(Func<SaveData, float> Get, Action<SaveData, float> Set, Action<SaveData>? End = null, bool EndsAtZero = false);

    /// <summary>The eleven countdowns, in the order the catch-up and the frame run them.</summary>
    static readonly Countdown[] Countdowns =
    [
        new(s => s.data.firstPlayTimer, (s, v) => s.data.firstPlayTimer = v, EndFirstPlay),
        new(s => s.data.salePlayTimer, (s, v) => s.data.salePlayTimer = v),
        new(s => s.data.challengeRewardTimer, (s, v) => s.data.challengeRewardTimer = v),
        new(s => s.data.rivalChallengeTimer, (s, v) => s.data.rivalChallengeTimer = v),
        new(s => s.data.freeLifeTimer, (s, v) => s.data.freeLifeTimer = v),
        new(s => s.vip_remaining_time, (s, v) => s.vip_remaining_time = v, EndVip, EndsAtZero: true),
        new(s => s.data.itemPackTimer, (s, v) => s.data.itemPackTimer = v),
        new(s => s.data.rewardTicketCoolTimer, (s, v) => s.data.rewardTicketCoolTimer = v),
        new(s => s.data.lifezeroCoolTime, (s, v) => s.data.lifezeroCoolTime = v),
        new(s => s.data.stageEndCoolTime, (s, v) => s.data.stageEndCoolTime = v),
        new(s => s.data.nonStageEndCoolTime, (s, v) => s.data.nonStageEndCoolTime = v),
    ];

    /// <summary>The first-play offer's end turns a waiting item pack (1) into an offered one (3).</summary>
    const int ItemPackWaiting = 1;
    const int ItemPackOffered = 3;

    static void EndFirstPlay(SaveData s)
    {
        if (s.data.itemPack == ItemPackWaiting) s.data.itemPack = ItemPackOffered;
    }

    /// <summary>Without VIP time there is no rank, no extra lives and no faster refill.</summary>
    static void EndVip(SaveData s)
    {
        s.data.vip_id = 0;
        s.data.addChance = 0;
        s.addChanceMinusTime = 0;
    }

    /// <summary>Maximum lives: five and the VIP rank's extra lives.</summary>
    public static int MaxLives(SaveData s) => SaveData.chanceMax + s.data.addChance;

    /// <summary>Seconds per life: the base interval less what the VIP rank takes off.</summary>
    public static float LifeInterval(SaveData s) => MathF.Max(ShortestLifeInterval, SaveData.addChanceTime - s.addChanceMinusTime);

    /// <summary>Whole seconds since the last pause or quit, or none when less than a second passed (or the clock went back).</summary>
    static float? SecondsAway(SaveData s)
    {
        var elapsed = Runtime.Current.Clock.GetLocalNow().Ticks - s.data.logoutTime;
        return elapsed > OneSecondTicks - 1 ? elapsed / OneSecondTicks : null;
    }

    /// <summary>The catch-up by the time away: every countdown, the mixes and cool-downs, and one life per full interval.</summary>
    public void InitChancePoint()
    {
        if (SaveData.instance is not { } s) return;
        if (SecondsAway(s) is { } seconds)
        {
            s.data.addChanceTimer -= seconds;
            s.InitCouplingCat(seconds, false);
            s.InitSkillCoolTimeCat(seconds, false);
            foreach (var c in Countdowns) c.Set(s, c.Get(s) - seconds);
        }
        if (s.data.freeLifeTimer < 0) s.data.freeLifeTimer = 0;
        var interval = LifeInterval(s);
        while (s.data.addChanceTimer < 0)
        {
            if (s.data.chancePoint >= MaxLives(s))
            {
                s.data.addChanceTimer = interval;
                break;
            }
            s.data.chancePoint += 1;
            s.data.addChanceTimer += interval;
        }
    }

    void UpdateLives(float step)
    {
        if (SaveData.instance is not { } s) return;
        var interval = LifeInterval(s);
        if (s.data.chancePoint >= MaxLives(s))
        {
            s.data.addChanceTimer = interval;
            return;
        }
        s.data.addChanceTimer = MathF.Min(s.data.addChanceTimer - step, interval);
        if (s.data.addChanceTimer >= 0) return;
        s.data.chancePoint += 1;
        s.data.addChanceTimer = interval;
    }

    /// <summary>Each classic coin counter below half refills to full after its wait; it does not add.</summary>
    void UpdateClassicCoins(float step)
    {
        if (SaveData2.instance is not { } classic) return;
        var d = classic.data;
        (d.point, d.addChanceTimer) = RefillCoins(d.point, d.addChanceTimer, step);
        (d.point2, d.addChanceTimer2) = RefillCoins(d.point2, d.addChanceTimer2, step);
    }

    const int ClassicCoinsLow = 50;

    static (int coins, float timer) RefillCoins(int coins, float timer, float step)
    {
        if (coins >= ClassicCoinsLow) return (coins, SaveData2.addChanceTime);
        timer -= step;
        return timer < 0 ? (SaveData2.chanceMax, SaveData2.addChanceTime) : (coins, timer);
    }

    /// <summary>
    /// The exact time left of each countdown. The record keeps a float, and a float of days or hours of seconds
    /// cannot take away a 1/60 step exactly: five days ran down nearly twice as fast, and a month of VIP not at all.
    /// The countdown runs on this value and writes it back rounded; a value that someone else set is taken up.
    /// </summary>
    readonly double[] exactLeft = new double[Countdowns.Length];

    /// <summary>Each countdown runs down while above zero; the end test runs every frame, so a stored -1 becomes 0.</summary>
    void UpdateCountdowns(float step)
    {
        if (SaveData.instance is not { } s) return;
        for (var i = 0; i < Countdowns.Length; i++)
        {
            var c = Countdowns[i];
            var stored = c.Get(s);
            var value = (float)exactLeft[i] == stored ? exactLeft[i] : stored;
            if (value > 0) value -= step;
            if (value < 0 || (c.EndsAtZero && value <= 0))
            {
                value = 0;
                c.End?.Invoke(s);
            }
            exactLeft[i] = value;
            c.Set(s, (float)value);
        }
    }

    /// <summary>Once per run: a running play-lock wait is aged by the time away, then the record is saved.</summary>
    void AgePlayLockAtStart()
    {
        if (SaveData.instance is not { } s) return;
        if (s.data.playLockTimer > 0 && SecondsAway(s) is { } seconds)
        {
            s.data.playLockTimer -= seconds;
            if (s.data.playLockTimer <= 0) s.data.playLockTimer = PlayLockAfterAway;
        }
        s.Save();
    }

    /// <summary>The exact time left of the play-lock wait, for the same reason as <see cref="exactLeft"/>.</summary>
    double exactPlayLock;

    void UpdatePlayLock(float step)
    {
        if (SaveData.instance is not { data.playLockTimer: > 0 } s) return;
        var stored = s.data.playLockTimer;
        exactPlayLock = ((float)exactPlayLock == stored ? exactPlayLock : stored) - step;
        if (exactPlayLock > 0) s.data.playLockTimer = (float)exactPlayLock;
        else DecreasePlayLock(stored);
    }

    /// <summary>Shortens a running play-lock wait; a battle, party or challenge run calls it when it ends.</summary>
    public void DecreaseStagePlayLockTime(int seconds)
    {
        if (SaveData.instance is { data.playLockTimer: > 0 }) DecreasePlayLock(seconds);
    }

    static void DecreasePlayLock(float seconds)
    {
        var s = SaveData.instance!;
        s.data.playLockTimer -= seconds;
        if (s.data.playLockTimer > 0) return;
        s.data.playLockTimer = 0;
        s.AddPlayLockStage(SaveData.PlayUnlockType.Time);
    }

    /// <summary>The lives-full notice that the device shows while the game is closed.</summary>
    public sealed record LivesFullNotice(int Id, string Title, string Text, int DelaySeconds);

    public const int LivesFullNoticeId = 2;

    /// <summary>The notice waiting for the device; the device's notice bridge shows it when it is due.</summary>
    public LivesFullNotice? scheduledNotice;

    /// <summary>Schedules the lives-full notice unless the player switched it off or lives are full.</summary>
    public void SetNotification()
    {
        if (SaveData.instance is not { } s || s.data.notificationFlag || s.data.chancePoint >= MaxLives(s)) return;
        var delay = (int)(s.data.addChanceTimer + LifeInterval(s) * (s.data.addChance - s.data.chancePoint + 4));
        var text = Japanese(false) ? "体力が全回復したよ" : "Life was all recovered.";
        scheduledNotice = new LivesFullNotice(LivesFullNoticeId, "Lumbra", text, delay);
        Log.Info($"Lives-full notice in {delay} s.");
        KS.LocalNotification.CancelAllLocalNotifications();
        KS.LocalNotification.SetNotificationAndroid(LivesFullNoticeId, "Lumbra", text, "", "", delay, 0);
    }

    /// <summary>Cancels every notice still waiting.</summary>
    public void CancelNotification()
    {
        scheduledNotice = null;
        KS.LocalNotification.CancelAllLocalNotifications();
    }
}
