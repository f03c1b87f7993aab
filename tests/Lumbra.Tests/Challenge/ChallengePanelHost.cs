using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Tests.Challenge;

/// <summary>
/// The map for a player who has cleared a stage (the challenge opens after the first star) and holds some coins;
/// variants without the day's free play, short of coins, with runs of this week, or with trophies to trade.
/// </summary>
public static class ChallengePanelHost
{
    public const int Coins = 300, FewCoins = 220, Runs = 12, BestSheet = 40;
    const string DailyFreeKey = "ChallengeDailyFreeKey";

    static SaveData.Data? Ready(int coins)
    {
        StateObject.Ensure();
        if (SaveData.instance is not { } s) return null;
        var stars = s.data.stageStars;
        if (stars.Count == 0) stars.Add(1);
        else if (stars.Sum() == 0) stars[0] = 1;
        s.data.coinNum = coins;
        return s.data;
    }

    public static void BuildMap(Scene scene)
    {
        Ready(Coins);
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>The day's free play already taken: the entry costs coins.</summary>
    public static void BuildPaidMap(Scene scene)
    {
        Ready(Coins);
        Prefs.SetInt(DailyFreeKey, 0);
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>Enough coins for the entry, but not for the entry and a redraw.</summary>
    public static void BuildShortMap(Scene scene)
    {
        Ready(FewCoins);
        Prefs.SetInt(DailyFreeKey, 0);
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>Twelve finished runs and a best sheet of 40 in the event the record already knows.</summary>
    public static void BuildMapWithRuns(Scene scene)
    {
        if (Ready(Coins) is { } d) (d.challengeEventCount, d.challengeEventArrival) = (Runs, BestSheet);
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>A shelf with five small gold trophies and a silver one, for the pictures of a usable exchange.</summary>
    public static void BuildTrophyMap(Scene scene)
    {
        if (Ready(Coins) is { } d) (d.my_ChallengeTrophyGoldSmall, d.my_ChallengeTrophySilverSmall) = (5, 1);
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>The map as the record has it.</summary>
    public static void BuildPlainMap(Scene scene) => Lumbra.Game.map.MapScene.Build(scene);
}
