using Lumbra.Engine;

namespace Lumbra.Game.cats;

/// <summary>One house of the visit list: the friend's name over a bed with one of the friend's dogs.</summary>
public sealed class VisitUserButton : Behaviour
{
    const int DogMax = 18, BedMax = 4;

    public VisitManager? visitManager;
    public SpriteView? cat, bed;
    public Label? userName;
    public long userId;
    public int catId = 1, bedId = 1;

    /// <summary>Takes a list entry; a dog or bed number out of range keeps the first.</summary>
    public void Set(VisitManager.VisitUser.UserInfo info)
    {
        if (userName is not null) userName.Text = info.userName;
        userId = info.userId;
        if (info.catId is >= 1 and <= DogMax) catId = info.catId;
        if (info.bedId is >= 1 and <= BedMax) bedId = info.bedId;
        if (cat is not null) cat.SpriteName = CatIcon.Picture(catId);
        if (bed is not null) shell.Shown.Sprite(bed, "shop_icon_bed_" + bedId);
    }

    void OnClick() => visitManager?.SelectHouse(this);
}
