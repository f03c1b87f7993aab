using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.races.core;

/// <summary>
/// The header board of a race: its figures or, after a toggle, the board of all 75 numbers on which each drawn
/// ball lights its lamp. Each race puts its own figures in the figures panel.
/// </summary>
public abstract class RaceHeaderBoard : Behaviour
{
    public const float whiteOffsetX = 27.1f, whiteOffsetY = 10;
    public const int Rows = 5, Columns = 15;

    public GameObject? dataile, history, historyButton;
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
}
