/*
 * Keeps a fixed set of dog objects in catList, cloned from catBase by CreateCat, and shows or
 * hides them instead of creating and destroying one per change. A place counts as taken while its
 * object is active, and catNum has to follow each such switch because the capacity check relies on
 * it. ChangeCatAtlas also writes the dog's use flag to the save data and reports to setIconCheck,
 * while HideCat changes only the place and the count.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.cats.room;

/// <summary>The twelve dog places of the yard: filling them, placing and taking out dogs, calling one to a spot.</summary>
public sealed partial class CageManager
{
    const float RoomHalfWidth = 240f, RoomHalfHeight = 300f;
    const float FullSize = 100f;

    Tbl_User_Item? Row(int catNo, int identityNo) =>
        SaveData.instance?.oRMAccess?.GetDataItemOne((int)ORMAccess.CategoryType.Cat, catNo, identityNo);

    static Mst_Cat? Master(int catNo) => SaveData.instance?.SearchCat(catNo);

    /// <summary>
    /// Without save data a single dog is allowed.
    /// </summary>
    static int Capacity => SaveData.instance?.data.catCapacityCurrent ?? 1;

    public void CreateCat()
    {
        catNum = 0;
        catList.Clear();
        if (catBase is null) return;
        catBase.GameObject.SetActive(true);
        // Half the template's unscaled width; GetRandomPosition uses it as the margin to the
        // walls, so it is set before the places are filled.
        catScaleHalf = (catBase.catSprite?.Width ?? 0) * 0.5f;
        var rows = GetCageCats(cageNo);
        var friends = YardLinks.Current.Visiting() ? YardLinks.Current.FriendCats() : null;
        var j = 0;
        for (var i = 0; i < CreateCatMax; i++)
        {
            var cat = Instantiate(catBase, catBase.Transform.Parent);
            var filled = false;
            if (YardLinks.Current.Visiting())
            {
                if (friends is not null && j < friends.Count && friends[j].id is >= 1 and <= CatManager.CatMax)
                {
                    cat.catNo = friends[j].id;
                    // A friend's dog has no row among the player's dogs, so its identity and both
                    // counts are set to -1 and no master needs are looked up.
                    cat.identityNo = -1;
                    cat.ChangeInfo(-1, -1, 0, 0);
                    if (friends[j].s > 0) cat.Scale = friends[j].s / FullSize;
                    filled = true;
                    j++;
                }
            }
            else if (j < rows.Count && rows[j].item_id is >= 1 and <= CatManager.CatMax)
            {
                var row = rows[j];
                var master = Master(row.item_id);
                cat.catNo = row.item_id;
                cat.identityNo = row.state03;
                cat.ChangeInfo(row.state01, row.state02, master?.need_stroke ?? 0, master?.need_eat ?? 0);
                if (row.state04 > 0) cat.Scale = row.state04 / FullSize;
                filled = true;
                j++;
            }
            if (!filled)
            {
                // An empty place still gets a valid dog number; it stays inactive until
                // ChangeCatAtlas takes it for a dog.
                cat.catNo = 1;
                cat.identityNo = 0;
                cat.Scale = 1;
            }
            // Scale is a plain field, so the new size reaches the transform and the wall margins
            // only through this call, which must come after Scale is set.
            cat.SetDefaultScale();
            cat.GameObject.Name = "Cat" + cat.catNo;
            cat.Transform.LocalScale = catBase.Transform.LocalScale;
            cat.Transform.LocalEulerAngles = catBase.Transform.LocalEulerAngles;
            cat.Transform.LocalPosition = GetRandomPosition();
            // During a visit the friend's dogs are capped by the player's own capacity.
            var shown = filled && i < Capacity;
            // Only shown dogs count. A filled place beyond the capacity keeps its dog's data but
            // stays hidden.
            if (shown) catNum++;
            cat.GameObject.SetActive(shown);
            catList.Add(cat);
        }
        catBase.GameObject.SetActive(false);
    }

    public Vector3 GetRandomPosition()
    {
        // The range is centred on the template's place. With a dog 100 wide the margin is 50, so x
        // varies by up to 190 and y by up to 250 either way.
        var home = catBase?.Transform.LocalPosition ?? Vector3.Zero;
        var random = Runtime.Current.Random;
        float Between(float min, float max) => min + (float)random.NextDouble() * (max - min);
        return home + new Vector3(
            Between(catScaleHalf - RoomHalfWidth, RoomHalfWidth - catScaleHalf),
            Between(catScaleHalf - RoomHalfHeight, RoomHalfHeight - catScaleHalf), 0);
    }

    /// <summary>A random free dog walks or runs to the spot and is then stroked.</summary>
    public void DoubleTouch(Vector3 touchPos)
    {
        var free = catList.Where(c => c.GameObject.ActiveSelf && c.CheckDoubleTouchCome()).ToList();
        if (free.Count == 0) return;
        free[Runtime.Current.Random.Next(free.Count)].SetTouchVelocity(touchPos, true);
    }

    /// <summary>Takes the dog out of the yard when it shows, else puts it in; false when nothing changed.</summary>
    public bool ChangeCatAtlas(int catNo, int identityNo, float scale)
    {
        // Looked for before the capacity check, so a dog can be taken out of a full yard.
        if (catList.FirstOrDefault(c => c.GameObject.ActiveSelf && c.catNo == catNo && c.identityNo == identityNo) is { } shown)
        {
            shown.GameObject.SetActive(false);
            setIconCheck?.Invoke(catNo, identityNo, false);
            catNum--;
            // Taking a dog out stores the Get flag in its row; putting it in stores the yard's
            // number in the same field.
            SaveData.instance?.UpdateItemUseFlag((int)ORMAccess.CategoryType.Cat, catNo, identityNo, (int)ORMAccess.UseFlagType.Get);
            return true;
        }
        if (catNum >= Capacity)
        {
            OpenCatMaxUp();
            return false;
        }
        if (catList.FirstOrDefault(c => !c.GameObject.ActiveSelf) is not { } slot) return false;
        // A hidden place keeps its last dog's numbers and position. When that same dog returns to
        // it, it reappears where it stood; another dog gets a random spot. This must be read
        // before the numbers are overwritten below.
        var sameDog = slot.catNo == catNo && slot.identityNo == identityNo;
        slot.GameObject.SetActive(true);
        if (!sameDog) slot.Transform.LocalPosition = GetRandomPosition();
        slot.catNo = catNo;
        slot.identityNo = identityNo;
        slot.Scale = scale;
        slot.SetDefaultScale();
        slot.ChangeAtlas(catNo, identityNo);
        // The place may still be in the previous dog's motion, so the new one starts from the
        // standing pose.
        slot.ChangeMotion(CatManager.MotionType.None);
        var row = Row(catNo, identityNo);
        var master = Master(catNo);
        // A dog without a row or master enters with zero counts and needs.
        slot.ChangeInfo(row?.state01 ?? 0, row?.state02 ?? 0, master?.need_stroke ?? 0, master?.need_eat ?? 0);
        setIconCheck?.Invoke(catNo, identityNo, true);
        catNum++;
        SaveData.instance?.UpdateItemUseFlag((int)ORMAccess.CategoryType.Cat, catNo, identityNo, cageNo);
        SetFinger(2);
        return true;
    }

    /// <summary>Takes a dog out of its place without touching its row (a parent leaving to mix).</summary>
    public void HideCat(int catNo, int identityNo)
    {
        // A dog that is not shown leaves the count untouched, so a repeated call does not lower
        // catNum twice.
        if (catList.FirstOrDefault(c => c.GameObject.ActiveSelf && c.catNo == catNo && c.identityNo == identityNo) is not { } shown) return;
        shown.GameObject.SetActive(false);
        catNum--;
    }

    /// <summary>The dogs shown in the yard's places, by number and identity.</summary>
    public IEnumerable<(int catNo, int identityNo)> ShownCats =>
        catList.Where(c => c.GameObject.ActiveSelf).Select(c => (c.catNo, c.identityNo));
}
