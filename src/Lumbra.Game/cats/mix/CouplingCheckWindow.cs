/*
 * Fills a window for a pair of dogs in Open and refreshes it each frame in Update from the save
 * data. Update shows the countdown while a mix runs and the completed state once none does;
 * bornBabyAnimation holds both back during the birth. The birth is a chain: StartBabyAnimation
 * stores the newborn's data, HeartScaleTween repeats itself, then BabyScaleTween and
 * SetFinishButton follow, and a press on BornBaby leads to OpenBabyCatNameInput. Start must run
 * first, because it records the resting positions, scale and alpha that Open and the birth return
 * to.
 */
using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>
/// The mix window: the confirmation of a chosen pair, the progress of a running mix (time left, a gauge and the
/// shortening for diamonds), and the birth (the heart beats, the parents step back, the newborn appears and is
/// named). Its footer in the yard tells, while a mix exists, how long it has left.
/// </summary>
public sealed class CouplingCheckWindow : Behaviour
{
    /// <summary>
    /// HeartScaleTime is the length of one beat, so the three beats take about 0.6 seconds before
    /// the newborn starts its 1.5 seconds of growing.
    /// </summary>
    public const float distanceAfterCatX = 190f, HeartScaleTime = 0.2f, MultipleScale = 2f, BabyGrowTime = 1.5f, RiseTime = 1f;
    public const int HeartScaleNum = 3;
    public const float BabyRiseY = 200f;

    public CatSelectWindow? catSelectWindow;
    public MessageWindow? window;
    public NameInputWindow? babyCatNameInputWindow;
    public SpriteView? iconLeftSprite, iconRightSprite, babyIconSprite, afterLeftSprite, afterRightSprite, gaugeSprite, heartSprite;
    public Label? catLeftNameLabel, catRightNameLabel, afterLeftNameLabel, afterRightNameLabel, bornLabel, restTimeLabel, buyShortTitleLabel, buyShortButtonLabel, restTimeLabelFooter;
    public GameObject? catObject, babyCatObject, afterLeftCatObject, afterRightCatObject, textObject, parameterObject, nextObject,
        buyShortObject, heartObject, finishButtonObject, fillterObject, babyFooterObject, babyIconSpriteFooter;
    public Tbl_User_Item? catLeftData, catRightData;
    /// <summary>The shortening's buy button (its success ends every running mix).</summary>
    public economy.BuyDiamondButton? buyShortButton;
    /// <summary>The heart's breathing while the window shows; it stops when the heart beats the birth in.</summary>
    public Animator? heartBreathMove;
    /// <summary>What flutters round the newborn until it rises to be named.</summary>
    public ParticleSystem? flutteringParticle;
    public Vector3 defaultPos, defaultScaleHeartObject = Vector3.One;
    public float defaultAlpha = 1f;
    public bool bornBabyAnimation;
    /// <summary>
    /// Beats still to start; HeartScaleTween counts it down and moves on to the newborn when it
    /// finds 0.
    /// </summary>
    public int heartScaleNum;
    /// <summary>
    /// Kept from StartBabyAnimation until the naming, because the tween callbacks in between are
    /// called by name and carry no arguments.
    /// </summary>
    int bornCatNo, bornIdentity;
    Vector3 leftHome, rightHome;

    static SaveData? State => SaveData.instance;

    protected override void Start()
    {
        if (buyShortButton is not null)
        {
            buyShortButton.itemType = economy.BuyDiamondButton.ItemType.CouplingShortening;
            // A dialog that is already wired stays; otherwise the scene is searched, inactive
            // objects included, since a closed dialog may be inactive.
            buyShortButton.buyDiamondWindow ??= FindObjectOfType<economy.BuyDiamondWindow>(includeInactive: true);
        }
        if (catObject is not null) defaultPos = catObject.Transform.LocalPosition;
        if (heartObject is not null) defaultScaleHeartObject = heartObject.Transform.LocalScale;
        if (heartSprite is not null) defaultAlpha = heartSprite.Color.A;
        if (afterLeftCatObject is not null) leftHome = afterLeftCatObject.Transform.LocalPosition;
        if (afterRightCatObject is not null) rightHome = afterRightCatObject.Transform.LocalPosition;
    }

    /// <summary>The pair's window: its confirmation (selectFlag) or its progress.</summary>
    public void Open(CatIcon left, CatIcon right, bool selectFlag)
    {
        if (window is null) return;
        window.closeFinishMethodList.Clear();
        // The confirmation puts the pair at the place recorded in Start, the progress at its
        // parent's origin.
        if (catObject is not null) catObject.Transform.LocalPosition = selectFlag ? defaultPos : Vector3.Zero;
        Active(textObject, selectFlag);
        Active(parameterObject, !selectFlag);
        // Clears what an earlier birth left behind before the new pair is drawn.
        ResetBirth();
        Picture(iconLeftSprite, left.catNo, left.Scale);
        Picture(iconRightSprite, right.catNo, right.Scale);
        Shown.Set(window.titleLabel, new Text("本当にミックスしますか？", "Are you sure?"));
        window.titleJp = "本当にミックスしますか？";
        window.titleEn = "Are you sure?";
        var items = State?.oRMAccess;
        // Both rows are looked up by dog number and identity; without a save or a matching row the
        // name label becomes empty.
        catLeftData = items?.GetDataItemOne((int)ORMAccess.CategoryType.Cat, left.catNo, left.identityNo);
        catRightData = items?.GetDataItemOne((int)ORMAccess.CategoryType.Cat, right.catNo, right.identityNo);
        if (catLeftNameLabel is not null) catLeftNameLabel.Text = catLeftData?.name ?? "";
        if (catRightNameLabel is not null) catRightNameLabel.Text = catRightData?.name ?? "";
        window.Open();
    }

    void ResetBirth()
    {
        bornBabyAnimation = false;
        if (heartObject is not null) heartObject.Transform.LocalScale = defaultScaleHeartObject;
        if (heartSprite is not null) heartSprite.Color = heartSprite.Color.WithAlpha(defaultAlpha);
        // Transparent black is where Update's fade-in starts from, so it has to be restored before
        // each birth.
        if (babyIconSprite is not null) babyIconSprite.Color = Color.Black.WithAlpha(0);
        foreach (var go in new[] { babyCatObject, afterLeftCatObject, afterRightCatObject, finishButtonObject, bornLabel?.GameObject, fillterObject })
            Active(go, false);
        Active(catObject, true);
    }

    static void Picture(SpriteView? view, int catNo, float scale)
    {
        if (view is null) return;
        view.SpriteName = CatIcon.Picture(catNo);
        view.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    static void Active(GameObject? go, bool on)
    {
        // Update calls this every frame, so SetActive runs only when the state really changes; a
        // missing object is skipped.
        if (go is not null && go.ActiveSelf != on) go.SetActive(on);
    }

    /// <summary>"11:59:59": hours, minutes and seconds of the whole seconds left, each with two digits.</summary>
    public static string RestText(float seconds)
    {
        // The cast drops the fraction: 3725.9 becomes 3725, which gives 1 hour, 2 minutes and 5
        // seconds, or "01:02:05".
        var whole = (int)seconds;
        return string.Join(":", new[] { whole / 3600 % 60, whole / 60 % 60, whole % 60 }.Select(n => n.ToString("00", CultureInfo.InvariantCulture)));
    }

    // The time left changes its text once a second; the footer and the window read it every frame.
    (int whole, string text) shownRest = (-1, "");

    string RestTextNow(float seconds)
    {
        // 59.9 and 59.1 both cut to 59 and share one string; at 58.9 a new one is built. The start
        // value of -1 makes a first reading of 0 build its text too.
        if ((int)seconds != shownRest.whole) shownRest = ((int)seconds, RestText(seconds));
        return shownRest.text;
    }

    protected override void Update()
    {
        if (State is not { } s || catSelectWindow is null) return;
        var pair = catSelectWindow.CheckCoupling();
        var running = s.couplingCatList.Count > 0;
        var rest = s.CalcCouplingRestTime();
        // The footer is handled before the check for an open window, so it keeps counting in the
        // yard while the window is closed.
        Active(babyFooterObject, pair && !VisitManager.VisitMode);
        // The baby mark and the time take turns: the mark is hidden during a running mix, and the
        // time is empty otherwise.
        Active(babyIconSpriteFooter, !running);
        if (restTimeLabelFooter is not null) restTimeLabelFooter.Text = running ? RestTextNow(rest) : "";
        if (window is not { openFlag: true }) return;
        // Returning here keeps the branches below from bringing back the buttons or writing over
        // the time label that StartBabyAnimation emptied.
        if (bornBabyAnimation)
        {
            Active(buyShortObject, false);
            Active(nextObject, false);
            if (babyIconSprite is { } baby)
            {
                // Red stands for all three channels, which rise together with alpha by one per
                // second. After 0.4 seconds they are all at 0.4, and after one second the picture
                // has its full colours. This already runs while the heart beats and the newborn is
                // still hidden.
                var v = Math.Min(baby.Color.R + Time.DeltaTime, 1f);
                baby.Color = new Color(v, v, v, Math.Min(baby.Color.A + Time.DeltaTime, 1f));
            }
            return;
        }
        if (!running)
        {
            // No mix runs any more, but the birth button appears only once the save marks the mix
            // as finished.
            Active(nextObject, s.couplingFinish);
            Fill(1f);
            Shown.Set(restTimeLabel, new Text("ミックス完了！", "Complete!"));
            Active(buyShortObject, false);
            return;
        }
        Active(nextObject, false);
        // The gauge shows the time passed: with a quarter of CouplingTime left it stands at 0.75.
        Fill(1f - rest / CatSelectWindow.CouplingTime);
        if (restTimeLabel is not null) Shown.Set(restTimeLabel, RestTextNow(rest));
        Active(buyShortObject, true);
        Shown.Set(buyShortTitleLabel, new Text("時間短縮", "Time\ncrunch"));
        // The shortening is paid in diamonds, so its price reads in diamonds.
        if (buyShortButtonLabel is not null) buyShortButtonLabel.Text = "x" + MixRows.Price(economy.BuyDiamondButton.ItemType.CouplingShortening).ToString(CultureInfo.InvariantCulture);
    }

    void Fill(float amount)
    {
        if (gaugeSprite is not null) gaugeSprite.FillAmount = Math.Clamp(amount, 0f, 1f);
    }

    /// <summary>The shortening button: the buy dialog for it, paid in diamonds.</summary>
    public void BuyShort() => MixRows.Offer(buyShortButton, economy.BuyDiamondButton.ItemType.CouplingShortening);

    /// <summary>The birth: the heart beats three times, the parents step back to their places, the baby grows.</summary>
    public void StartBabyAnimation(int babyCatNo, int identityNo, float scale, CatIcon left, CatIcon right, bool newCat)
    {
        // From the next frame on, Update runs the newborn's fade instead of the progress.
        bornBabyAnimation = true;
        bornCatNo = babyCatNo;
        bornIdentity = identityNo;
        Active(catObject, false);
        // The breathing animator also writes the heart's scale and would work against the beats,
        // so it stops before the scale is reset.
        if (heartBreathMove is not null) heartBreathMove.Enabled = false;
        if (heartObject is not null) heartObject.Transform.LocalScale = defaultScaleHeartObject;
        // The picture itself stays at scale 1; the birth size is applied to the object around it
        // in BabyScaleTween.
        Picture(babyIconSprite, babyCatNo, 1f);
        if (babyCatObject is not null) babyCatObject.Transform.LocalScale = Vector3.Zero;
        Active(fillterObject, true);
        Shown.Set(bornLabel, newCat ? new Text("新種が生まれました！", "New cat was born!") : new Text("こどもが生まれました！", "Infant was born!"));
        if (restTimeLabel is not null) Shown.Set(restTimeLabel, "");
        Parent(afterLeftCatObject, afterLeftSprite, afterLeftNameLabel, left, leftHome, -distanceAfterCatX);
        Parent(afterRightCatObject, afterRightSprite, afterRightNameLabel, right, rightHome, distanceAfterCatX);
        // Must be set before the beats start, because BabyScaleTween reads it when they are over.
        babyScale = scale;
        heartScaleNum = HeartScaleNum;
        HeartScaleTween();
    }

    float babyScale = 1f;

    static void Parent(GameObject? side, SpriteView? picture, Label? name, CatIcon icon, Vector3 home, float away)
    {
        if (side is null) return;
        side.SetActive(true);
        Picture(picture, icon.catNo, icon.Scale);
        if (name is not null) name.Text = icon.item?.name ?? "";
        // The parent starts further out and slides home: with a home at x -130 and an offset of
        // -190 it travels from -320 to -130 in 1.5 seconds.
        side.Transform.LocalPosition = home + new Vector3(away, 0, 0);
        Tween.MoveTo(side, home, 1.5f).Local().Ease(EaseType.Linear);
    }

    public void HeartScaleTween()
    {
        if (heartObject is null) return;
        // The count is compared first and lowered afterwards. Starting from 3, the calls find 3, 2
        // and 1 and play a beat each; the fourth finds 0 and hands over to the newborn.
        if (heartScaleNum-- <= 0)
        {
            BabyScaleTween();
            return;
        }
        // The heart shows in full from the second beat on.
        if (heartScaleNum == HeartScaleNum - 2 && heartSprite is not null) heartSprite.Color = heartSprite.Color.WithAlpha(1f);
        // The beat before ended at double size, so each one starts again from the resting scale.
        heartObject.Transform.LocalScale = defaultScaleHeartObject;
        Tween.ScaleTo(heartObject, defaultScaleHeartObject * MultipleScale, HeartScaleTime).Local().Ease(EaseType.EaseOutBack)
            .OnComplete(GameObject, nameof(HeartScaleTween));
    }

    public void BabyScaleTween()
    {
        if (heartObject is not null) heartObject.Transform.LocalScale = defaultScaleHeartObject;
        if (babyCatObject is null) return;
        babyCatObject.SetActive(true);
        // Growing starts from nothing and ends at the birth scale, for example 0.7 in width and
        // height for a baby of 70 percent.
        babyCatObject.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(babyCatObject, new Vector3(babyScale, babyScale, 1), BabyGrowTime).Local().Ease(EaseType.EaseOutBounce)
            .OnComplete(GameObject, nameof(SetFinishButton));
    }

    public void SetFinishButton()
    {
        // Called when the growing ends, so the newborn cannot be sent on to its naming before it
        // has its full size.
        Active(finishButtonObject, true);
        Active(bornLabel?.GameObject, true);
    }

    /// <summary>The finish button: the newborn rises and is named at once.</summary>
    public void BornBaby()
    {
        // Hidden before the rise starts, so that a second press cannot start another one.
        Active(finishButtonObject, false);
        Active(flutteringParticle?.GameObject, false);
        if (babyCatObject is null) return;
        Tween.MoveTo(babyCatObject, RiseTime, y: BabyRiseY).Local().Ease(EaseType.EaseOutBack).OnComplete(GameObject, nameof(OpenBabyCatNameInput));
    }

    public void OpenBabyCatNameInput()
    {
        // The mix window closes before the naming opens with an empty name for the newborn stored
        // in StartBabyAnimation.
        window?.Close();
        babyCatNameInputWindow?.OpenCatName("", bornCatNo, bornIdentity);
    }
}
