/*
 * Keeps the state of a ball calling round: the balls left, the balls drawn and the mode, the first
 * two and the mode being changed by PartyBlockManager.Push. Update takes one step per frame and
 * then shows the count. The last ball sets Result, which opens the closing panel and moves on to
 * End, where Push draws nothing more.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;

namespace Lumbra.Game.classic.party;

/// <summary>The ball caller's controller: 75 balls, then the closing panel.</summary>
public sealed class PartytModeManager : Behaviour
{
    public const string SceneName = "Party";

    public enum GameMode { Init, Title, Redy, Bingo, Clear, Result, GameOver, End }

    public GameMode gameMode = GameMode.Redy;
    public GameMode initMode = GameMode.Redy;
    public int zanki;
    public int drawball;
    public float playTime;
    public Label? lastBalls;
    public MessageWindow? resultWindow;

    protected override void Start() => zanki = ClassicCard.Balls;

    protected override void Update()
    {
        playTime += Time.DeltaTime;
        Step();
        Shown.Set(lastBalls, TwoDigits(zanki));
    }

    // The count from kept texts, two digits at least: a text made anew each frame would be garbage each frame.
    static string TwoDigits(int n) => n switch
    {
        >= 0 and < 10 => Numerals.Of("0", n),
        >= 10 => Numerals.Of(n),
        _ => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
    };

    void Step()
    {
        // A new mode is only noted in this frame and acted on in the next, so Result opens the
        // panel one Update later, and End right after it keeps the panel from being opened again.
        if (gameMode != initMode)
        {
            initMode = gameMode;
            return;
        }
        if (initMode is GameMode.Redy or GameMode.Bingo && Input.GetMouseButtonUp(0)) gameMode = GameMode.Redy;
        else if (initMode == GameMode.Result)
        {
            resultWindow?.Open();
            gameMode = GameMode.End;
        }
    }

    public void Title() => SceneManager2.instance?.Load(TitleOldScene.Name);

    public void Again() => SceneManager2.instance?.Load(SceneName);
}
