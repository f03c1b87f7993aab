using Lumbra.Engine;
using Lumbra.Game;
using Lumbra.Game.map;
using Lumbra.Game.state;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Map;

/// <summary>The real main map over the real state and content, on stage rows and a record that the test gives first.</summary>
public sealed class MapFixture : IDisposable
{
    readonly StateFixture game = new();

    public MapFixture(int stageTotal = 60, int cleared = 0, Action<SaveData.Data>? record = null, string layout = "0000000000000000000000000",
        Action? beforeLoad = null)
    {
        var state = game.Start();
        for (var s = 1; s <= stageTotal; s++)
            state.oRMAccessMst!.StoreStage(new Mst_Stage { stage_type = StageData.StageType, stage_id = s, ball_num = 40, blocks = layout, ver = 1 });
        // The shipped map is longer than most cases need: keep exactly the stages this case asks for.
        using (var trim = state.oRMAccessMst!.dbManager!.Connection!.CreateCommand())
        {
            trim.CommandText = "DELETE FROM mst_stage WHERE stage_type = $type AND stage_id > $total";
            trim.Parameters.AddWithValue("$type", StageData.StageType);
            trim.Parameters.AddWithValue("$total", stageTotal);
            trim.ExecuteNonQuery();
        }
        for (var s = 1; s <= cleared; s++) state.data.stageStars.Add(s % 3 + 1);
        record?.Invoke(state.data);
        beforeLoad?.Invoke();
        SceneRegistry.RegisterAll(Runtime.Scenes);
        Runtime.Scenes.LoadScene(StageSelectManager.SceneName);
        Step(3);
        // The parts that the map builds in its first frames are all in, and have had their first frame, before
        // the case looks.
        EngineObject.FindObjectOfType<MapLateBuild>()?.Finish();
        Step();
    }

    public Runtime Runtime => game.Runtime!;
    public SaveData.Data Data => game.Data;
    public List<(string url, IReadOnlyList<(string field, string value)> fields)> Posts => game.Posts;
    public StageSelectManager Map => EngineObject.FindObjectOfType<StageSelectManager>()!;
    public StageMapManager Page => StageMapManager.instance!;
    public StageIcon Icon(int stage) => Page.stageIconManager!.stageIconList.First(i => i.stageIndex == stage);

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Runtime.Step(new InputSnapshot { PointerInside = true });
            Runtime.Render();
        }
    }

    public void Dispose() => game.Dispose();
}
