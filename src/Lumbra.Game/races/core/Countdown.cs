namespace Lumbra.Game.races.core;

/// <summary>
/// The 3-2-1 countdown before a race: which sprite shows, which sound is due and when the window closes. Each
/// sound plays once.
/// </summary>
public sealed class Countdown
{
    public const float StepSeconds = 1f;
    static readonly string[] Sprites = ["countdown_3", "countdown_2", "countdown_1"];

    public float countdownTimer;
    /// <summary>Countdown sounds played: 1 to 3 for the numbers, 4 for the start.</summary>
    public int countDown;

    public string Sprite => Sprites[Math.Min(Sprites.Length - 1, Step)];

    int Step => countdownTimer <= StepSeconds ? 0 : countdownTimer <= 2 * StepSeconds ? 1 : 2;

    /// <summary>Advances the clock; gives the sound now due (1 to 3 for "3", "2", "1", 4 for the start) or 0.</summary>
    public int Update(float dt)
    {
        countdownTimer += dt;
        var due = countdownTimer > 3 * StepSeconds ? 4 : Step + 1;
        if (due <= countDown) return 0;
        countDown = due;
        return due;
    }

    /// <summary>The start has sounded: the window closes.</summary>
    public bool Done => countDown >= 4;
}
