using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// The collection shelf: thirty racks of the three colours of each seal, with how many the player owns; a seal not
/// yet owned shows as a black silhouette. The counts come from the seal rows of the owned-item table, which have a
/// category of their own, apart from the dogs.
/// </summary>
public sealed class CollectionManager : Behaviour
{
    public const int MaxCollection = 30, MaxColor = 3, ScratchPrice = 300;
    const float RackSpacing = 130f;

    public MessageWindow? window;
    public readonly List<CollectionObject> collectionList = [];
    public List<Tbl_User_Item> currentCollectionList = [];
    public Rack? rackBase;

    public static string SealName(int motif, int colour) => "collection_" + motif + "_" + colour;

    /// <summary>The scratch panel's shelf button: shows the shelf, filled afresh.</summary>
    public void Open()
    {
        window?.Open();
        Show();
    }

    public void Show()
    {
        currentCollectionList = SaveData.instance?.oRMAccess is { IsOpen: true } db ? db.GetCollection() : [];
        if (collectionList.Count == 0 && rackBase is not null)
        {
            var template = rackBase.Transform;
            for (var r = 0; r < MaxCollection; r++)
            {
                var rack = Instantiate(rackBase, template.Parent);
                rack.Transform.LocalScale = template.LocalScale;
                rack.Transform.LocalPosition = new Vector3(template.LocalPosition.X, template.LocalPosition.Y - RackSpacing * r, 1);
                rack.GameObject.Name = "Rack" + (r + 1);
                rack.GameObject.SetActive(true);
                var cells = new[] { rack.item1, rack.item2, rack.item3 };
                for (var c = 0; c < cells.Length; c++)
                {
                    if (cells[c] is not { } cell) continue;
                    (cell.itemId, cell.itemColor) = (r + 1, c + 1);
                    collectionList.Add(cell);
                }
            }
            rackBase.GameObject.SetActive(false);
        }
        SetItem();
    }

    public void SetItem()
    {
        for (var i = 0; i < collectionList.Count; i++)
        {
            var cell = collectionList[i];
            cell.GameObject.SetActive(i < MaxCollection * MaxColor);
            cell.itemNo = currentCollectionList.FirstOrDefault(row => row.category_id == ORMAccess.SealCategory
                && row.item_id == cell.itemId && row.state02 == cell.itemColor)?.state01 ?? 0;
        }
    }
}

/// <summary>One rack of the shelf: the three colours of one seal.</summary>
public sealed class Rack : Behaviour
{
    public CollectionObject? item1, item2, item3;
}

/// <summary>One place of the shelf: the seal, drawn black while none is owned, and how many are.</summary>
public sealed class CollectionObject : Behaviour
{
    public SpriteView? sprite;
    public Label? numLabel;
    public int itemId, itemColor, itemNo;

    protected override void Update()
    {
        if (sprite is not null)
        {
            sprite.SpriteName = CollectionManager.SealName(itemId, itemColor);
            sprite.Color = itemNo > 0 ? Color.White : Color.Black;
        }
        Words.Say(numLabel, itemNo > 0 ? "X" + itemNo : "");
    }
}
