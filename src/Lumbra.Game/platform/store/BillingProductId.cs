/*
 * Names the store's products as enum members; StoreCatalogue.For compares such ids as
 * case-sensitive strings, so spelling matters, and the implicit values count up from 0, so an
 * inserted member shifts those after it.
 */
namespace Kest.Android;

/// <summary>The store's products; each name is the product id that the billing server lists.</summary>
public enum BillingProductId
{
    diamond1, diamond2, diamond3, diamond4, diamond5, diamond6,
    lifepoint, stageunlock, continueticket, eventcontinueticket, starterpack, cat22,
    vip1, vip2, vip3, vip4,
    itempack1, itempack2, itempack3, itempack4,
    ticket1, ticket2, ticket3, ticket4, ticket5, ticket6,
    surprisesale1, surprisesale2, surprisesale3, surprisesale4,
    /// <summary>
    /// StoreCatalogue.For matches sale ids by prefix, so surprisesale1_bronze needs no shelf row.
    /// </summary>
    surprisesale1_bronze, surprisesale2_bronze, surprisesale3_bronze, surprisesale4_bronze,
    surprisesale1_silver, surprisesale2_silver, surprisesale3_silver, surprisesale4_silver,
    surprisesale1_gold, surprisesale2_gold, surprisesale3_gold, surprisesale4_gold,
    surprisesale1_plutinum, surprisesale2_plutinum, surprisesale3_plutinum, surprisesale4_plutinum,
}
