using System.Globalization;

namespace Lumbra.Game.state;

/// <summary>The star lists of the modes, their storage as stage rows, and the stage definitions.</summary>
public static partial class WorldManager
{
    /// <summary>The star list and stored game mode of a mode that has one.</summary>
    static (List<int> list, int gameMode)? StarList(Mode mode)
    {
        if (SaveData.instance is not { } save) return null;
        return mode switch
        {
            Mode.Normal => (save.data.stageStars, 0),
            Mode.Difficult => (save.stageStarsData.difficult, 1),
            Mode.Event1 => (save.stageStarsData.eventStage1, 2),
            _ => null,
        };
    }

    /// <summary>The current mode's star list itself (not a copy); null for a mode without one.</summary>
    public static List<int>? GetStageStars() => StarList(worldMode)?.list;

    public static int GetStageStarsCount() => GetStageStarsCount(worldMode);

    public static int GetStageStarsCount(Mode mode) => StarList(mode)?.list.Count ?? -1;

    public static int getStageStarsNum() => getStageStarsNum(worldMode);

    public static int getStageStarsNum(Mode mode) => StarList(mode)?.list.Sum() ?? -1;

    public static int getStageStarsNumAll() => SaveData.instance?.data.stageStars.Sum() ?? 0;

    /// <summary>Installs a new star list for the current mode and stores the one changed stage.</summary>
    public static bool SaveStarData(List<int> stars, int stageNumber, int starTotal)
    {
        if (StageData.NotUpdateFlag && !StageData.OldMapEventFlag && worldMode != Mode.Difficult) return true;
        if (StarList(worldMode) is not var (old, gameMode)) return false;
        var save = SaveData.instance!;
        old.Clear();
        switch (worldMode)
        {
            case Mode.Normal: save.data.stageStars = stars; break;
            case Mode.Difficult: save.stageStarsData.difficult = stars; break;
            default: save.stageStarsData.eventStage1 = stars; break;
        }
        save.StageSave(gameMode, stageNumber, starTotal);
        return true;
    }

    public static bool SaveStarDataDifficult2(int stageNumber, int value)
    {
        SaveData.instance?.StageSave((int)Mode.Difficult2, stageNumber, value);
        return true;
    }

    /// <summary>Rebuilds the star lists from the stage rows (position in table order stands for the stage number).</summary>
    public static void LoadStageData()
    {
        if (SaveData.instance is not { oRMAccess: { } db } save) return;
        Fill(save.data.stageStars, db.GetStageList((int)Mode.Normal));
        Fill(save.stageStarsData.difficult, db.GetStageList((int)Mode.Difficult));
        Fill(save.stageStarsData.eventStage1, db.GetStageList((int)Mode.Event1));
        var flags = db.GetStageList((int)Mode.Difficult2);
        var hard = save.stageStarsData.difficult2;
        var total = DifficultStageData.stageTotal;
        if (hard.Count >= total) return;
        // One transaction for the rows a new save lacks: a write each would wait on the disk hundreds of times.
        db.InTransaction(() =>
        {
            for (var s = 1; s <= total; s++)
            {
                if (s - 1 < flags.Count) hard.Add(flags[s - 1].Stage_Data);
                else
                {
                    hard.Add(0);
                    SaveStarDataDifficult2(s, 0);
                }
            }
        });
    }

    static void Fill(List<int> list, List<Tbl_Stage> rows)
    {
        if (list.Count == 0) list.AddRange(rows.Select(r => r.Stage_Data));
    }

    public static void SetStageEventSelect() => Event1StageData.stageNumber = StarList(Mode.Event1)?.list.Count ?? 0;

    public static void SetStageSelect()
    {
        StageData.stageNumber = (StarList(Mode.Normal)?.list.Count ?? 0) - 1;
        DifficultStageData.stageNumber = (StarList(Mode.Difficult)?.list.Count ?? 0) - 1;
        Event1StageData.stageNumber = (StarList(Mode.Event1)?.list.Count ?? 0) - 1;
    }

    public static int GetStageTotal() => Holder?.StageTotal ?? -1;

    /// <summary>The master row of a stage of the current mode; null for a mode without stage rows.</summary>
    public static Mst_Stage? GetStageData(int stage) => worldMode switch
    {
        Mode.Normal => Master?.GetStage(StageData.StageType, stage),
        Mode.Difficult => Master?.GetStage(DifficultStageData.StageType, stage),
        Mode.Event1 => Master?.GetStage(Event1StageData.EventDataNo, stage),
        _ => null,
    };

    /// <summary>One column of a stage row as text, by <see cref="StageData.DataOffset"/>; empty without a row.</summary>
    public static string GetStageData(int stageNumber, int offset) => Column(GetStageData(stageNumber), offset);

    internal static string Column(Mst_Stage? row, int offset) => row is null ? "" : (StageData.DataOffset)offset switch
    {
        StageData.DataOffset.Time => Num(row.time),
        StageData.DataOffset.TouchTotal => Num(row.ball_num),
        StageData.DataOffset.OneStarMission => Num(row.onestar_mission),
        StageData.DataOffset.OneStarValue => row.onestar_value,
        StageData.DataOffset.TwoStarMission => Num(row.twostar_mission),
        StageData.DataOffset.TwoStarValue => row.twostar_value,
        StageData.DataOffset.ThreeStarMission => Num(row.threestar_mission),
        StageData.DataOffset.ThreeStarValue => row.threestar_value,
        StageData.DataOffset.Blocks => row.blocks,
        _ => "",
    };

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
