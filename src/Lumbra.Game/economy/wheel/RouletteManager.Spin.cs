using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.map;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>
/// The spin: a draw by the weights, a stop point inside the drawn segment, a fast turn and a slow-down that ends
/// with the pointer on the stop point. With 20 degrees a frame, 300 slowing frames and the 230-degree offset the
/// board turns nine full turns more than the stop point; the prize is what the pointer shows at rest.
/// </summary>
public sealed partial class RouletteManager
{
    const float StartSpeed = 20f, PrizeOffset = 230f, HighlightScale = 1.5f;
    const int FirstOwnedKind = 31, LastOwnedKind = 69;
    const string TicketActionCategory = "504", TicketActionState = "3";
    const int WheelItemId = 13;
    static readonly Vector3 DoubledCloseAt = new(0, -87, -50);

    bool spinning;
    public float rotSpeed = StartSpeed, rotSpeedBuff = StartSpeed, minusSpeed = -0.1f, rotTotal, rotPrizeZ, randomPercentage;
    public int rotFrame = 300, prizeNo, targetNo = -1;
    public bool minusStart;
    public float fingerTime = 0.2f, fingerMove = 25f, timeMin = 0.05f, moveMin = 10f;

    /// <summary>The random numbers of the draw; a test may give its own.</summary>
    public Func<float> random = () => Runtime.Current.Random.NextSingle();

    public bool RouletteFlag { get => spinning; set => rouletteFlag = value; }

    public bool rouletteFlag
    {
        get => spinning;
        set
        {
            spinning = value;
            if (!value) return;
            rotSpeedBuff = rotSpeed;
            minusSpeed = -rotSpeed / rotFrame;
        }
    }

    Category? Prize => targetNo >= 0 && targetNo < categoryList.Count ? categoryList[targetNo] : null;

    /// <summary>The start button: uses up the spin, draws the prize and sets the board turning.</summary>
    public void CatStart()
    {
        CatRuns();
        rotSpeed = StartSpeed;
        rouletteFlag = true;
        if (ticketFlag) Prefs.SetInt(LoginBonus.TicketRouletFlagKey, 0);
        else RouletteBonusFlag = 0;
        randomPercentage = random() * 100f;
        prizeNo = Draw(randomPercentage);
        var n = categoryList.Count;
        var stop = DispPercentageEqualFlag && n > 0 ? 100f / n * (prizeNo + random()) : randomPercentage;
        rotPrizeZ = stop * 3.6f + (board?.Transform.LocalEulerAngles.Z ?? 0) + PrizeOffset;
        rotTotal = 0;
        minusStart = false;
    }

    /// <summary>The segment whose running sum of weights first passes the draw; the last takes whatever is left.</summary>
    public int Draw(float percent)
    {
        var sum = 0f;
        for (var k = 0; k < categoryList.Count; k++)
        {
            sum += categoryList[k].percentage;
            var bound = k == categoryList.Count - 1 ? 100f : sum;
            if (bound > percent) return k;
        }
        return Math.Max(0, categoryList.Count - 1);
    }

    void SpinStep()
    {
        Turn(rotSpeed);
        rotTotal += rotSpeed;
        var angle = PointerAngle();
        var before = targetNo;
        Highlight(1f - angle / 360f);
        if (rotTotal >= rotPrizeZ)
        {
            if (!minusStart)
            {
                minusStart = true;
                Turn(rotSpeed - (rotTotal - rotPrizeZ));
            }
            rotSpeed += minusSpeed;
        }
        if (rotSpeed <= 0)
        {
            Stop(PointerAngle());
            return;
        }
        CatSlows();
        if (targetNo != before) Kick();
    }

    void Turn(float degrees)
    {
        if (board is null) return;
        var e = board.Transform.LocalEulerAngles;
        board.Transform.LocalEulerAngles = e with { Z = e.Z - degrees };
    }

    float PointerAngle() => PointerAngle(board?.Transform.LocalEulerAngles.Z ?? 0);

    /// <summary>
    /// A board angle as the pointer reads it: brought into one turn first, then cut down to a tenth of a degree,
    /// with 0 read as 360. The board turns the negative way, so cutting before the turn is taken off would round
    /// the angle up instead of down.
    /// </summary>
    public static float PointerAngle(float z)
    {
        z %= 360f;
        if (z < 0) z += 360f;
        z = (float)ToRoundDown(z, 1);
        return z <= 0 || z >= 360f ? 360f : z;
    }

    void Highlight(float at)
    {
        var rest = targetBase?.itemObject?.Transform.LocalScale ?? Vector3.One;
        var sectors = Sectors();
        var found = -1;
        for (var k = 0; k < sectors.Count; k++)
            if (sectors[k].start <= at && at <= sectors[k].end) found = k;
        for (var k = 0; k < targetList.Count; k++)
            if (targetList[k].itemObject is { } icon) icon.Transform.LocalScale = k == found ? rest * HighlightScale : rest;
        if (found >= 0) targetNo = found;
    }

    void Kick()
    {
        if (finger is null) return;
        var v = Math.Max(rotSpeed, 1f);
        Tween.Stop(finger);
        Tween.RotateTo(finger, fingerRotZ + Math.Max(fingerMove / v, moveMin), Math.Max(fingerTime / v, timeMin)).Local()
            .Ease("easeOutBack").OnComplete(GameObject, nameof(ReturnFinger));
    }

    public void ReturnFinger()
    {
        if (finger is null) return;
        Tween.RotateTo(finger, fingerRotZ, Math.Max(fingerTime / Math.Max(rotSpeed, 1f), timeMin)).Local().Ease("easeOutBack");
    }

    void Stop(float angle)
    {
        rouletteFlag = false;
        CatSleeps();
        rouletteOkFlag = false;
        if (board is not null) board.Transform.LocalEulerAngles = board.Transform.LocalEulerAngles with { Z = angle };
        if (Prize is not { } prize)
        {
            // A wheel without segments has nothing to give; it closes rather than leave the map blocked.
            EndAnime();
            return;
        }
        if (prize.r_id == DailyWheel && Runtime.Current.Random.Next(100) < DiamondShop.RouletteVideoPercentage)
        {
            BuyDiamondWindow.SetSpriteName(getItemSpritefirst, prize.category, prize.itemId);
            if (countUpLabel is not null) countUpLabel.targetNum = prize.itemNum;
            if (getItemWindowfirst is not null)
            {
                getItemWindowfirst.text = MainManager.Japanese(false) ? "動画を再生すると\n獲得したコインが二倍になるよ！"
                    : "When you play a video, the get coin will be doubled!";
                getItemWindowfirst.Open();
            }
            return;
        }
        EnterItem();
    }

    /// <summary>The video was watched: the prize counts double, and the next opening builds the wheel again.</summary>
    public void TwitterSuccsess()
    {
        Shown.Active(activeFalseObject, true);
        Shown.Active(fillterPanelObject, true);
        createFlag = false;
        Shown.Active(video_Button, false);
        if (close_Button is not null) close_Button.Transform.LocalPosition = DoubledCloseAt;
        if (countUpLabel is not null && Prize is { } prize) countUpLabel.targetNum = prize.itemNum * 2;
        rewardFlag = true;
    }

    int Amount(Category prize) => rewardFlag ? prize.itemNum * 2 : prize.itemNum;

    /// <summary>Shows the prize and grants it, unless it is a kind that is granted when the wheel has closed.</summary>
    public void EnterItem()
    {
        if (Prize is not { } prize) return;
        BuyDiamondWindow.SetSpriteName(getItemSprite, prize.category, prize.itemId);
        Words.Say(getItemNumLabel, "x" + Amount(prize));
        getItemWindow?.Open();
        GetItem(false);
    }

    /// <summary>
    /// The grant: kinds 31 to 69 (unlocks, boosters, dogs, furniture) when the wheel has closed (true), all others
    /// when the prize shows (false); then the log of this wheel.
    /// </summary>
    public void GetItem(bool sceneLoadFlag)
    {
        if (Prize is not { } prize) return;
        var late = (int)prize.category is >= FirstOwnedKind and <= LastOwnedKind;
        if (late != sceneLoadFlag) return;
        var result = BuyDiamondWindow.GetItem(prize.category, prize.itemId, Amount(prize), 0, true);
        string N(int n) => n.ToString(CultureInfo.InvariantCulture);
        if (ticketFlag)
        {
            JsonManager.Create(URL.InsertUserAction_2, [Post.DeviceID, MainManager.DeviceId, Post.ActionCategory, TicketActionCategory,
                Post.ActionState01, TicketActionState, Post.ActionState02, N(prize.itemNum)])?.Start();
            return;
        }
        // The spending log, with the wheel's own values in its fields.
        BuyDiamondWindow.SendUserItemsData((int)prize.category, WheelItemId, prize.itemId, prize.itemNum, result - prize.itemNum, result,
            prize.id, (int)prize.percentage, SaveData.instance?.data.diamondPoint ?? 0);
    }

    /// <summary>Closing the prize: the wheel shrinks away, then the late grant runs.</summary>
    public void EndAnime()
    {
        if (activeFalseObject is null)
        {
            EndFinish();
            return;
        }
        Tween.ScaleTo(activeFalseObject, 0.5f, y: 0).Local().Ease("easeInBack").OnComplete(GameObject, nameof(EndFinish));
    }

    public void EndFinish()
    {
        Shown.Active(activeFalseObject, false);
        Shown.Active(fillterPanelObject, false);
        TouchMove.rouletOpen = false;
        BackKey.Release(this);
        GetItem(true);
    }
}
