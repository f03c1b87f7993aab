using Lumbra.Dev.Stages;
using Skill = Lumbra.Dev.Balance.CardModel.Skill;

namespace Lumbra.Dev.Balance;

/// <summary>How the player spends earned skills: at once where they help, Change only to finish a line.</summary>
public sealed partial class HumanBot
{
    // Worth of opening one more cell of a line that already has this many open cells.
    static readonly int[] LineWorth = [1, 2, 4, 8, 30];

    void UseSkills()
    {
        if (card.Charges[(int)Skill.Time] > 0) Use(Skill.Time);
        if (card.Charges[(int)Skill.Search] > 0 && searchMarks == 0 && Use(Skill.Search)) searchMarks = 3;
        while (!card.Ended && card.Charges[(int)Skill.Free] > 0 && Best(c => !card.Refuses(c)) is var p and >= 0)
        {
            Use(Skill.Free);
            card.Free(p);
        }
        while (!card.Ended && card.Charges[(int)Skill.Delete] > 0 && card.GimmicksLeft > 0 && DeleteTarget() is var d and >= 0)
        {
            Use(Skill.Delete);
            card.Delete(d);
        }
        if (!card.Ended && card.Charges[(int)Skill.Change] > 0 && ChangePair() is var (a, b) && a >= 0)
        {
            Use(Skill.Change);
            card.Swap(a, b);
        }
    }

    bool Use(Skill s)
    {
        if (!card.Take(s)) return false;
        card.AdvanceTo(card.Now + Human.SkillUse);
        return true;
    }

    bool ClearWanted => card.Stage.Stars.Any(m => m.Kind == Mission.Clear) && card.ClearOpened < card.ClearMax;

    /// <summary>The unopened cell (passing the filter) whose opening helps most; -1 when none.</summary>
    int Best(Func<Cell, bool> allowed)
    {
        var (best, worth) = (-1, -1.0);
        for (var p = 0; p < 25; p++)
        {
            var c = card.Grid[p];
            if (c.Hole || !allowed(c)) continue;
            var w = CardModel.Lines12.Where(l => l.Contains(p) && !l.All(q => card.Grid[q].InLine))
                .Sum(l => LineWorth[l.Count(q => card.Grid[q].Hole)]);
            if (c.Clear && ClearWanted) w += 6;
            if (c.Kind is Kind.Skill or Kind.Glass) w += 3;
            if (w > worth) (best, worth) = (p, w);
        }
        return best;
    }

    int DeleteTarget()
    {
        foreach (var kinds in new[] { new[] { Kind.Unbreakable, Kind.Skill }, [Kind.Bomb], [Kind.Memory, Kind.Close, Kind.Glass, Kind.Bee] })
            if (Best(c => kinds.Contains(c.Kind)) is var p and >= 0) return p;
        return -1;
    }

    /// <summary>An open cell that can finish a line by taking the place of its last unopened cell.</summary>
    (int, int) ChangePair()
    {
        foreach (var line in CardModel.Lines12)
        {
            var shut = line.Where(q => !card.Grid[q].Hole).ToList();
            if (shut.Count != 1) continue;
            for (var p = 0; p < 25; p++)
                if (card.Grid[p].Hole && !card.Grid[p].InLine && !line.Contains(p)) return (shut[0], p);
        }
        return (-1, -1);
    }
}
