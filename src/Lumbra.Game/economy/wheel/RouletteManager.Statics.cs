using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>What the daily check leaves for the prize wheels: the segments, whether a spin is due, and how wide they are drawn.</summary>
public sealed partial class RouletteManager : Behaviour
{
    public const string RouletteBonusFlagKey = "rouletteBonusFlagKey";

    /// <summary>One segment of a wheel: which wheel (1 the daily wheel, 10 the party-ticket wheel), its weight in percent and its prize.</summary>
    public sealed class RouletteList
    {
        public int id;
        public int r_id;
        public string name = "";
        public int weight;
        public int e_cat;
        public int e_id;
        public int e_vol;
    }

    sealed class Shared
    {
        public List<RouletteList> list = [];
        public bool equal = true;
    }

    static readonly RunScoped<Shared> shared = new(() => new Shared());

    /// <summary>The segments of both wheels from the last first-login answer; empty until one came in this run.</summary>
    public static List<RouletteList> roulette_list { get => shared.Value.list; set => shared.Value.list = value; }

    /// <summary>Draw every segment equally wide, whatever its weight.</summary>
    public static bool DispPercentageEqualFlag { get => shared.Value.equal; set => shared.Value.equal = value; }

    /// <summary>1 while today's spin of the daily wheel is still to be taken.</summary>
    public static int RouletteBonusFlag { get => Prefs.GetInt(RouletteBonusFlagKey); set => Prefs.SetInt(RouletteBonusFlagKey, value); }
}
