using Lumbra.Game.state;

namespace Lumbra.Game.challenge;

/// <summary>The bonus of the lottery's last draw, read by the run at its first frame.</summary>
public sealed partial class ChallengeRoulette : Lumbra.Engine.Behaviour
{
    /// <summary>The bonuses a draw can give, by number.</summary>
    public enum Bonus { Free = 0, Time = 1, Search = 2, Continue = 3 }

    static readonly RunScoped<int> drawn = new(0);

    /// <summary>0 Free, 1 Time, 2 Search, 3 Continue.</summary>
    public static int getItemNum { get => drawn.Value; set => drawn.Value = value; }
}
