using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.state;
using Category = Lumbra.Game.state.ORMAccess.CategoryType;

namespace Lumbra.Game.cats.furniture;

/// <summary>The bowl and its food: a tap adds two portions, up to three; each meal takes one. Food is free.</summary>
public sealed class BowlManager : FurnitureManager
{
    public const int FoodMax = 3;
    const int PortionsPerTap = 2;

    public CageManager? cageManager;
    public GameObject? bowlObject;
    public SpriteView? foodSprite;
    public int foodNo = 1;
    public int foodCount;

    protected override void Arrive()
    {
        Init();
        foodNo = Visiting
            ? YardLinks.Current.FriendItem((int)Category.Food)?.id ?? -1
            : Rows?.GetDataItemOne((int)Category.Food, ORMAccess.UseFlagType.Cage1)?.item_id ?? -1;
        ChangeSprite(itemNo);
    }

    public override void ChangeSprite(int itemNo)
    {
        this.itemNo = itemNo;
        bowlObject?.SetActive(itemNo != -1);
        if (itemSprite is not null && itemNo != -1)
        {
            itemSprite.SpriteName = "bowl_" + itemNo;
            itemSprite.MakePixelPerfect();
        }
        ChangeFoodSprite(foodNo);
        UpdatePositionDatabase();
    }

    /// <summary>Three portions show food image 1, two image 2, one image 3; an empty bowl shows none.</summary>
    public void ChangeFoodSprite(int foodNo)
    {
        this.foodNo = foodNo;
        if (foodSprite is null) return;
        if (foodCount <= 0 || foodNo < 1)
        {
            foodCount = Math.Max(foodCount, 0);
            foodSprite.Alpha = 0;
            return;
        }
        if (foodCount > FoodMax) foodCount = FoodMax;
        foodSprite.Alpha = 1;
        foodSprite.SpriteName = FoodName(foodNo, FoodMax + 1 - foodCount);
        foodSprite.MakePixelPerfect();
    }

    // A meal changes the picture while the dogs play: its names are made once for each food.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string[]> foodNames = new();

    static string FoodName(int foodNo, int image) =>
        foodNames.GetOrAdd(foodNo, static n => [.. Enumerable.Range(0, FoodMax + 1).Select(i => "food_" + n + "_" + i)])[image];

    public void TouchEventDown()
    {
        if (cageManager?.CheckWindowOpen() ?? false) return;
        foodCount += PortionsPerTap;
        ChangeFoodSprite(foodNo);
    }

    public void EatFood()
    {
        foodCount--;
        ChangeFoodSprite(foodNo);
    }

    public bool CanEat() => foodCount > 0;
}
