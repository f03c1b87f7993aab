namespace Lumbra.Tests.Journeys;

/// <summary>What a player does with the pointer and the keys; each action lets the game settle after it.</summary>
public sealed partial class Player
{
    /// <summary>A second: long enough for any long press of the game.</summary>
    const int LongPressSteps = 60;

    (float X, float Y) pointerAt;

    /// <summary>Lets a window that is still opening or closing finish its motion, a second at most.</summary>
    public void SettleMotion() => Call<object>("SettleMotion");

    /// <summary>
    /// Clicks the centre of what shows this text or sprite, then lets the game settle. A window still in its motion
    /// is let settle first, so that the click lands where the thing stands.
    /// </summary>
    public void Click(string textOrSprite, int settle = SettleSteps)
    {
        SettleMotion();
        var at = Shown(textOrSprite);
        ClickAt(at.X, at.Y, settle);
    }

    /// <summary>
    /// Clicks the text away while it shows (popups that follow one another), a few times at most: one that never
    /// goes is a stuck screen, and fails the journey rather than hold it.
    /// </summary>
    public void ClickWhileSeen(string textOrSprite, int most = 8)
    {
        for (var i = 0; i < most && Sees(textOrSprite); i++) Click(textOrSprite);
        if (Sees(textOrSprite))
            throw new Xunit.Sdk.XunitException($"'{textOrSprite}' still shows after {most} clicks. Seen: {string.Join(", ", Visible())}");
    }

    public void ClickAt(float x, float y, int settle = SettleSteps)
    {
        Call<object>("ClickAt", x, y);
        Check();
        Wait(settle);
    }

    /// <summary>Puts the finger down on a pixel and holds it there for some steps (a long press when long enough).</summary>
    public void Hold(float x, float y, int steps)
    {
        pointerAt = (x, y);
        Call<object>("PointerDown", x, y);
        Call<object>("Step", steps);
        Check();
    }

    /// <summary>Moves the held finger in a straight line to a pixel, one step per stretch.</summary>
    public void MoveTo(float x, float y, int steps = 10)
    {
        var (fromX, fromY) = pointerAt;
        for (var i = 1; i <= steps; i++)
            Call<object>("PointerMove", fromX + (x - fromX) * i / steps, fromY + (y - fromY) * i / steps);
        pointerAt = (x, y);
        Check();
    }

    /// <summary>Lifts the finger, then lets the game settle.</summary>
    public void Release(int settle = SettleSteps)
    {
        Call<object>("PointerUp");
        Check();
        Wait(settle);
    }

    /// <summary>A long press on a pixel, a drag to another and the release there.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int holdSteps = 60, int moveSteps = 20, int settle = SettleSteps)
    {
        pointerAt = (fromX, fromY);
        Hold(fromX, fromY, holdSteps);
        MoveTo(toX, toY, moveSteps);
        Release(settle);
    }

    /// <summary>Holds the pointer on what shows this text or sprite for a second, as a long press, then lets go.</summary>
    public void LongPress(string textOrSprite, int settle = SettleSteps)
    {
        var at = Shown(textOrSprite);
        Hold(at.X, at.Y, LongPressSteps);
        Release(settle);
    }

    /// <summary>
    /// Presses a key, then lets the game settle. The back key waits a third of a second first: a window that is still
    /// opening stays open when asked to close, so a press that came at once after a window showed would be lost.
    /// </summary>
    public void Press(string key, int settle = SettleSteps)
    {
        if (key == "Escape") Wait(BackKeyLead);
        Call<object>("Key", key);
        Wait(settle);
    }

    const int BackKeyLead = 20;

    /// <summary>Types into the field that has the focus; with composing steps, as Japanese is typed.</summary>
    public void Type(string text, params string[] composing)
    {
        Call<object>("Type", composing, text);
        Wait(2);
    }

    /// <summary>Minimises the window for a while of wall-clock time, then restores it.</summary>
    public void Minimise(TimeSpan forHowLong)
    {
        Call<object>("Minimise", true);
        Clock.Advance(forHowLong);
        Call<object>("Minimise", false);
        Wait(1);
    }

    /// <summary>Closes the window as the player would; the game runs its quit path.</summary>
    public void CloseWindow()
    {
        Call<object>("CloseWindow");
        Check();
    }
}
