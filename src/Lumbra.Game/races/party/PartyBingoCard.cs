using Lumbra.Engine;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.party;

/// <summary>The party's one sheet on the screen: the parent of its cells and the holder of its two call stamps.</summary>
public sealed class PartyBingoCard : Behaviour
{
    public MessageWindow? bingo_effect, miss_effect;
    public RaceSheet? sheet;

    public int ranking => sheet?.ranking ?? 0;
    public bool bingoFlag => sheet?.bingoFlag ?? false;
    public bool missFlag => sheet?.missFlag ?? false;

    public void Bind(RaceSheet sheet) => this.sheet = sheet;

    protected override void Update()
    {
        if (sheet is null) return;
        if (bingo_effect is not null && bingo_effect.openFlag != sheet.bingoFlag) bingo_effect.openFlag = sheet.bingoFlag;
        if (miss_effect is not null && miss_effect.openFlag != sheet.missFlag) miss_effect.openFlag = sheet.missFlag;
    }
}
