/*
 * Guards the gate stages of the normal map: shows the lock, offers the ways to release it and
 * plays the release. ShowPlayLock raises the lock for a stage and takes the star figures that the
 * unlock window shows. Each way checks GateShown and its own condition, then calls
 * SaveData.AddPlayLockStage. UpdatePlayLock runs every frame and, once playUnlockFlag is up,
 * closes the windows and starts the motion, whose end in PlayLockTweenEnd clears the flags.
 * SaveData's playLockFlag and playUnlockFlag carry the state between these steps.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.map;

/// <summary>
/// The play-lock gates on the map's side: the lock over the ready window of a gate stage and every stage after
/// it, the unlock window with its ways (stars, diamonds, waiting, races, a sale offer), and the lock that spins
/// away once a way has released the gate.
/// </summary>
public sealed partial class StageSelectManager
{
    /// <summary>Races needed for the battle way, by the number of gates already released by races.</summary>
    public static readonly IReadOnlyList<int> unlockstrokeNum =
        [3, 10, 30, 60, 100, 200, .. Enumerable.Range(0, 25).Select(i => 250 + 50 * i)];

    /// <summary>
    /// The spin, 720 degrees or two full turns, ends slightly before the shrink, and it is the
    /// shrink's completion that finishes the unlock.
    /// </summary>
    const float LockShrinkTime = 1f, LockSpinTime = 0.9f, LockSpin = 720f;

    public GameObject? playLockAnimeFilter;
    public BoxCollider? playLockCollider, playButtonCollider;
    public SpriteView? playLockSprite;
    public ParticleSystem? playLockParticle;
    /// <summary>
    /// playLockAnimeFlag keeps the per-frame update from starting sound and motion twice for one
    /// release; playLockTimerflg lets this manager start the wait only once.
    /// </summary>
    public bool playLockAnimeFlag, playLockTimerflg, unlockFacebookFlag;
    public MessageWindow? playLockWindow, playLockTextWindow;
    public Label? unlockTitleLabel, unlockTimeTitleLabel, unlockTimeLabel, unlockDiamondTitleLabel, unlockDiamondLabel, unlockStarTitleLabel, unlockStarLabel;
    public Label? unlockTicketTitleLabel, unlockTicketLabel, unlockFacebookTitleLabel, unlockFacebookLabel, unlockStrokeTitleLabel, unlockStrokeLabel;
    public Label? unlockSaleTitleLabel, unlockSaleLabel;
    public SpriteView? unlockSaleFrame, unlockBackground;
    /// <summary>The purchase confirmation, closed with the unlock window when a gate is released.</summary>
    public economy.BuyDiamondWindow? diamondItemInfoWindow;
    /// <summary>The button of the sale way.</summary>
    public BoxCollider? buyLockStageButton;
    public GameObject? unlockButtonObject, unlockBuyObject, unlockDiamondObject, unlockStarObject, unlockTimeObject, unlockStrokeObject, unlockFacebookObject;
    /// <summary>
    /// The stage range and star figures are a snapshot from ShowPlayLock, not live values; the race
    /// target is set by InitPlayLock.
    /// </summary>
    public int stageMin, stageMax, totalStarNum, needStarNum, unlockStrokeTarget;

    static SaveData? Save => SaveData.instance;

    /// <summary>The battle way's target and the wait's help, at the map's first frame.</summary>
    void InitPlayLock()
    {
        // Without a record the count is 0, which gives the first target of 3 races.
        var b = Record?.unlockBattle ?? 0;
        unlockStrokeTarget = StrokeTarget(b);
        Shown.Active(unlockFacebookObject, unlockFacebookFlag && DiamondShop.FacebookFlag);
        if (lockHelpWindow is not null) Shown.Set(lockHelpWindow.textMesh, LockHelp());
    }

    /// <summary>
    /// The table has 31 entries, the last being 1450 at index 30. Beyond it the steps of 50 go on:
    /// 31 gives 1500 and 32 gives 1550. The count must not be negative, as it is used as an index.
    /// </summary>
    public static int StrokeTarget(int unlocked) =>
        unlocked < unlockstrokeNum.Count ? unlockstrokeNum[unlocked] : (unlocked - unlockstrokeNum.Count) * 50 + 1450 + 50;

    static Text LockHelp()
    {
        // Whole minutes only: 90 seconds reads as 1.
        string M(int seconds) => Number(seconds / 60);
        var (b, c, p) = (M(DiamondShop.unlockTimeBattle), M(DiamondShop.unlockTimeChallenge), M(DiamondShop.unlockTimeParty));
        return new("以下の方法で、解除されるまでの時間を短縮する事が出来ます。\nバトルをプレイして、5つ以上の穴を開けると" + b
            + "分短縮されます。\nチャレンジをプレイすると" + c + "分短縮されます。\nパーティーをプレイすると" + p
            + "分短縮されます。\nダイヤでステージを解除するとライフを3個貰えます。",
            "You can shorten the time to release by the following method.\nPlaying the battle and opening 5 or more holes will be shortened by "
            + b + " minutes.\nPlaying the challenge will be shortened by " + c + " minutes.\nPlaying the party will be shortened by " + p
            + " minutes.If you open the stage with a diamond you will receive 3 life.");
    }

    /// <summary>The lock of the ready window: shown on a gate stage and after it, on the normal map only.</summary>
    void ShowPlayLock(int n)
    {
        // The gate stage itself is locked too: with playLockStage 20, stage 19 is free while 20
        // and 21 are locked.
        var locked = Save is { } s && n >= s.data.playLockStage && WorldManager.worldMode == WorldManager.Mode.Normal;
        if (!locked || Save is not { } save)
        {
            Shown.Active(playLock, false);
            // UpdatePlayLock keeps the play button off while this flag is up, so it must fall when
            // a free stage is shown.
            if (Save is not null) Save.playLockFlag = false;
            return;
        }
        stageMin = save.CheckPlayLockStageMinNum();
        // The second call gives a count, so one is taken off for an inclusive end: from 21 with 20
        // stages, the last is 40.
        stageMax = stageMin + save.CheckPlayLockStageMaxNum() - 1;
        totalStarNum = save.CalcPlayLockStageStarNum();
        needStarNum = save.CalcNeedPlayLockStageStarNum();
        // The wait starts at the first opening of a locked window, at most once a visit.
        if (save.data.playLockTimer <= 0 && DiamondShop.unlockTimerAcative == 1 && !playLockTimerflg)
        {
            // Zero or less means no wait is running. The new one is saved at once, so it is kept
            // even if the player leaves the map.
            save.data.playLockTimer = save.GetPlayLockTime();
            playLockTimerflg = true;
            save.Save();
        }
        Shown.Active(playLock, true);
        if (playLockSprite is not null)
        {
            // An earlier release leaves this same sprite shrunk to nothing and turned, so it is
            // restored before the lock is seen again.
            playLockSprite.Transform.LocalScale = Vector3.One;
            playLockSprite.Transform.LocalEulerAngles = Vector3.Zero;
        }
        playLockAnimeFlag = false;
        // From here GateShown can hold and the ways respond.
        save.playLockFlag = true;
    }

    /// <summary>The lock's tap: the unlock window.</summary>
    public void OpenPlayLockWindow()
    {
        if (GateShown) playLockWindow?.Open();
    }

    public void OpenLockHelp() => lockHelpWindow?.Open();

    // Every way acts only while the gate's lock is shown; a released gate is not released again.
    bool GateShown => Save is { playLockFlag: true, playUnlockFlag: false } && IsAlive(playLock) && playLock!.ActiveSelf;

    public void StageUnlockStarButton()
    {
        // GateShown also proves that Save is not null, which the uses of Save! below rely on.
        if (!GateShown) return;
        // An exact match is enough: 45 stars of 45 needed releases the gate.
        if (totalStarNum >= needStarNum) Save!.AddPlayLockStage(SaveData.PlayUnlockType.Star);
        else Refuse(new("★が足りないよ！", "Short of star"));
    }

    public void StageUnlockDiamondButton()
    {
        if (!GateShown || Record is not { } d) return;
        var price = Save!.GetPlayLockStageUnlockDiamond();
        if (d.diamondPoint < price)
        {
            if (diamondShopWindow is not null) diamondShopWindow.openFlag = true;
            return;
        }
        // Gate and balance are copied before they change, because the report needs both sides. If
        // the gate moves from 20 to 40 at a price of 30 out of 50 diamonds, it sends 20 stages,
        // 20, 40, 30, 50 and 20.
        var (gate, before) = (d.playLockStage, d.diamondPoint);
        d.diamondPoint -= price;
        Save.AddPlayLockStage(SaveData.PlayUnlockType.Diamond);
        economy.BuyDiamondWindow.SendUserItemsData((int)economy.BuyDiamondWindow.Category.StageUnlock, (int)economy.BuyDiamondWindow.ItemId.Buy, 0,
            d.playLockStage - gate, gate, d.playLockStage, price, before, d.diamondPoint);
    }

    public void StageUnlockTimeButton()
    {
        if (!GateShown) return;
        if (Record!.playLockTimer <= 0) Save!.AddPlayLockStage(SaveData.PlayUnlockType.Time);
        else Refuse(new("もう少し待ってね！", "Please wait"));
    }

    public void StageUnlockStrokeButton()
    {
        if (!GateShown) return;
        // Counts the battles played in all, not those since the last gate, against the target
        // fixed at the map's first frame.
        if (Record!.battleNum >= unlockStrokeTarget) Save!.AddPlayLockStage(SaveData.PlayUnlockType.Stroke);
        else Refuse(new("Battle回数が足りないよ！", "Short of Battle"));
    }

    /// <summary>
    /// Releases nothing itself; it only passes the play-lock case on to the sale check.
    /// </summary>
    public void GotoSale()
    {
        if (GateShown) CheckSale(SaleAction.PlayLock);
    }

    public void StageUnlockFacebookButton() { }

    /// <summary>
    /// Leaves the gate and the player's belongings untouched; without the text window the refusal
    /// is silent.
    /// </summary>
    void Refuse(Text why)
    {
        if (playLockTextWindow is null) return;
        Shown.Set(playLockTextWindow.textMesh, why);
        playLockTextWindow.Open();
    }

    /// <summary>Every map frame: the unlock window's texts while it is open, then the unlock motion once a way released the gate.</summary>
    void UpdatePlayLock()
    {
        if (playLockWindow is { openFlag: true }) UpdateUnlockTexts();
        var s = Save;
        // Both must hold: a released gate whose wait still has time left keeps its lock until the
        // timer reaches zero.
        if (s is { playUnlockFlag: true } && s.data.playLockTimer <= 0)
        {
            // The lock must not take taps while it is going away.
            if (playLockCollider is not null) playLockCollider.Enabled = false;
            Shown.Active(playLockAnimeFilter, true);
            // The motion waits for a later frame, when the window's object is inactive, so that it
            // is not played behind the window. Close is sent to the unlock window only while it
            // still counts as open.
            if (playLockWindow?.window is { } w && w.ActiveSelf)
            {
                if (playLockWindow.openFlag) playLockWindow.Close();
                diamondItemInfoWindow?.Close();
                diamondShopWindow?.Close();
            }
            else if (!playLockAnimeFlag)
            {
                playLockAnimeFlag = true;
                MainManager.instance?.PlaySound(MainManager.SoundType.StageLockOpen);
                if (playLockSprite is { } picture)
                {
                    // The end is reported by method name to the map's GameObject. Without a
                    // picture there is no tween to report it, so the end is called directly;
                    // otherwise the flags would stay up and the stage unplayable.
                    Tween.ScaleTo(picture.GameObject, Vector3.Zero, LockShrinkTime).Local().Ease(EaseType.EaseInBounce)
                        .OnComplete(GameObject, nameof(PlayLockTweenEnd));
                    Tween.RotateTo(picture.GameObject, LockSpin, LockSpinTime).Local();
                }
                else PlayLockTweenEnd();
            }
        }
        else
        {
            if (playLockCollider is not null) playLockCollider.Enabled = true;
            Shown.Active(playLockAnimeFilter, false);
        }
        // Set each frame from the flag alone, so play returns once PlayLockTweenEnd has cleared
        // it; with no save the button stays enabled.
        if (playButtonCollider is not null) playButtonCollider.Enabled = s is not { playLockFlag: true };
    }

    /// <summary>The lock has spun away: the stage can be played from the next frame.</summary>
    public void PlayLockTweenEnd()
    {
        Shown.Active(playLock, false);
        // Both flags fall together: playUnlockFlag left up would keep the release branch running,
        // and playLockFlag left up would keep the play button off.
        if (Save is { } s) s.playLockFlag = s.playUnlockFlag = false;
        playLockParticle?.Play();
    }

    /// <summary>
    /// Runs each frame while the window is open, so the countdown, diamond price and sale state
    /// stay current; the star figures remain those of ShowPlayLock.
    /// </summary>
    void UpdateUnlockTexts()
    {
        if (Save is not { } s) return;
        var d = s.data;
        Shown.Set(unlockTitleLabel, new Text("ステージをアンロック！", "Stage unlock！"));
        Shown.Set(unlockTimeTitleLabel, new Text("時間でアンロック", "Unlock time"));
        Shown.Set(unlockTimeLabel, unlockTimeFlag ? Clock(d.playLockTimer) : "");
        Shown.Set(unlockDiamondTitleLabel, new Text("ダイヤでアンロック", "Unlock Diamond"));
        Shown.Set(unlockDiamondLabel, "x" + Number(s.GetPlayLockStageUnlockDiamond()));
        Shown.Set(unlockStarTitleLabel, new("ステージ" + Number(stageMin) + "～" + Number(stageMax) + "の★の数",
            "Stage" + Number(stageMin) + "～" + Number(stageMax) + " total star"));
        Shown.Set(unlockStarLabel, Number(totalStarNum) + "/" + Number(needStarNum));
        Shown.Set(unlockTicketTitleLabel, new Text("チケットでアンロック", "Unlock ticket"));
        Shown.Set(unlockTicketLabel, new Text("￥99", "＄0.99"));
        Shown.Set(unlockFacebookTitleLabel, new Text("友達招待でアンロック", "Unlock invitation"));
        Shown.Set(unlockFacebookLabel, new Text("友達招待", "Invitation"));
        Shown.Set(unlockStrokeTitleLabel, new Text("Battleでアンロック", "Unlock total times Battle"));
        Shown.Set(unlockStrokeLabel, Number(d.battleNum) + "/\n" + Number(unlockStrokeTarget));
        Shown.Set(unlockSaleLabel, new("確認する", "Confirmation"));
        // Without a MainManager the sale counts as not due, which greys its frame and hides its
        // button in LayWays.
        var sale = MainManager.instance?.PlayLockSaleDue() ?? false;
        Shown.Set(unlockSaleTitleLabel, sale ? new Text("今だけアイテムを購入して解除！", "Buy items and release only now.")
            : new Text("現在購入することは出来ません。", "It is outside the sales period."));
        var tint = sale ? Color.White : Grey;
        if (unlockSaleFrame is not null) unlockSaleFrame.Color = tint;
        if (unlockSaleLabel is not null && !sale) unlockSaleLabel.Color = Grey;
        LayWays(sale, d.playLockTimer);
    }

    static readonly Color Grey = new(0.55f, 0.55f, 0.55f, 1f);

    // Where each way stands: the table of the gate's window, by sale and by the wait.
    void LayWays(bool sale, float timer)
    {
        var timerCase = timer <= 0 || DiamondShop.unlockTimerAcative == 1;
        // The Japanese layout looks only at whether the wait is over. With no sale, 100 left and
        // unlockTimerAcative at 1, Japanese gets the last row below and other languages the one
        // before it.
        var noSaleTimerCase = MainManager.Japanese(false) ? timer <= 0 : timerCase;
        if (sale && timerCase) Lay(-207, 59, -76, stroke: false);
        else if (sale) Lay(-212, 54, -81, stroke: true);
        else if (noSaleTimerCase) Lay(null, 125, -10, stroke: null, strokeY: -150);
        else Lay(null, 0, -155, stroke: false);
    }

    /// <summary>
    /// A null buy hides the sale way, while a null stroke leaves the race way as visible or hidden
    /// as it was and only moves it.
    /// </summary>
    void Lay(float? buy, float diamond, float star, bool? stroke, float strokeY = -81)
    {
        Shown.Active(unlockBuyObject, buy is not null);
        if (buy is { } b) Place(unlockBuyObject, b);
        Place(unlockDiamondObject, diamond);
        Place(unlockStarObject, star);
        Place(unlockStrokeObject, strokeY);
        if (stroke is { } on) Shown.Active(unlockStrokeObject, on);
    }

    static void Place(GameObject? way, float y)
    {
        // Called every frame while the window is open, so the position is written only when the
        // height differs. X is centred in the same write and Z is kept.
        if (IsAlive(way) && way!.Transform.LocalPosition.Y != y) way.Transform.LocalPosition = way.Transform.LocalPosition with { X = 0, Y = y };
    }
}
