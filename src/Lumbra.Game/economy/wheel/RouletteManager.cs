using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.shell;
using Lumbra.Game.stage.widgets;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// A prize wheel: the daily wheel of the map, spun once after each first visit of a day, or the party-ticket wheel
/// (<see cref="ticketFlag"/>). It opens with its segments falling into place, draws a prize by the server's weights,
/// turns the board so that it comes to rest with the pointer on that prize, and grants what the pointer shows.
/// </summary>
public sealed partial class RouletteManager
{
    public const int DailyWheel = 1, TicketWheel = 10;
    /// <summary>The depth of the hindmost prize's icon; each prize nearer the front takes the next two, icon and amount.</summary>
    public const int PrizeDepth = 40;
    const float FallTime = 2.0f, FallTop = 400f, FallDelay = 0.1f;
    static readonly Color OddSector = new(127 / 255f, 228 / 255f, 250 / 255f, 1f);

    /// <summary>One built segment of the wheel.</summary>
    public sealed class Category
    {
        public int id = 1;
        public int r_id = 1;
        public BuyDiamondWindow.Category category = BuyDiamondWindow.Category.Diamond;
        public int itemId = 1;
        public int itemNum = 1;
        public float percentage;
    }

    public MessageWindow? getItemWindow, getItemWindowfirst, loginWindow;
    public SpriteView? getItemSprite, getItemSpritefirst;
    public Label? getItemNumLabel, getItemNumLabelfirst, baloonLabel, rouletteButtonLabel;
    public BoxCollider? startButtonCollider;
    public GameObject? baloon, finger, board, video_Button, close_Button, activeFalseObject, fillterPanelObject, rouletteButtonObject;
    public RouletteTarget? targetBase;
    public AnimationCountUp? countUpLabel;
    public bool ticketFlag;

    public readonly List<Category> categoryList = [];
    public readonly List<RouletteTarget> targetList = [];

    public float distance = 65f;
    public int fallCount;
    public bool rouletteOkFlag, createFlag, rewardFlag;
    public float fingerRotZ;

    int WheelId => ticketFlag ? TicketWheel : DailyWheel;

    /// <summary>The map button: opens the wheel, its segments falling into place.</summary>
    public void TouchStart()
    {
        TouchMove.rouletOpen = true;
        if (activeFalseObject is not null)
        {
            activeFalseObject.SetActive(true);
            activeFalseObject.Transform.LocalScale = Vector3.One;
        }
        Shown.Active(fillterPanelObject, true);
        if (board is not null) board.Transform.LocalEulerAngles = new Vector3(0, 0, -(board.Transform.Parent?.WorldRotationZ ?? 0));
        ApplyView();
        if (roulette_list.Count == 0) roulette_list = LoginBonus.DeserializeRouletteList();
        CreateTarget(WheelId);
        BackKey.Claim(this, Back);
    }

    /// <summary>
    /// The back key while the wheel is up: a wheel not yet spun is put away with its spin still to take; a spin in
    /// progress is not left (the map would go, and the day's spin with it) but ends with its prize, whose windows
    /// then take the key.
    /// </summary>
    void Back()
    {
        if (RouletteFlag || !rouletteOkFlag) return;
        rouletteOkFlag = false;
        Shown.Active(activeFalseObject, false);
        Shown.Active(fillterPanelObject, false);
        TouchMove.rouletOpen = false;
        BackKey.Release(this);
    }

    public void CreateTarget(int rouletteNum)
    {
        if (!createFlag && targetBase is not null) Build(rouletteNum, targetBase);
        for (var i = 0; i < targetList.Count; i++)
        {
            var delay = FallDelay * (i + 1);
            FallTween(targetList[i].itemSprite?.GameObject, delay, "easeOutBounce");
            FallTween(targetList[i].itemNum?.GameObject, delay, "easeOutBounce");
        }
        FallTween(board, 0, "easeOutBack");
        FallTween(finger, 0, "easeOutBack");
        CatFalls();
        var rest = targetBase?.itemObject?.Transform.LocalScale ?? Vector3.One;
        foreach (var t in targetList)
            if (t.itemObject is not null) t.itemObject.Transform.LocalScale = rest;
        // Nothing fell (no board and no segments): the wheel is ready at once.
        if (fallCount == 0) rouletteOkFlag = true;
    }

    void Build(int rouletteNum, RouletteTarget template)
    {
        createFlag = true;
        template.GameObject.SetActive(true);
        fallCount = 0;
        if (finger is not null) fingerRotZ = finger.Transform.LocalEulerAngles.Z;
        foreach (var old in targetList) Destroy(old.GameObject);
        targetList.Clear();
        if (roulette_list.Count > 0)
        {
            categoryList.Clear();
            foreach (var r in roulette_list.Where(r => r.r_id == rouletteNum))
                categoryList.Add(new Category { id = r.id, r_id = r.r_id, category = (BuyDiamondWindow.Category)r.e_cat, itemId = r.e_id, itemNum = r.e_vol, percentage = r.weight });
        }
        var depth = template.frameSprite?.Depth ?? 0;
        var sectors = Sectors();
        for (var k = 0; k < categoryList.Count; k++)
        {
            var (s, e) = sectors[k];
            var copy = Instantiate(template, template.Transform.Parent);
            copy.Transform.LocalPosition = template.Transform.LocalPosition;
            copy.Transform.LocalScale = template.Transform.LocalScale;
            copy.Transform.LocalEulerAngles = template.Transform.LocalEulerAngles;
            BuyDiamondWindow.SetSpriteName(copy.itemSprite, categoryList[k].category, categoryList[k].itemId);
            if (copy.frameSprite is not null)
            {
                copy.frameSprite.Depth = depth - 1 - k;
                copy.frameSprite.FillAmount = e;
                if (k % 2 == 1) copy.frameSprite.Color = OddSector;
            }
            Words.Say(copy.itemNum, "x" + categoryList[k].itemNum);
            var a = ((s + (e - s) / 2) * 360f + 90f) * MathF.PI / 180f;
            if (copy.itemObject is not null) copy.itemObject.Transform.LocalPosition = new Vector3(distance * MathF.Cos(a), distance * MathF.Sin(a), 0);
            copy.GameObject.SetActive(true);
            targetList.Add(copy);
        }
        template.GameObject.SetActive(false);
    }

    /// <summary>Each segment's share of the turn, from where the one before ends; the last always ends the turn.</summary>
    public List<(float start, float end)> Sectors()
    {
        var list = new List<(float, float)>();
        var n = categoryList.Count;
        var s = 0f;
        for (var k = 0; k < n; k++)
        {
            var w = DispPercentageEqualFlag ? 1f / n : categoryList[k].percentage / 100f;
            var e = k == n - 1 ? 1f : s + w;
            list.Add((s, e));
            s = e;
        }
        return list;
    }

    void FallTween(GameObject? target, float delay, string ease)
    {
        if (target is null) return;
        fallCount++;
        var home = target.Transform.LocalPosition;
        target.Transform.LocalPosition = home with { Y = FallTop };
        Tween.MoveTo(target, home, FallTime).Local().Delay(delay).Ease(ease).OnComplete(GameObject, nameof(FallTweenEnd));
    }

    public void FallTweenEnd()
    {
        fallCount--;
        if (fallCount <= 0) rouletteOkFlag = true;
    }

    public float GetEqualPercentage(float defaultValue) =>
        DispPercentageEqualFlag && categoryList.Count > 0 ? defaultValue / categoryList.Count : defaultValue;

    public static double ToRoundDown(double value, int digits)
    {
        var scale = Math.Pow(10, digits);
        return Math.Truncate(value * scale) / scale;
    }

    protected override void Update()
    {
        UpdateButtons();
        if (RouletteFlag) SpinStep();
        if (activeFalseObject is { ActiveSelf: true }) StackPrizes();
    }

    /// <summary>
    /// On the tilted board the prizes overlap: one nearer the front (lower on the screen) is drawn over those behind
    /// it, icon and amount together, as things standing on a table are.
    /// </summary>
    void StackPrizes()
    {
        foreach (var target in targetList)
        {
            if (target.itemObject is not { } prize) continue;
            var y = prize.Transform.Position.Y;
            var behind = 0;
            foreach (var other in targetList)
                if (other.itemObject is { } o && o.Transform.Position.Y > y) behind++;
            if (target.itemSprite is { } icon && icon.Depth != PrizeDepth + 2 * behind) icon.Depth = PrizeDepth + 2 * behind;
            if (target.itemNum is { } amount && amount.Depth != PrizeDepth + 2 * behind + 1) amount.Depth = PrizeDepth + 2 * behind + 1;
        }
    }

    void UpdateButtons()
    {
        Words.Say(baloonLabel, new("タップ！", "Tap!"));
        if (ticketFlag) Shown.Active(rouletteButtonObject, Prefs.GetInt(LoginBonus.TicketRouletFlagKey) == 1);
        else
        {
            Shown.Active(baloon, !RouletteFlag && rouletteOkFlag);
            Words.Say(rouletteButtonLabel, new("1日1回", "Once a day"));
            Words.Say(loginWindow?.textMesh, new("Facebookにログインして\nルーレットに挑戦しよう！", "Please login to Facebook.\nYou can challenge roulette."));
            Shown.Active(rouletteButtonObject, RouletteBonusFlag == 1);
        }
        if (startButtonCollider is not null) startButtonCollider.Enabled = !RouletteFlag && rouletteOkFlag;
    }
}
