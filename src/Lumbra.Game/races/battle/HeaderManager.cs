using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The header board of a race: the figures (places left, computer players, computer cards) or, after a toggle,
/// the board of all 75 numbers on which each drawn ball lights its lamp.
/// </summary>
public sealed class HeaderManager : Behaviour
{
    public const float whiteOffsetX = 27.1f, whiteOffsetY = 10;
    public const int Rows = 5, Columns = 15;

    public BattleModeManager? battlemodemanager;
    public GameObject? dataile, history, historyButton;
    public SpriteView? bingoleftNum10, bingoleftNum1, peopleNum10, peopleNum1, bingoCard100, bingoCard10, bingoCard1;
    public SpriteView? whiteBase;
    public readonly List<SpriteView> whiteList = [];
    public Vector3 pos;

    /// <summary>Where board entry <paramref name="index"/> (ball index + 1) stands, from the template's place.</summary>
    public static Vector3 MarkAt(Vector3 template, int index) =>
        template + new Vector3(whiteOffsetX * (index % Columns), -whiteOffsetY * (index / Columns), 0);

    protected override void Awake() => BuildBoard();

    void BuildBoard()
    {
        if (whiteBase is null || whiteList.Count > 0) return;
        var template = whiteBase.Transform.LocalPosition;
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
            {
                var mark = EngineObject.Instantiate(whiteBase, whiteBase.Transform.Parent);
                mark.GameObject.Name = "White" + r + "_" + c;
                pos = MarkAt(template, r * Columns + c);
                mark.Transform.LocalPosition = pos;
                mark.Transform.LocalScale = whiteBase.Transform.LocalScale;
                mark.GameObject.SetActive(false);
                whiteList.Add(mark);
            }
        whiteBase.GameObject.SetActive(false);
    }

    /// <summary>Lights the lamp of a drawn ball.</summary>
    public void Light(int ball)
    {
        BuildBoard();
        if (ball >= 1 && ball <= whiteList.Count) whiteList[ball - 1].GameObject.SetActive(true);
    }

    /// <summary>Toggles between the figures and the number board.</summary>
    public void ChangeHeader()
    {
        var figures = dataile?.ActiveSelf ?? false;
        dataile?.SetActive(!figures);
        history?.SetActive(figures);
        historyButton?.SetActive(!figures);
    }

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
