using Lumbra.Game.state;

namespace Lumbra.Game.races;

/// <summary>Where the ranking panel goes back to: the main map when it was opened from there, else the mode select.</summary>
public static class RankingManager
{
    static readonly RunScoped<bool> fromMap = new(false);

    public static bool stageSelectToRankingFlag { get => fromMap.Value; set => fromMap.Value = value; }
}
