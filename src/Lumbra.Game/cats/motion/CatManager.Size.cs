using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>Size, walls and which dog a sprite shows.</summary>
public sealed partial class CatManager
{
    const float FullSize = 100f;

    public void SetDefaultScale()
    {
        if (catDefaultScaleX == 0) catDefaultScaleX = catSprite?.Width ?? 0;
        catScaleX = catDefaultScaleX;
        CatScale.Transform.LocalScale = new Vector3(Scale, Scale, Scale);
        catScaleHalf = catDefaultScaleX * Scale * 0.5f;
        // An icon's touch area stays the same on screen for every size.
        if (iconFlag && boxCollider is not null && Scale != 0)
            boxCollider.Size = new Vector2(catDefaultScaleX / Scale, catDefaultScaleX / Scale);
    }

    public void InitWall()
    {
        if (Runtime.Current.Scenes.ActiveScene.Name != room.CageManager.SceneName) return;
        wallX = WallX;
        wallY = WallY;
        wallYTopGap = Scale < 1 ? WallYTopGap + BabyTopGap : WallYTopGap;
        wallYUnderGap = WallYUnderGap;
        catScaleHalf = catDefaultScaleX * Scale * 0.5f;
    }

    public void InitWall(float wallX, float wallY, float wallYTopGap, float wallYUnderGap)
    {
        this.wallX = wallX;
        this.wallY = wallY;
        this.wallYTopGap = wallYTopGap != 0 && Scale < 1 ? wallYTopGap + BabyTopGap : wallYTopGap;
        this.wallYUnderGap = wallYUnderGap;
        catScaleHalf = catDefaultScaleX * Scale * 0.5f;
    }

    public void CheckCollisionWall()
    {
        if (nonWall) return;
        var p = Transform.LocalPosition;
        if (p.X <= catScaleHalf - wallX) p.X = catScaleHalf - wallX;
        else if (p.X >= wallX - catScaleHalf) p.X = wallX - catScaleHalf;
        var bottom = catScaleHalf - wallY + wallYUnderGap;
        // Below a top margin the limit counts the unscaled width, so a baby cannot climb as high as a grown dog.
        var top = wallYTopGap == 0 ? wallY - catScaleHalf : wallY - catDefaultScaleX * 0.5f - wallYTopGap;
        if (p.Y <= bottom) p.Y = bottom;
        else if (p.Y >= top) p.Y = top;
        Transform.LocalPosition = p;
    }

    public static float GetGap(float data, float multiple) => (1 - data) * multiple + data;

    public float GetScaleGap() => (catDefaultScaleX - catDefaultScaleX * CatScale.Transform.LocalScale.X) * 0.5f;

    public void SetCat(Tbl_User_Item item, bool change)
    {
        catNo = item.item_id;
        identityNo = item.state03;
        Scale = item.state04 > 0 ? item.state04 / FullSize : 1f;
        SetDefaultScale();
        if (!change) return;
        ChangeAtlas(catNo, identityNo);
        SetDefaultScale();
    }

    /// <summary>Shows a random dog of the first yard; the starter dog when the yard is empty. True when it had dogs.</summary>
    public bool ChangeCatCage()
    {
        var rows = room.CageManager.GetCageCats(0);
        if (rows.Count == 0)
        {
            ChangeAtlas(1, 0);
            return false;
        }
        SetCat(rows[Runtime.Current.Random.Next(rows.Count)], false);
        ChangeAtlas(catNo, identityNo);
        return true;
    }

    public static bool CheckCageCat(int cageNo, int catNo, int identityNo) =>
        room.CageManager.GetCageCats(cageNo).Any(r => r.item_id == catNo && r.state03 == identityNo);

    // The yard's counters over every dog row; the game state recomputes them when it loads the rows.
    public static int StrokeNum { get => CageCounts.StrokeNum; set => CageCounts.StrokeNum = value; }
    public static int EatNum { get => CageCounts.EatNum; set => CageCounts.EatNum = value; }
    public static int LoveMaxNum { get => CageCounts.LoveMaxNum; set => CageCounts.LoveMaxNum = value; }

    public static bool CheckLoveMax(int strokeNum, int eatNum, int catNo, int identityNo, int loveNeedStrokeNum, int loveNeedEatNum) =>
        CageCounts.CheckLoveMax(strokeNum, eatNum, catNo, identityNo, loveNeedStrokeNum, loveNeedEatNum);
}
