using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage;

/// <summary>
/// The 3-2-1 countdown of a stage or a challenge, one frame at a time: the window shows the number due and each
/// number sounds once; past three seconds the start sounds and the window closes, which starts the play.
/// </summary>
public static class PlayCountdown
{
    public const float StepSeconds = 1f;
    const int Numbers = 3;

    /// <param name="timer">The countdown's clock.</param>
    /// <param name="played">How many of its four sounds have come, heard or not.</param>
    public static void Step(ref float timer, ref int played, MessageWindow? window, SpriteView? sprite, bool muted,
        AudioSource? count3, AudioSource? count2, AudioSource? count1, AudioSource? go)
    {
        timer += Time.DeltaTime;
        var second = timer <= StepSeconds ? 0 : timer <= 2 * StepSeconds ? 1 : timer <= 3 * StepSeconds ? 2 : Numbers;
        if (second == Numbers)
        {
            if (played == Numbers) Play(go, muted, ref played);
            window?.Close();
            return;
        }
        window?.Open();
        if (sprite is not null) sprite.SpriteName = Numerals.Of("countdown_", Numbers - second);
        if (played == second) Play(second switch { 0 => count3, 1 => count2, _ => count1 }, muted, ref played);
    }

    static void Play(AudioSource? sound, bool muted, ref int played)
    {
        if (!muted) sound?.Play();
        played++;
    }
}
