using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The end-of-play panel that every bingo mode shows: the result logo fades in over one second, then the inner
/// window scales open and tells the mode's controller through its open-finished action. It shows what the
/// controller put in it; it stores and posts nothing.
/// </summary>
public sealed class ResultWindow : Behaviour
{
    public Score? score;
    public Label? scoreLabel;
    public SpriteView? resultLogo;
    public bool resultLogoFade;

    /// <summary>Cleared by every mode when its result opens; the panel itself never reads it.</summary>
    public bool rankingSendFlag;

    public Window? window;
    public GameObject? Filter;
    public GameObject? retryButton;
    public SpriteView? retryLogo;

    protected override void Awake() => InitOpenAnimation();

    /// <summary>Hides the panel and rewinds its logo and window, so that a continued play can end again.</summary>
    public void InitOpenAnimation()
    {
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
            Filter?.SetActive(false);
        }
        if (resultLogo is not null) resultLogo.Alpha = 0f;
        resultLogoFade = false;
        if (window is null) return;
        window.Init();
        // The inner window would stay marked open after a continue and refuse the next result's opening.
        window.openFlag = false;
    }

    public void Open()
    {
        if (resultLogoFade) return;
        resultLogoFade = true;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        if (Filter is { ActiveSelf: false }) Filter.SetActive(true);
        Time.TimeScale = 1f;
    }

    protected override void Update()
    {
        if (!resultLogoFade) return;
        var alpha = (resultLogo?.Alpha ?? 0f) + Time.DeltaTime;
        if (resultLogo is not null) resultLogo.Alpha = Math.Min(alpha, 1f);
        if (alpha < 1f) return;
        resultLogoFade = false;
        if (scoreLabel is not null && score is not null)
            scoreLabel.Text = score.currentValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        window?.Open();
    }
}
