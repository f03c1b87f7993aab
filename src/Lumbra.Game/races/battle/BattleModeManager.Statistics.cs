using Lumbra.Game.races.core;

namespace Lumbra.Game.races.battle;

/// <summary>What the battle adds to the player's statistics: calls with a line, and how fast drawn numbers are daubed.</summary>
public sealed partial class BattleModeManager
{
    /// <summary>A call on a sheet (the developer auto-play's calls do not count).</summary>
    public void Called(RaceSheet sheet, bool line)
    {
        if (!line || Record is not { } d) return;
        d.my_BattleBingoNum++;
        d.my_BattleBingoCountNum += blockManager?.board?.pushNum ?? 0;
    }

    /// <summary>A daub: one from a drawn number on sheet 1 counts, with the seconds since its ball came out.</summary>
    public void Daubed(RaceSheet sheet, RaceCell cell, float seconds, bool free)
    {
        if (free || Record is not { } d || blockManager?.selectBingoCardNum != 1) return;
        d.my_BattleOpenCountNum++;
        d.my_BattleCountTime += seconds;
    }
}
