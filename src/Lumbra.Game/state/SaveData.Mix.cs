using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.state;

/// <summary>
/// The running mixes (a mix of two dogs takes <see cref="CouplingTime"/> seconds), the skill cool-downs and the
/// mix outcome table. A mix's rest seconds live in state05 of its dog row between runs.
/// </summary>
public sealed partial class SaveData
{
    public sealed class CouplingCat
    {
        public int catNo;
        public int identityNo;
        public float restTime;
    }

    public sealed class SkillCoolTimeCat
    {
        public int catNo;
        public int identityNo;
        public float restTime;
    }

    /// <summary>The possible newborns of one master mix row.</summary>
    public sealed class Mix
    {
        public sealed class Born
        {
            public int probability;
            public int born_id;
        }

        public List<Born> born = [];

        /// <summary>Adds every outcome of the other mix to this one's.</summary>
        public void Add(Mix? other)
        {
            if (other is not null) born.AddRange(other.born);
        }

        /// <summary>A mix from weight and dog number pairs; an odd last value is left out.</summary>
        public static Mix FromPairs(IReadOnlyList<int> values)
        {
            var mix = new Mix();
            for (var i = 0; i + 1 < values.Count; i += 2) mix.born.Add(new Born { probability = values[i], born_id = values[i + 1] });
            return mix;
        }
    }

    public List<CouplingCat> couplingCatList = [];
    public bool couplingFinish;
    public List<SkillCoolTimeCat> skillCoolTimeCatList = [];
    public List<Mst_Mix> mstMixList = [];
    public List<Mix> mixList = [];

    public void LoadCouplingCat()
    {
        couplingCatList = [];
        couplingFinish = false;
        foreach (var row in tbl_user_catList)
        {
            if (row.use_flag == (int)Use.Coupling)
                couplingCatList.Add(new CouplingCat { catNo = row.item_id, identityNo = row.state03, restTime = row.state05 });
            else if (row.use_flag == (int)Use.CouplingEnd)
                couplingFinish = true;
        }
    }

    public void LoadSkillCoolTimeCat() => skillCoolTimeCatList = [];

    public void UpdateCouplingCat(float seconds) => AgeCouplings(seconds, zero: false);

    /// <summary>Ages every mix by the seconds away, or ends them all when zero is true.</summary>
    public void InitCouplingCat(float seconds, bool zero) => AgeCouplings(seconds, zero);

    void AgeCouplings(float seconds, bool zero)
    {
        for (var i = couplingCatList.Count - 1; i >= 0; i--)
        {
            var timer = couplingCatList[i];
            timer.restTime = zero ? 0 : timer.restTime - seconds;
            if (timer.restTime > 0) continue;
            oRMAccess?.UpdateRestTime((int)ORMAccess.CategoryType.Cat, timer.catNo, timer.identityNo, 0, (int)Use.CouplingEnd);
            couplingCatList.RemoveAt(i);
            if (couplingCatList.Count == 0) couplingFinish = true;
        }
    }

    /// <summary>Writes every mix's whole rest seconds to its row; under a second left counts as finished.</summary>
    public void SaveCouplingCat()
    {
        foreach (var timer in couplingCatList)
        {
            var t = (int)timer.restTime;
            var (seconds, flag) = t >= 1 ? (t, Use.Coupling) : (0, Use.CouplingEnd);
            oRMAccess?.UpdateRestTime((int)ORMAccess.CategoryType.Cat, timer.catNo, timer.identityNo, seconds, (int)flag);
        }
    }

    /// <summary>When the next collection can happen: the single mix's rest, or the larger of the first two.</summary>
    public float CalcCouplingRestTime() => couplingCatList.Count switch
    {
        0 => 0,
        1 => couplingCatList[0].restTime,
        _ => Math.Max(couplingCatList[0].restTime, couplingCatList[1].restTime),
    };

    public void UpdateSkillCoolTimeCat(float seconds) => AgeSkills(seconds, zero: false, _ => true, endAll: false);

    public void InitSkillCoolTimeCat(float seconds, bool zero) => AgeSkills(seconds, zero, _ => true, endAll: true);

    public void MinusSkillCoolTimeCat(float seconds, bool zero, int cat, int identity) =>
        AgeSkills(seconds, zero, e => e.catNo == cat && e.identityNo == identity, endAll: true);

    /// <summary>Only dogs placed in the cage count down; endAll also clears any ended entry outside the cage.</summary>
    void AgeSkills(float seconds, bool zero, Func<SkillCoolTimeCat, bool> which, bool endAll)
    {
        for (var i = skillCoolTimeCatList.Count - 1; i >= 0; i--)
        {
            var entry = skillCoolTimeCatList[i];
            if (!which(entry)) continue;
            var inCage = CageCounts.CheckCageCat(tbl_user_catList, cageNo, entry.catNo, entry.identityNo);
            if (zero) entry.restTime = 0;
            else if (inCage) entry.restTime -= seconds;
            else if (!endAll) continue;
            if (entry.restTime > 0) continue;
            oRMAccess?.UpdateSkillRestTime((int)ORMAccess.CategoryType.Cat, entry.catNo, entry.identityNo, 0);
            skillCoolTimeCatList.RemoveAt(i);
        }
    }

    public void SaveSkillCoolTimeCat()
    {
        foreach (var entry in skillCoolTimeCatList)
            oRMAccess?.UpdateSkillRestTime((int)ORMAccess.CategoryType.Cat, entry.catNo, entry.identityNo, Math.Max(0, (int)entry.restTime));
    }

    /// <summary>The seconds left of a dog's skill cool-down, 0 when none; the yard's skill button asks every frame.</summary>
    public float GetSkillCoolTime(int cat, int identity)
    {
        foreach (var e in skillCoolTimeCatList)
            if (e.catNo == cat && e.identityNo == identity) return e.restTime;
        return 0;
    }

    public void UseSkill(int cat, int identity, int seconds)
    {
        oRMAccess?.UpdateSkillRestTime((int)ORMAccess.CategoryType.Cat, cat, identity, seconds);
        LoadUserCat();
        LoadSkillCoolTimeCat();
    }

    /// <summary>The skill's description in the text language; empty outside the cached rows.</summary>
    public string GetSkillDescription(int index)
    {
        if (index < 0 || index >= skillList.Count) return "";
        var skill = skillList[index];
        return shell.MainManager.Japanese(false) ? skill.description : skill.description_en;
    }

    /// <summary>Builds one mix per master mix row, its five weight and dog pairs in order (zero weights too).</summary>
    public void LoadMix()
    {
        if (oRMAccessMst is null) return;
        mstMixList = oRMAccessMst.GetMstMixAll();
        mixList = mstMixList.Select(m => Mix.FromPairs(
        [
            m.probability1, m.born_id1, m.probability2, m.born_id2, m.probability3, m.born_id3,
            m.probability4, m.born_id4, m.probability5, m.born_id5,
        ])).ToList();
    }
}
