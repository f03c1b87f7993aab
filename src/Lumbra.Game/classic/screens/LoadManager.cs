using Lumbra.Engine;

namespace Lumbra.Game.classic.screens;

/// <summary>
/// The black overlay of the screen switcher: fades in to black, tells the switcher, and fades out again. The
/// fades run on real time, so a paused game still switches its screens. An overlay without a fade stays idle.
/// </summary>
public sealed class LoadManager : Behaviour
{
    public enum Mode { None, FadeInSet, FadeIn, FinishFadeIn, FadeOutSet, FadeOut, FinishFadeOut }

    public const float FADE_TIME = 0.5f;

    static readonly Color Black = new(0, 0, 0, 1), Clear = new(0, 0, 0, 0);

    public Mode mode = Mode.FadeIn;
    public Widget? background;
    public SceneManager? scene;
    public Fade? fade;

    /// <summary>One blend of the overlay's colour from one colour to another over a time.</summary>
    public sealed class Fade
    {
        public Widget? sprite;
        public float time;
        public Color startColor, endColor;
        public float progressTime;
        public float startTime;

        public Fade(Widget? sprite, float time, Color startColor, Color endColor)
        {
            (this.sprite, this.time, this.startColor, this.endColor) = (sprite, time, startColor, endColor);
            if (sprite is not null) sprite.Color = startColor;
            progressTime = Time.RealtimeSinceStartup;
        }

        /// <summary>Moves the colour on by the real time gone; true once the time has run out.</summary>
        public bool Step()
        {
            var gone = Time.RealtimeSinceStartup - progressTime;
            var t = time <= 0 ? 1f : Math.Clamp(gone / time, 0f, 1f);
            if (sprite is not null) sprite.Color = Color.Lerp(startColor, endColor, t);
            return gone >= time;
        }
    }

    public void StartFadeOut() => mode = Mode.FadeOutSet;

    public void StartFadeIn() => mode = Mode.FadeInSet;

    protected override void Update()
    {
        switch (mode)
        {
            case Mode.FadeInSet: Begin(Black, Clear, Mode.FadeIn); break;
            case Mode.FadeIn when fade is not null:
                if (fade.Step()) mode = Mode.FinishFadeIn;
                break;
            case Mode.FinishFadeIn:
                if (background is not null) background.Enabled = false;
                scene?.FinishFadeIn();
                mode = Mode.None;
                break;
            case Mode.FadeOutSet: Begin(Clear, Black, Mode.FadeOut); break;
            case Mode.FadeOut when fade is not null:
                if (fade.Step()) mode = Mode.FinishFadeOut;
                break;
            case Mode.FinishFadeOut: scene?.FinishFadeOut(); break;
        }
    }

    void Begin(Color from, Color to, Mode next)
    {
        if (background is not null) background.Enabled = true;
        fade = new Fade(background, FADE_TIME, from, to);
        mode = next;
    }
}
