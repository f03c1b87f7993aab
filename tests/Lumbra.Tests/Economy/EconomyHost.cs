using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Tests.Economy;

/// <summary>
/// The map for a player with money to spend, and a stand-in yard that only hosts the header (with its furniture
/// shop) until the yard scene joins the game.
/// </summary>
public static class EconomyHost
{
    public const int Diamonds = 300, Coins = 2000, StarterHours = 20;
    const string Yard = "Cage";

    public static void BuildRichMap(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } s) (s.data.diamondPoint, s.data.coinNum, s.data.firstPlayTimer) = (Diamonds, Coins, StarterHours * 3600f);
        if (!Runtime.Current.Scenes.IsRegistered(Yard)) Runtime.Current.Scenes.Register(Yard, Shell.HeaderHost.Build);
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>The map for a player with five diamonds, too few for anything in the item shop.</summary>
    public static void BuildPoorMap(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } s) s.data.diamondPoint = 5;
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>The map of a player who has come on seven days: two steps of the login ladder are reached.</summary>
    public static void BuildSeasonedMap(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } s) s.data.totalLoginDay = SeasonedDays;
        Lumbra.Game.map.MapScene.Build(scene);
    }

    public const int SeasonedDays = 7;

    /// <summary>The map as the record has it.</summary>
    public static void BuildMap(Scene scene) => Lumbra.Game.map.MapScene.Build(scene);

    /// <summary>The map for a player whose lives are spent: the sale check of that moment runs on arrival.</summary>
    public static void BuildBrokeMap(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } s) (s.data.chancePoint, s.data.addChanceTimer, s.data.lifezeroCoolTime) = (0, 1700f, 0f);
        Lumbra.Game.map.MapScene.Build(scene);
    }
}
