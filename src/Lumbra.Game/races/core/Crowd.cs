namespace Lumbra.Game.races.core;

/// <summary>
/// The computer cards of a race in creation order, and the finish count they share with the player's calls:
/// each finish takes the next place.
/// </summary>
public sealed class Crowd
{
    public const int MinPlayers = 40, MaxPlayers = 99;
    public const float MinCardsEach = 2.9f, MaxCardsEach = 3.5f;
    /// <summary>The share of all cards whose finish ends the battle.</summary>
    public const float EndShare = 0.2f;
    /// <summary>The finish-delay settings are in tenths of a second.</summary>
    public const float DelayUnit = 0.1f;

    public readonly List<Enemy> enemyList = [];

    /// <summary>Hands a drawn ball to every card, in list order.</summary>
    public void Checkhole(int ball)
    {
        foreach (var enemy in enemyList) enemy.Checkhole(ball);
    }

    /// <summary>Advances every card in list order; each finish takes the next place. Gives the finishes.</summary>
    public int Advance(float dt, RaceState state)
    {
        var finished = 0;
        foreach (var enemy in enemyList)
        {
            if (!enemy.Update(dt)) continue;
            state.TakePlace();
            Finished?.Invoke(enemy);
            finished++;
        }
        return finished;
    }

    /// <summary>A card finished (after its place was counted).</summary>
    public event Action<Enemy>? Finished;

    /// <summary>
    /// The battle's crowd: 40 to 99 players holding 2.9 to 3.5 cards each, finishing 0.1 x min to 0.1 x max
    /// seconds after their line; a fifth of all cards in play (the player's too) ends the race.
    /// </summary>
    public static Crowd Battle(RaceState state, int playerSheets, Random random, Func<long> ticks, int delayMin, int delayMax)
    {
        state.totalPepole = random.Next(MinPlayers, MaxPlayers + 1);
        var each = Between(random, MinCardsEach, MaxCardsEach);
        state.totalBingoCard = (int)(each * state.totalPepole);
        state.totalBingoNumber = (int)((state.totalBingoCard + playerSheets) * EndShare);
        var crowd = new Crowd();
        for (var i = 0; i < state.totalBingoCard; i++)
        {
            var enemy = new Enemy();
            var delay = Between(random, delayMin * DelayUnit, delayMax * DelayUnit);
            enemy.Init(delay, ticks);
            crowd.enemyList.Add(enemy);
        }
        return crowd;
    }

    const int Steps = 1_000_000;

    /// <summary>A real number from a to b, both ends included.</summary>
    public static float Between(Random random, float a, float b) => a + (b - a) * random.Next(Steps + 1) / Steps;
}
