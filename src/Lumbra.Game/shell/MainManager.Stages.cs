using System.Globalization;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// New stage rows from the server: asked for at start-up with the highest version held, then written into the
/// master stage table behind the title's progress window. The rows are gathered one a frame and committed together
/// at the end, so a game closed halfway keeps none of them and asks for all of them again at the next start.
/// </summary>
public sealed partial class MainManager
{

    /// <summary>The stage-row answer.</summary>
    public sealed class StageJson
    {
        public List<StageDto?> stageList = [];

        /// <summary>One row of the master stage table, with its column names.</summary>
        public sealed class StageDto
        {
            public int stage_type;
            public int stage_id;
            public int time;
            public int ball_num;
            public int onestar_mission, twostar_mission, threestar_mission;
            public string? onestar_value, twostar_value, threestar_value;
            public string? blocks;
            public int ver;
        }
    }

    /// <summary>Downloaded rows waiting to be stored; none without an answer.</summary>
    public StageJson? stage;
    readonly List<Mst_Stage> stagedRows = [];

    /// <summary>Asks for stage rows newer than the highest version in the master table.</summary>
    public void UpdateStage()
    {
        var ver = SaveData.instance?.oRMAccessMst is { IsOpen: true } mst ? mst.GetStageMAXVersion() : 0;
        JsonManager.Create(URL.UpdateStage, Sucess, Failed, Finaly,
            [Post.DeviceID, DeviceId, Post.Ver, ver.ToString(CultureInfo.InvariantCulture)])?.Start();
    }

    public void Sucess(JsonOperation op) => stage = op.GetJson<StageJson>();

    public void Failed(JsonOperation op) { }

    public void Finaly(JsonOperation op) { }

    /// <summary>The number of rows waiting, 0 without an answer.</summary>
    public int CheckStageUpdate() => stage?.stageList.Count ?? 0;

    /// <summary>Takes row <paramref name="index"/> of the answer into the download; nothing reaches the table yet.</summary>
    public void StageUpdate(int index)
    {
        if (stage is null || index < 0 || index >= stage.stageList.Count || stage.stageList[index] is not { } row) return;
        stagedRows.Add(new Mst_Stage
        {
            stage_type = row.stage_type,
            stage_id = row.stage_id,
            time = row.time,
            ball_num = row.ball_num,
            onestar_mission = row.onestar_mission,
            onestar_value = row.onestar_value ?? "",
            twostar_mission = row.twostar_mission,
            twostar_value = row.twostar_value ?? "",
            threestar_mission = row.threestar_mission,
            threestar_value = row.threestar_value ?? "",
            blocks = row.blocks ?? "",
            ver = row.ver,
        });
    }

    /// <summary>
    /// Commits the download in one transaction (each row replaces its stage's row or is added), then drops the
    /// answer, so a later title visit offers no download. Nothing is stored while the master database is closed.
    /// </summary>
    public void StageUpdateEnd()
    {
        if (SaveData.instance?.oRMAccessMst is { IsOpen: true } mst && stagedRows.Count > 0)
            mst.InTransaction(() => stagedRows.ForEach(mst.StoreStage));
        stagedRows.Clear();
        stage = null;
    }
}
