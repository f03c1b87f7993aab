namespace Lumbra.Game.races.core;

/// <summary>The in-play skills of a race (the numbers are the skill kinds of the stage).</summary>
public enum RaceSkill { Free = 1, Search = 2, Time = 3 }

/// <summary>What pressing a skill button did.</summary>
public enum SkillPress { Ignored, OfferBuy, Used }

/// <summary>
/// The Free, Search and Time skills held for one race, their use, their diamond prices and the gauge that grants
/// Free or Search each time it fills.
/// </summary>
public sealed class RaceSkills(RaceState state, Random random)
{
    public const int freePrice = 7, searchPrice = 5, timePrice = 3;
    public const int SearchMarks = 3;

    public static int Price(RaceSkill kind) => kind switch
    {
        RaceSkill.Free => freePrice,
        RaceSkill.Search => searchPrice,
        _ => timePrice,
    };

    public bool Active(RaceSkill kind) => kind switch
    {
        RaceSkill.Free => state.freeSkillFlag,
        RaceSkill.Search => state.searchSkillFlag,
        _ => state.timeSkillFlag,
    };

    public int Held(RaceSkill kind) => kind switch
    {
        RaceSkill.Free => state.freeNum,
        RaceSkill.Search => state.searchNum,
        _ => state.timeNum,
    };

    public void Add(RaceSkill kind, int n = 1)
    {
        switch (kind)
        {
            case RaceSkill.Free: state.freeNum += n; break;
            case RaceSkill.Search: state.searchNum += n; break;
            default: state.timeNum += n; break;
        }
    }

    /// <summary>A press on a skill button: ignored while active, an offer to buy with none held, else used.</summary>
    public SkillPress Press(RaceSkill kind)
    {
        if (Active(kind)) return SkillPress.Ignored;
        if (Held(kind) <= 0) return SkillPress.OfferBuy;
        Add(kind, -1);
        Start(kind);
        return SkillPress.Used;
    }

    /// <summary>Starts a skill: Free arms the next tap, Search marks three balls, Time halves the ball timer.</summary>
    public void Start(RaceSkill kind)
    {
        switch (kind)
        {
            case RaceSkill.Free: state.freeSkillFlag = true; break;
            case RaceSkill.Search:
                state.searchSkillFlag = true;
                state.searchSkilCount = SearchMarks;
                break;
            default: state.timeSkillFlag = true; break;
        }
    }

    /// <summary>The gauge, once a frame: moves toward its target; each time it fills, Free or Search is granted.</summary>
    /// <returns>The skill granted this frame, if any.</returns>
    public RaceSkill? UpdateGauge()
    {
        if (state.ratio == state.ratioPlus) return null;
        state.ratio = Math.Min(state.ratio + state.ratioSpeed, state.ratioPlus);
        if (state.ratio < 1) return null;
        state.ratio -= 1;
        state.ratioPlus -= 1;
        var granted = random.Next(2) == 0 ? RaceSkill.Free : RaceSkill.Search;
        Add(granted);
        return granted;
    }
}
