using Lumbra.Engine;
using Lumbra.Game.races.core;

namespace Lumbra.Game.races.battle;

/// <summary>The battle's header board; its figures are the places left, the computer players and their cards.</summary>
public sealed class HeaderManager : RaceHeaderBoard
{
    public BattleModeManager? battlemodemanager;
    public SpriteView? bingoleftNum10, bingoleftNum1, peopleNum10, peopleNum1, bingoCard100, bingoCard10, bingoCard1;

    public void SetCrowd(int players, int cards)
    {
        Digits.Two(peopleNum10, peopleNum1, players);
        Digits.Three(bingoCard100, bingoCard10, bingoCard1, cards);
    }

    /// <summary>The places left as two digits; with none left only the units show 0.</summary>
    public void SetPlacesLeft(int left)
    {
        if (left > 0) Digits.Two(bingoleftNum10, bingoleftNum1, left);
        else if (bingoleftNum1 is not null) bingoleftNum1.SpriteName = Digits.Of(0);
    }
}
