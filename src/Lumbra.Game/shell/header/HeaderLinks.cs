using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// What the header, the heart row and the level meter read from, and ask of, screens that join the game later
/// (the cage, visits, the map, the shops, the store and the ranking). Each of those sets its link when it is
/// built; until then the header behaves as on a first day with none of them running.
/// </summary>
public static class HeaderLinks
{
    static readonly RunScoped<Links> links = new(() => new Links());

    public sealed class Links
    {
        /// <summary>A friend's room is being visited.</summary>
        public Func<bool> Visiting = () => false;

        /// <summary>The cage's finger tutorial is done.</summary>
        public Func<bool> CageTutorialDone = () => false;

        /// <summary>The number of dogs in the cage.</summary>
        public Func<int> DogsInCage = () => 0;

        /// <summary>Marks the map busy, so it opens nothing of its own.</summary>
        public Action MarkMapBusy = () => { };

        /// <summary>The ranking was opened from the map.</summary>
        public Action RankingFromMap = () => { };

        /// <summary>Lets the back key work on the map again after an event ranking.</summary>
        public Action ClearEventRankingKeys = () =>
        {
            Kest.Android.AndroidBackButtonCustom.EventRankingFlag = false;
            Kest.Android.AndroidBackButtonCustom.WeeklyEventRankingFlag = false;
        };

        /// <summary>Opens the purchase of lives; null while the shop of items is not in the game.</summary>
        public Action? OpenLifePurchase;

        /// <summary>The store purchase service is ready.</summary>
        public Func<bool> StoreReady = () => true;

        /// <summary>Starts the store and runs the action once it is ready.</summary>
        public Action<Action> StartStore = ready => ready();

        /// <summary>The amount of lives the life purchase gives (the catalogue's life row).</summary>
        public Func<int> LivesPerPurchase = () => SaveData.chanceMax;

        /// <summary>A level-up happened; the map checks its sale offers.</summary>
        public Action LevelRaised = () => { };

        /// <summary>The id of the sale offers already bought (the sale window's record).</summary>
        public Func<int, bool> SaleBought = _ => false;

        /// <summary>Hands a chosen sale offer to the sale window.</summary>
        public Action<MainManager.SaleJson2.SaleDto> OfferSale = _ => { };
    }

    public static Links Current => links.Value;
}
