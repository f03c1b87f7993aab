using Lumbra.Game.races.core;

namespace Lumbra.Game.races.battle;

/// <summary>The diamond prices shown on the skill buttons.</summary>
public static class RaceSkillPrice
{
    public static int Free => RaceSkills.Price(RaceSkill.Free);
    public static int Search => RaceSkills.Price(RaceSkill.Search);
    public static int Time => RaceSkills.Price(RaceSkill.Time);
}
