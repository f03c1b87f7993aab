namespace Lumbra.Dev.Stages;

/// <summary>The three star missions of a stage: drafted from its difficulty, eased or hardened while tuning.</summary>
public static class Missions
{
    public static (Mission, string)[] Draft(int type, int id, string blocks, Random random)
    {
        var d = StageDraft.Difficulty(type, id);
        var clears = blocks.Count(c => c == '1' || char.IsUpper(c) && c is not ('B' or 'O'));
        var lines = OpenLines(blocks);
        var a = Math.Min(lines, d < 0.45 ? 1 : 2);
        (Mission, string) B(int n) => (Mission.Bingo, Math.Min(n, lines).ToString());
        var zanki = (Mission.Zanki, (2 + (int)(d * 6)).ToString());
        var all = (Mission.Clear, StageRow.AllClear);
        List<(Mission, string)[]> templates = [[B(a), B(a + 1), B(a + 2)], [B(a), B(a + 1), zanki]];
        if (clears >= 3)
        {
            templates.Add([B(a), B(a + 1), all]);
            templates.Add([B(a), (Mission.Clear, Math.Max(1, clears / 2).ToString()), all]);
            templates.Add([(Mission.Clear, Math.Max(1, clears / 3).ToString()), B(a + 1), all]);
            templates.Add([B(a), all, zanki]);
        }
        return templates[random.Next(templates.Count)];
    }

    /// <summary>Lines that no Skill or Unbreakable cell blocks, so that every Bingo mission can be met unaided.</summary>
    public static int OpenLines(string blocks) =>
        Balance.CardModel.Lines12.Count(l => l.All(p => !Gimmick.Blocks(blocks[p])));

    /// <summary>The same stage with its hardest mission eased one step; null when nothing can be eased.</summary>
    /// <summary>For a low clear rate the first star's mission is eased; for few three-star plays the other two.</summary>
    public static StageRow? Ease(StageRow s, bool forClear) => Step(s, -1, forClear ? [0] : [2, 1]);

    public static StageRow? Harden(StageRow s) => Step(s, +1, [2, 1]);

    static StageRow? Step(StageRow s, int by, int[] slots)
    {
        foreach (var slot in slots)
        {
            var (kind, value) = s.Stars[slot];
            var clears = s.Blocks.Count(c => c == '1' || char.IsUpper(c) && c is not ('B' or 'O'));
            // Every clear cell but one is the step below all of them.
            if (value == StageRow.AllClear && by < 0 && clears > 1) value = clears.ToString();
            if (value == StageRow.AllClear || !int.TryParse(value, out var n)) continue;
            var next = n + by;
            var floor = slot > 0 && s.Stars[slot - 1].Kind == kind && int.TryParse(s.Stars[slot - 1].Value, out var below) ? below : 1;
            var ceiling = kind == Mission.Bingo ? OpenLines(s.Blocks) : kind == Mission.Zanki ? 20 : 25;
            if (next < floor || next > ceiling) continue;
            var stars = s.Stars.ToArray();
            stars[slot] = (kind, next.ToString());
            return s with { Stars = stars };
        }
        return null;
    }
}
