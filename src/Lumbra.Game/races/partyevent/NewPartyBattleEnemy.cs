using Lumbra.Engine;
using Lumbra.Game.races.core;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// A matched player's hidden card in the party event race: like the battle's computer card, but it skips a ball it
/// holds when a draw from 0 to 99 is at most its miss rate, and it finishes under the player's name and avatar.
/// </summary>
public sealed class NewPartyBattleEnemy : Enemy
{
    public const int Draws = 100;

    public string name = "";
    public int avatar;
    public float miss_rate;

    /// <summary>The draws of the miss test; a test may give its own.</summary>
    public Func<int> draw = () => Runtime.Current.Random.Next(Draws);

    public void Init(float time, float miss_rate, string name, int avatar_id, Func<long> ticks)
    {
        this.miss_rate = miss_rate;
        this.name = name;
        avatar = avatar_id;
        Init(time, ticks);
    }

    protected override bool Daubs(int num) => miss_rate < draw();
}
