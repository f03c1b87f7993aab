using Lumbra.Game.races.core;

namespace Lumbra.Game.races.battle;

/// <summary>The battle's sheet gear: it shows a sheet through the battle's sheet engine.</summary>
public sealed class GearManager : SheetGear
{
    public BattleBlockManager? battleBlockManager;

    protected override void ShowSheet(int k) => battleBlockManager?.ShowSheet(k);
}
