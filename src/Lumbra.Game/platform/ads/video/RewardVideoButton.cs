using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.platform.ads.video;

/// <summary>
/// The heart button: each watched video fills a fifth of a heart (by the server's count), and a full heart
/// becomes one life. The heart fills on screen; a heart filled while nobody looked is granted when it is next
/// shown. The button shows only while the reward-video policy allows, and never in the yard.
/// </summary>
public sealed class RewardVideoButton : RewardVideoButtonBase
{
    public const float HeartSpeed = 0.008333334f;
    public const int LoadPointMax = 3, LoadPointFrame = 20;
    const string YardScene = "Cage";

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, RewardVideoButton> Last = new();
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, StrongBox<bool>> Animating = new();

    public GameObject? buttonObject;
    public MessageWindow? loadWindow, getItemWindow, infoWindow;
    public SpriteView? getItemSprite, heartSprite;
    public BuyDiamondWindow.Category category = BuyDiamondWindow.Category.LifeUp;
    public int itemNum = 1;
    public Label? infoLabel, restNumLabel;
    public float heartPercent, heartDispPercent;
    public GameObject? animationFilter;
    public int loadCount;
    public float loadWindowTime;

    public static RewardVideoButton? instance => Last.TryGetValue(Runtime.Current, out var b) && IsAlive(b) ? b : null;

    /// <summary>The heart is filling up to full; the screen holds still meanwhile.</summary>
    public static bool AnimationFlag
    {
        get => Animating.GetOrCreateValue(Runtime.Current).Value;
        set => Animating.GetOrCreateValue(Runtime.Current).Value = value;
    }

    protected override void Start()
    {
        Last.AddOrUpdate(Runtime.Current, this);
        AnimationFlag = false;
    }

    protected override void OnDisable() => AnimationFlag = false;

    protected override void Update()
    {
        if (buttonObject is not null)
            Shown.Active(buttonObject, DiamondShop.RewardVideoActive && Runtime.Current.Scenes.ActiveScene.Name != YardScene);
        UpdateLoadWindow();
        UpdateHeart();
    }

    void UpdateLoadWindow()
    {
        if (loadWindow is null || !loadWindow.openFlag) return;
        Shown.Set(loadWindow.textMesh, "Loading" + new string('.', loadCount / LoadPointFrame + 1));
        loadCount = (loadCount + 1) % (LoadPointMax * LoadPointFrame);
        loadWindowTime -= Time.DeltaTime;
        if (loadWindowTime > 0) return;
        loadWindowTime = 0;
        loadWindow.Close();
    }

    void UpdateHeart()
    {
        // A heart put away mid-fill (its window closed, its scene left) holds nothing still any more.
        if (heartSprite is null || !heartSprite.GameObject.ActiveInHierarchy)
        {
            if (AnimationFlag) AnimationFlag = false;
            return;
        }
        var data = SaveData.instance?.data;
        if (data is null) return;
        var max = DiamondShop.RewardVideoHeartMaxNum;
        heartPercent = max > 0 ? (float)data.rewardVideoHeartNum / max : 0f;
        var before = heartDispPercent;
        heartDispPercent = heartDispPercent < heartPercent
            ? MathF.Min(heartPercent, heartDispPercent + HeartSpeed)
            : MathF.Max(heartPercent, heartDispPercent - HeartSpeed);
        var moving = heartDispPercent != before;
        if (heartDispPercent >= 1.0f)
        {
            heartPercent = heartDispPercent = 0f;
            GrantHeart(data);
            moving = false;
        }
        heartSprite.FillAmount = heartDispPercent;
        Shown.Set(infoLabel, new Text("動画を見てライフをゲットしちゃおう！", "Watch videos to recover hearts!"));
        var rest = max - data.rewardVideoHeartNum;
        Shown.Set(restNumLabel, rest <= 0
            ? new Text("満タン！", "Complete!")
            : new Text("あと" + rest + "回でライフ1つゲット！", rest + "more videos."));
        AnimationFlag = moving && data.rewardVideoHeartNum >= max;
        Shown.Active(animationFilter, AnimationFlag);
    }

    void GrantHeart(SaveData.Data data)
    {
        data.rewardVideoHeartNum = 0;
        DiamondShop.RewardVideoActive = false;
        BuyDiamondWindow.GetItem(category, 0, itemNum, 0, true);
        if (getItemWindow is not null && getItemSprite is not null)
        {
            BuyDiamondWindow.SetSpriteName(getItemSprite, category, 0);
            getItemWindow.Open();
        }
        AnimationFlag = false;
        infoWindow?.Close();
    }

    public override void GetMediationReward()
    {
        if (SaveData.instance?.data is not { } data) return;
        data.rewardVideoHeartNum += 1;
        VideoLog.Watched(VideoLog.Heart);
    }

    /// <summary>The older networks' videos fill the heart like ours, each answer logged under its own number.</summary>
    protected override void OlderReward(OlderAnswer answer)
    {
        var category = answer switch
        {
            OlderAnswer.Closed => VideoLog.OlderClosed,
            OlderAnswer.Approved => VideoLog.OlderApproved,
            OlderAnswer.Rewarded => VideoLog.OlderRewarded,
            _ => null,
        };
        if (category is null || SaveData.instance?.data is not { } data) return;
        data.rewardVideoHeartNum += 1;
        VideoLog.Watched(category);
    }

    protected override void OlderLoading(bool shown)
    {
        if (loadWindow is null) return;
        if (!shown)
        {
            loadWindowTime = 0;
            loadWindow.Close();
            return;
        }
        loadWindowTime = RewardVideoManager.TimeLimit + 0.5f;
        loadWindow.Open();
    }

    /// <summary>Opens the explanation with the heart; its video button calls <see cref="RewardVideoButtonBase.OnClick"/>.</summary>
    public void OpenInfo() => infoWindow?.Open();

    public void CloseGetItem() => getItemWindow?.Close();

    sealed class StrongBox<T> { public T Value = default!; }
}
