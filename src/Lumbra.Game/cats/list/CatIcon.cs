using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.cats;

/// <summary>
/// One dog of a list: its picture (a silhouette when not owned) and its marks: in the yard, chosen as a parent,
/// locked, baby, full love, name. A tap chooses it; a long press, in the dog list, opens its profile.
/// </summary>
public sealed partial class CatIcon : Behaviour
{
    /// <summary>How long a press must be held to open the profile instead of choosing: as long as a dog is held to lift it.</summary>
    public const float LongPressTime = CatManager.CatchLimit;
    const string PictureImage = "_1";

    public ICageRoom? cageManager;
    public CatSelectWindow? catSelectWindow;
    public SpriteView? iconSprite, checkSprite, heartSprite, lockSprite, babySprite, loveSprite, loveMeterSprite;
    public Label? loveMaxLabel, nameLabel;
    public int catNo, identityNo;
    public float Scale = 1f;
    public int useFlag = (int)Use.Get;
    public Vector3 defaultHeartScale = Vector3.One;
    public Mst_Cat? mstCat;
    public Tbl_User_Item? item;
    /// <summary>Hands a drag that starts on the icon to the list's scroll view.</summary>
    public ScrollDragArea? dragContents;

    float pressTimer = -1f;
    bool longPressed;
    bool started;

    public bool Owned => item is not null;

    /// <summary>Full love: the starter dog always, else enough strokes and meals for its breed.</summary>
    public bool LoveFull => item is { } row && (mstCat is { } m
        ? CageCounts.CheckLoveMax(row.state01, row.state02, row.item_id, row.state03, m.need_stroke, m.need_eat)
        : row.item_id == 1 && row.state03 == 0);

    public bool Baby => Scale < 1f;

    public bool Mixing => useFlag is (int)Use.Coupling or (int)Use.CouplingEnd;

    public static string Picture(int catNo) => "dog_" + catNo + PictureImage;

    /// <summary>Shows the dog at its size within the icon's square, facing left as every dog picture does.</summary>
    public void SetPicture()
    {
        if (iconSprite is null) return;
        iconSprite.SpriteName = Picture(catNo);
        iconSprite.Transform.LocalScale = new Vector3(Scale, Scale, 1);
    }

    protected override void Start()
    {
        started = true;
        if (heartSprite is not null) defaultHeartScale = heartSprite.Transform.LocalScale;
    }

    protected override void Update()
    {
        if (!started) return;
        if (dragContents is not null)
            dragContents.Enabled = cageManager is null || catSelectWindow?.StatusOpen == true ? skill : true;
        if (heartSprite is { } heart && heart.GameObject.ActiveSelf && catSelectWindow is { } list)
            heart.Transform.LocalScale = defaultHeartScale + list.heartScale;
        if (Owned && iconSprite is { } face && catSelectWindow is not null)
            face.Color = catSelectWindow.couplingFlag && !CanBeParent ? Tint.Grey : Color.White;
        UpdatePress();
        UpdateSkill();
    }

    public bool CanBeParent => !Baby && LoveFull;

    // A press held long enough opens the profile once; the release that follows is not a tap.
    void OnPress(bool down)
    {
        pressTimer = down ? 0f : -1f;
        if (down) longPressed = false;
    }

    void UpdatePress()
    {
        if (pressTimer < 0f || catSelectWindow is null || skill) return;
        pressTimer += Time.DeltaTime;
        if (pressTimer < LongPressTime) return;
        pressTimer = -1f;
        longPressed = true;
        // In the mix selection too: a tap chooses the parent, a long press shows its profile.
        if (Owned) cageManager?.OpenCatStatusWindow(this);
    }

    void OnClick()
    {
        if (longPressed)
        {
            longPressed = false;
            return;
        }
        if (skill) SelectCatSkill();
        else SelectCat();
    }

    /// <summary>A tap in the dog list: place or take out, choose a parent, or tell how a locked dog is got.</summary>
    public void SelectCat()
    {
        if (catSelectWindow is not { } list || list.StatusOpen) return;
        if (Owned && list.couplingFlag)
        {
            list.SelectParent(this);
            return;
        }
        if (Owned)
        {
            if (Mixing)
            {
                cageManager?.OpenCatOverWindow(new kit.Text("ミックス中だよ！", "Coupling!").Current);
                return;
            }
            if (cageManager?.ChangeCatAtlas(catNo, identityNo, Scale) == true && shell.MainManager.instance is { } main)
                main.updateUserOuchiInfo = true;
            list.SetCheckMark();
            return;
        }
        list.SelectLocked(catNo);
    }

    static class Tint
    {
        public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    }
}
