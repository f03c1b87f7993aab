/*
 * Holds the SQL for the master tables and passes it to Rows, One, Count and Write, which turn a
 * database error into a logged fault. A failed read therefore looks like an absent one: an empty
 * list, null or 0. StoreStage is the entry for incoming stage rows and chooses between the insert
 * and the update by way of GetStage.
 */
namespace Lumbra.Game.state;

/// <summary>One operation per query that the game runs on the master tables.</summary>
public sealed partial class ORMAccessMst
{
    /// <summary>
    /// Never gives null, unlike the other lookups by id: an unknown id yields a new row object with
    /// its defaults.
    /// </summary>
    public Mst_Cat GetMstCat(int catid) => One<Mst_Cat>("SELECT * FROM mst_cat WHERE id = @catid", new { catid }) ?? new Mst_Cat();

    public List<Mst_Cat> GetMstCatAll() => Rows<Mst_Cat>("SELECT * FROM mst_cat ORDER BY rowid");

    /// <summary>
    /// Keeps stage 0 and up, leaving out the negative numbers, the range that SpecialStageNo uses.
    /// </summary>
    public List<Mst_Cat> GetMstCatStageCondition() => Rows<Mst_Cat>("SELECT * FROM mst_cat WHERE stage_no >= 0 ORDER BY rowid");

    /// <summary>
    /// Several rows may share a stage number; the one with the lowest rowid is taken.
    /// </summary>
    public Mst_Cat? GetMstCatStageCondition(int stageNo) => GetMstCatStageConditionAll(stageNo) is [var first, ..] ? first : null;

    public List<Mst_Cat> GetMstCatStageConditionAll(int stageNo) =>
        Rows<Mst_Cat>("SELECT * FROM mst_cat WHERE stage_no = @stageNo ORDER BY rowid", new { stageNo });

    public Mst_Level? GetMstLevel(int level) => One<Mst_Level>("SELECT * FROM mst_level WHERE id = @level", new { level });

    public List<Mst_Level> GetMstLevelAll() => Rows<Mst_Level>("SELECT * FROM mst_level ORDER BY id");

    public List<Mst_Skill> GetMstSkillAll() => Rows<Mst_Skill>("SELECT * FROM mst_skill ORDER BY id");

    public Mst_Skill? GetMstSkill(int id) => One<Mst_Skill>("SELECT * FROM mst_skill WHERE id = @id", new { id });

    public List<Mst_Mix> GetMstMixAll() => Rows<Mst_Mix>("SELECT * FROM mst_mix ORDER BY id");

    public Mst_Mix? GetMstMix(int id) => One<Mst_Mix>("SELECT * FROM mst_mix WHERE id = @id", new { id });

    public List<Mst_Stage_Coin> GetMstStageCoinAll() => Rows<Mst_Stage_Coin>("SELECT * FROM mst_stage_coin ORDER BY id");

    /// <summary>
    /// The alias must stay "count", since the result is read into the property of that name in c.
    /// </summary>
    public int GetStageTotal(int type) => Count("SELECT COUNT(*) AS count FROM mst_stage WHERE stage_type = @type", new { type });

    /// <summary>
    /// MAX over an empty table is NULL, which IFNULL turns into 0; versions 3, 7 and 5 give 7.
    /// </summary>
    public int GetStageMAXVersion() => Count("SELECT IFNULL(MAX(ver), 0) AS count FROM mst_stage");

    // The value and layout columns are text even where a cell happens to hold only digits.
    const string StageColumns = "stage_type, stage_id, time, ball_num, onestar_mission, CAST(onestar_value AS TEXT) AS onestar_value, " +
        "twostar_mission, CAST(twostar_value AS TEXT) AS twostar_value, threestar_mission, " +
        "CAST(threestar_value AS TEXT) AS threestar_value, CAST(blocks AS TEXT) AS blocks, ver";

    public Mst_Stage? GetStage(int type, int stage) =>
        One<Mst_Stage>($"SELECT {StageColumns} FROM mst_stage WHERE stage_type = @type AND stage_id = @stage ORDER BY rowid", new { type, stage });

    /// <summary>
    /// Parameters are filled from the record's properties of the same names. Type and id only
    /// select the row, so they cannot be changed here, and a pair without a row changes nothing.
    /// </summary>
    public void UpdateStage(Mst_Stage record) =>
        Write("UPDATE mst_stage SET time = @time, ball_num = @ball_num, onestar_mission = @onestar_mission, " +
            "onestar_value = @onestar_value, twostar_mission = @twostar_mission, twostar_value = @twostar_value, " +
            "threestar_mission = @threestar_mission, threestar_value = @threestar_value, blocks = @blocks, ver = @ver " +
            "WHERE stage_type = @stage_type AND stage_id = @stage_id", record);

    public void InstartStage(Mst_Stage record) =>
        Write("INSERT INTO mst_stage (stage_type, stage_id, time, ball_num, onestar_mission, onestar_value, twostar_mission, " +
            "twostar_value, threestar_mission, threestar_value, blocks, ver) VALUES (@stage_type, @stage_id, @time, @ball_num, " +
            "@onestar_mission, @onestar_value, @twostar_mission, @twostar_value, @threestar_mission, @threestar_value, @blocks, @ver)", record);

    /// <summary>Stores one downloaded stage row: replaces the row of its stage, or adds it.</summary>
    public void StoreStage(Mst_Stage record)
    {
        // The versions are not compared, so the record stored last wins even if its ver is lower.
        if (GetStage(record.stage_type, record.stage_id) is null) InstartStage(record);
        else UpdateStage(record);
    }
}
