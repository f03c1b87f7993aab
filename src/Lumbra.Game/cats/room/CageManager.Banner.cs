/*
 * Drives two timed displays from countdown fields: a Play method sets the timers, and the matching
 * Update method spends frame time on them and derives alpha and position from what is left.
 * InitLoveMax has to run before PlayLoveMax, since it records the resting and starting places that
 * the slide runs between. While the roulette button shows, the counter is hidden and a new banner
 * is refused.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats.room;

/// <summary>The running stroke counter and the love-max banner that slides in when a dog reaches full love.</summary>
public sealed partial class CageManager
{
    public const float StrokeNumStartClearlyDispTime = 0.5f, StrokeNumDispTime = 2.5f, StrokeNumClearlyDispTime = 2.0f;
    public const float LoveMaxDispTime = 0.25f, loveMaxDiffX = 160f, LoveMaxSpriteChangeTime = 0.25f;
    public const float LoveMaxSpriteAlphaTime = 2.25f, LoveMaxSpriteAlphaClearlyTime = 1.75f;
    public static readonly Text LoveMax = new("愛情度MAX！", "Love Max!");
    const float SlideRate = 1f / LoveMaxDispTime;

    public float strokeNumDispTimer, strokeNumStartClearDsipTimer;
    public int loveMaxCatNo;
    public int loveMaxCatIdentity;
    public float loveMaxDispTimer, loveMaxSpriteChangeTimer, loveMaxSpriteAlphaTimer;
    public Vector3 loveMaxDefaultPos, loveMaxStartPos;
    public int loveMaxSpriteIndex;
    public readonly List<int> loveMaxSpriteList = [13, 14];

    bool WheelShown => rouletteButton is { } b && IsAlive(b) && b.ActiveInHierarchy;

    /// <summary>
    /// PlayLoveMax and UpdateLoveMax return early unless this holds, which is what allows their
    /// null-forgiving uses of the banner's sprites.
    /// </summary>
    bool BannerReady => loveMaxSprite is not null && loveMaxLabel is not null && loveMaxDogSprite is not null && loveMaxDogNameLabel is not null;

    // With a panel the fade is the panel's, so that it takes everything the sprite carries along.
    static void SetAlpha(SpriteView sprite, Panel? panel, float alpha)
    {
        if (panel is not null) panel.Alpha = alpha;
        else sprite.Alpha = alpha;
    }

    static float AlphaOf(SpriteView sprite, Panel? panel) => panel?.Alpha ?? sprite.Alpha;

    /// <summary>
    /// A stroke during the display only refills the time; the fade-in timer is left alone, so a
    /// counter already in full view does not blink.
    /// </summary>
    public void PlayStrokeNum() => strokeNumDispTimer = StrokeNumDispTime;

    void UpdateStrokeNum()
    {
        if (strokeNumSprite is null || strokeNumLabel is null) return;
        // The wheel hides the counter without spending its time, so what is left of the display
        // goes on once the wheel is gone.
        if (WheelShown || strokeNumDispTimer <= 0)
        {
            SetAlpha(strokeNumSprite, strokeNumPanel, 0);
            strokeNumStartClearDsipTimer = 0;
            return;
        }
        strokeNumDispTimer = Math.Max(0, strokeNumDispTimer - Time.DeltaTime);
        float alpha;
        // Fade-in: alpha is twice the elapsed time, so 0.25 s gives 0.5 and 0.5 s gives 1.
        if (strokeNumStartClearDsipTimer < StrokeNumStartClearlyDispTime && strokeNumDispTimer >= StrokeNumClearlyDispTime)
        {
            strokeNumStartClearDsipTimer += Time.DeltaTime;
            alpha = 2 * strokeNumStartClearDsipTimer;
        }
        else
        {
            // Hold and fade-out: the cap below keeps alpha at 1 until 0.5 s are left, then it
            // falls to 0.
            alpha = 2 * strokeNumDispTimer;
            // Mirrors the time left so that a new stroke during the fade-out resumes from the
            // current alpha: with 0.3 s left alpha is 0.6, and the fade-in then continues from 0.3
            // instead of 0.
            strokeNumStartClearDsipTimer = strokeNumDispTimer;
        }
        SetAlpha(strokeNumSprite, strokeNumPanel, Math.Min(alpha, 1));
        Shown.Set(strokeNumLabel, Shown.Number(CatManager.StrokeNum));
    }

    void InitLoveMax()
    {
        if (loveMaxSprite is null) return;
        loveMaxDefaultPos = loveMaxSprite.Transform.LocalPosition;
        SetAlpha(loveMaxSprite, loveMaxPanel, 0);
        loveMaxStartPos = loveMaxDefaultPos + new Vector3(loveMaxDiffX, 0, 0);
        loveMaxSprite.Transform.LocalPosition = loveMaxStartPos;
    }

    public void PlayLoveMax(int catNo, int identityNo)
    {
        // A banner refused here is dropped, not queued.
        if (!BannerReady || WheelShown) return;
        loveMaxDispTimer = LoveMaxDispTime;
        loveMaxSprite!.Transform.LocalPosition = loveMaxStartPos;
        SetAlpha(loveMaxSprite, loveMaxPanel, 1);
        loveMaxSpriteAlphaTimer = LoveMaxSpriteAlphaTime;
        var row = GetCageCats(0).FirstOrDefault(r => r.item_id == catNo && r.state03 == identityNo);
        Shown.Set(loveMaxDogNameLabel, row?.name ?? "");
        // The row stores size in percent, so 60 shows the dog at 0.6; a missing row or a size of 0
        // gives full size.
        var size = row is { state04: > 0 } ? row.state04 / FullSize : 1f;
        loveMaxDogSprite!.Transform.LocalScale = new Vector3(size, size, 1);
        loveMaxSpriteChangeTimer = 0;
        loveMaxCatNo = catNo;
        loveMaxDogSprite.SpriteName = CatManager.GetImageName(catNo, loveMaxSpriteList[loveMaxSpriteIndex]);
    }

    void UpdateLoveMax()
    {
        if (!BannerReady) return;
        var banner = loveMaxSprite!;
        if (loveMaxDispTimer > 0)
        {
            loveMaxDispTimer = Math.Max(0, loveMaxDispTimer - Time.DeltaTime);
            // The factor runs from 0 to 1 as the timer empties: with 0.125 s left it is 0.5, and
            // the banner is 80 units from its place.
            banner.Transform.LocalPosition = Vector3.Lerp(loveMaxStartPos, loveMaxDefaultPos, 1 - SlideRate * loveMaxDispTimer);
        }
        if (AlphaOf(banner, loveMaxPanel) <= 0) return;
        loveMaxSpriteChangeTimer += Time.DeltaTime;
        if (loveMaxSpriteChangeTimer >= LoveMaxSpriteChangeTime)
        {
            loveMaxSpriteChangeTimer = 0;
            loveMaxSpriteIndex = (loveMaxSpriteIndex + 1) % loveMaxSpriteList.Count;
            loveMaxDogSprite!.SpriteName = CatManager.GetImageName(loveMaxCatNo, loveMaxSpriteList[loveMaxSpriteIndex]);
        }
        // The fade time starts to run only after the slide has landed. Of its 2.25 s the first
        // 1.75 s stay at full alpha, and the last 0.5 s fade to 0, after which the check above
        // ends the per-frame work.
        if (banner.Transform.LocalPosition == loveMaxDefaultPos)
        {
            loveMaxSpriteAlphaTimer = Math.Max(0, loveMaxSpriteAlphaTimer - Time.DeltaTime);
            SetAlpha(banner, loveMaxPanel, Math.Min(1, 2 * loveMaxSpriteAlphaTimer));
        }
        Shown.Set(loveMaxLabel, LoveMax);
    }
}
