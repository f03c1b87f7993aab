using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Tests.Challenge;

/// <summary>The map for a player who has cleared a stage (the challenge opens after the first stars) and holds some coins.</summary>
public static class ChallengePanelHost
{
    public const int Coins = 300;

    public static void BuildMap(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } s)
        {
            var stars = s.data.stageStars;
            if (stars.Count == 0) stars.Add(3);
            else if (stars.Sum() == 0) stars[0] = 3;
            s.data.coinNum = Coins;
        }
        Lumbra.Game.map.MapScene.Build(scene);
    }

    /// <summary>The map as the record has it.</summary>
    public static void BuildPlainMap(Scene scene) => Lumbra.Game.map.MapScene.Build(scene);
}
