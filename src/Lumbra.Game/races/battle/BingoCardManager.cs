using Lumbra.Engine;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.battle;

/// <summary>
/// One sheet object of the battle: its 25 cells and its two stamps, which follow the sheet's flags once a frame, so
/// a sheet called again after its line shows both.
/// </summary>
public sealed class BingoCardManager : Behaviour
{
    public RaceSheet? sheet;
    public BattleBlockManager? blockManager;
    public MessageWindow? bingo_effect, miss_effect;
    public readonly List<BattleBlock> cells = [];

    public int bingoCardNo => sheet?.bingoCardNo ?? 0;
    public int ranking => sheet?.ranking ?? 0;
    public bool bingoFlag => sheet?.bingoFlag ?? false;
    public bool missFlag => sheet?.missFlag ?? false;

    protected override void Update()
    {
        if (sheet is null) return;
        if (bingo_effect is not null && bingo_effect.openFlag != sheet.bingoFlag) bingo_effect.openFlag = sheet.bingoFlag;
        if (miss_effect is not null && miss_effect.openFlag != sheet.missFlag) miss_effect.openFlag = sheet.missFlag;
    }
}
