using Lumbra.Engine;

namespace Lumbra.Game.state.settings;

/// <summary>
/// The server-driven settings: tuning values that the game server sends as setting records beside the store's
/// product lists. Persistent settings live in the settings store with a default; run-time settings are static
/// fields for one process, most of them reset at each fetch. The store window adds its own part to this class.
/// </summary>
public partial class DiamondShop : Behaviour
{
    /// <summary>The store-list reply: the diamond packs, the setting records and the coin packs.</summary>
    public sealed class ProductInfo
    {
        public List<ProductData?>? productList;
        public List<ProductData?>? othersList;
        public List<ProductData?>? coinList;

        /// <summary>One product, or one setting record whose fields carry the setting's values.</summary>
        public sealed class ProductData
        {
            public int id;
            public string? productId;
            public string? name;
            public string? spriteName;
            public int volume;
            public int priceJp;
            public string? price;
            public string? descriptionJp;
            public string? description;
            public int deleteFlg;
            public int categoryId;
        }
    }

    /// <summary>One store product as the shops show it.</summary>
    public sealed class DiamondInfo(string productId, int valueJP, string valueEN, int num, string descriptionJP,
        string descriptionEN, string itemSpriteName, int index, string successMethodName, bool saleFlag)
    {
        public string productId = productId;
        public int valueJP = valueJP;
        public string valueEN = valueEN;
        public int num = num;
        public string descriptionJP = descriptionJP;
        public string descriptionEN = descriptionEN;
        public string itemSpriteName = itemSpriteName;
        public int index = index;
        public string successMethodName = successMethodName;
        public bool saleFlag = saleFlag;
    }

    public enum TapjoyPlace { DiamondShop, NoLife, StageSelect, FurnitureShop, NormalShop, CoinShop }

    /// <summary>One placement of the offer wall.</summary>
    public sealed class TapjoyAndCAReward(bool show, int caRewardPercentage, TapjoyPlace tapjoyPlace)
    {
        public bool show = show;
        public int caRewardPercentage = caRewardPercentage;
        public TapjoyPlace tapjoyPlace = tapjoyPlace;
    }

    /// <summary>When the reward video is offered; <see cref="Max"/> is a count, never a policy.</summary>
    public enum RewardVideoType { None, Daily, Start, AnyTime, Max }
}

/// <summary>The coin shop's packs, which the store-list reply replaces. The coin shop window adds its own part.</summary>
public partial class CoinShop : Behaviour
{
    public static List<DiamondShop.DiamondInfo> coinInfoList = DefaultCoinPacks();
}
