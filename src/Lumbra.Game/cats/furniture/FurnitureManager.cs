using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.state;
using Category = Lumbra.Game.state.ORMAccess.CategoryType;

namespace Lumbra.Game.cats.furniture;

/// <summary>
/// One piece of the yard's furniture: shows the variant the player has placed, restores its place from the
/// piece's row and writes it back, and spins while the toy flies.
/// </summary>
public class FurnitureManager : Behaviour
{
    /// <summary>A stored place of this value means the piece has none.</summary>
    public const int NoPosition = -9999;

    public Category itemType = Category.Max;
    public int itemNo = 1;
    public SpriteView? itemSprite;
    public BoxCollider? boxCollider;
    public StationaryMove? stationaryMove;
    public bool always, posUpdateFlag;
    public bool rotFlag;
    public float rotValue;

    /// <summary>The sprite name of a variant: the kind's prefix and the variant ("bed_2").</summary>
    public static readonly Dictionary<Category, string> Prefix = new()
    {
        [Category.Bed] = "bed_",
        [Category.Bowl] = "bowl_",
        [Category.Pool] = "pool_",
        [Category.Ground] = "ground_",
        [Category.Toy] = "toy_",
        [Category.Fence] = "fence_",
        [Category.Hurdle] = "hurdle_",
    };

    protected static bool Visiting => YardLinks.Current.Visiting();
    protected static ORMAccess? Rows => SaveData.instance?.oRMAccess;

    /// <summary>The picture of the piece is on.</summary>
    public bool ItemShown => itemSprite is not null && itemSprite.GameObject.ActiveSelf;

    bool placed;

    protected override void Start() => TakePlace();

    /// <summary>Shows the stored variant at the stored place and writes the place back; once, by the yard or by the piece's own start.</summary>
    public void TakePlace()
    {
        if (placed) return;
        placed = true;
        Arrive();
    }

    protected virtual void Arrive()
    {
        Init();
        ChangeSprite(itemNo);
    }

    public void Init()
    {
        if (Visiting)
        {
            if (YardLinks.Current.FriendItem((int)itemType) is { } piece)
            {
                itemNo = piece.id;
                if (posUpdateFlag && piece.x != NoPosition && piece.y != NoPosition) Place(piece.x, piece.y);
            }
            else itemNo = -1;
        }
        else
        {
            var rows = Rows?.GetDataItemList((int)itemType) ?? [];
            if (rows.FirstOrDefault(r => r.use_flag == (int)ORMAccess.UseFlagType.Cage1) is { } placed)
            {
                itemNo = placed.item_id;
                if (posUpdateFlag && placed.state05 is (int)ORMAccess.State05Type.Use or (int)ORMAccess.State05Type.LastUse)
                    Place(placed.state01, placed.state02);
            }
            else
            {
                // Nothing placed: the last place stays, hidden, until the shop places a variant there.
                itemNo = -1;
                if (posUpdateFlag && rows.FirstOrDefault(r => r.state05 == (int)ORMAccess.State05Type.LastUse) is { } last)
                    Place(last.state01, last.state02);
            }
        }
        if (stationaryMove is not null)
        {
            stationaryMove.InitWall();
            stationaryMove.CheckCollisionWall();
        }
    }

    void Place(int x, int y) => Transform.LocalPosition = Transform.LocalPosition with { X = x, Y = y };

    public virtual void ChangeSprite(int itemNo)
    {
        if (always && itemNo < 2) itemNo = 1;
        this.itemNo = itemNo;
        if (itemSprite is not null)
        {
            itemSprite.GameObject.SetActive(itemNo != -1);
            if (itemNo != -1 && Prefix.TryGetValue(itemType, out var prefix))
            {
                itemSprite.SpriteName = prefix + itemNo;
                itemSprite.MakePixelPerfect();
            }
        }
        UpdatePositionDatabase();
    }

    public void UpdatePositionDatabase()
    {
        if (!posUpdateFlag || Visiting) return;
        var p = Transform.LocalPosition;
        Rows?.UpdatePosition((int)itemType, itemNo, 0, p.X, p.Y, (int)ORMAccess.State05Type.Use);
    }

    public void SetRotate(bool rotFlag, float rotValue)
    {
        this.rotFlag = rotFlag;
        this.rotValue = rotValue;
    }

    protected override void Update()
    {
        if (!rotFlag) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = e.Z + rotValue };
    }
}
