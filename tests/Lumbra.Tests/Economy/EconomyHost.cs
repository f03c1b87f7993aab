using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Tests.Economy;

/// <summary>
/// The map for a player with money to spend, and a stand-in yard that only hosts the header (with its furniture
/// shop) until the yard scene joins the game.
/// </summary>
public static class EconomyHost
{
    public const int Diamonds = 300, Coins = 2000;
    const string Yard = "Cage";
    static readonly Color Grass = Color.FromHex("#8fd35c");

    public static void BuildRichMap(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } s) (s.data.diamondPoint, s.data.coinNum) = (Diamonds, Coins);
        if (!Runtime.Current.Scenes.IsRegistered(Yard)) Runtime.Current.Scenes.Register(Yard, BuildYard);
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>The map for a player whose lives are spent: the sale check of that moment runs on arrival.</summary>
    public static void BuildBrokeMap(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } s) (s.data.chancePoint, s.data.addChanceTimer, s.data.lifezeroCoolTime) = (0, 1700f, 0f);
        Lumbra.Game.map.MapScene.Build(scene);
    }

    static void BuildYard(Scene scene)
    {
        SystemObject.Ensure();
        StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(Yard);
        var ground = root.Child("Grass").GameObject.AddComponent<Fill>();
        ground.Size = new System.Numerics.Vector2(Look.Everywhere, Look.Everywhere);
        ground.Color = Grass;
        HeaderView.Make(root);
    }
}
