using Lumbra.Engine;
using Lumbra.Game.stage;
using Lumbra.Game.state;

namespace Lumbra.Tests.Stage;

/// <summary>
/// Enters the stage screen as the map will: stage rows in the master table, the stage chosen and the player's
/// record as a journey needs it, then the real scene.
/// </summary>
public static class StageHost
{
    const string Gimmicks = "0g0c0" + "r0d0i" + "0hfb0" + "l0a00" + "00000";

    /// <summary>Stage 27 with a few gimmicks: one line, three lines, every clear cell.</summary>
    public static void Build(Scene scene) => Enter(scene, 27, 40, Gimmicks, _ => { });

    /// <summary>A 60-ball stage for a player with one continue ticket and 20 diamonds.</summary>
    public static void BuildContinue(Scene scene) =>
        Enter(scene, 27, 60, Gimmicks, d => (d.continuePoint, d.diamondPoint) = (1, 20), missions: ["1", "9", "1", "9", "1", "9"]);

    /// <summary>A row of four free cells and a player with Free in stock: one Free makes the line.</summary>
    public static void BuildLine(Scene scene) =>
        Enter(scene, 27, 40, "ffff0" + "00000" + "00000" + "00000" + "00000", d => d.hammerPoint = 3, missions: ["1", "3", "1", "5", "1", "9"]);

    /// <summary>Every gimmick on one card, plain and on clear cells, for their pictures.</summary>
    public static void BuildEveryGimmick(Scene scene) =>
        Enter(scene, 27, 40, "ritwg" + "dchml" + "Bsfba" + "oO1D0" + "GCHML", _ => { });

    /// <summary>A card of bombs.</summary>
    public static void BuildBomb(Scene scene) => Enter(scene, 27, 40, new string('B', 25), _ => { });

    /// <summary>A card of bombs for a player on the last life, with diamonds for more.</summary>
    public static void BuildLastLife(Scene scene) =>
        Enter(scene, 27, 40, new string('B', 25), d => (d.chancePoint, d.diamondPoint) = (1, 20));

    /// <summary>The guided first stage of a fresh player: a free centre and plain cells.</summary>
    public static void BuildTutorial(Scene scene) => Enter(scene, 1, 40, "000000000000f000000000000", _ => { });

    /// <summary>The same stage on two cards.</summary>
    public static void BuildTwoCards(Scene scene)
    {
        NewStageModeManager.DoubleSheat = true;
        Enter(scene, 27, 40, Gimmicks, _ => { });
    }

    static void Enter(Scene scene, int stage, int balls, string layout, Action<SaveData.Data> record, string[]? missions = null)
    {
        StateObject.Ensure();
        if (SaveData.instance is not { oRMAccessMst: { } master } state) return;
        string[] m = missions ?? ["1", "1", "1", "3", "2", "*"];
        // One transaction for the page's rows: fifty writes of their own would each wait for the disk.
        master.InTransaction(() =>
        {
            for (var s = 1; s <= 50; s++)
                master.StoreStage(new Mst_Stage
                {
                    stage_type = 1,
                    stage_id = s,
                    time = 6,
                    ball_num = balls,
                    blocks = layout,
                    ver = 1,
                    onestar_mission = int.Parse(m[0]),
                    onestar_value = m[1],
                    twostar_mission = int.Parse(m[2]),
                    twostar_value = m[3],
                    threestar_mission = int.Parse(m[4]),
                    threestar_value = m[5],
                });
        });
        while (state.data.stageStars.Count < stage - 1) state.data.stageStars.Add(3);
        record(state.data);
        WorldManager.worldMode = WorldManager.Mode.Normal;
        WorldManager.SetStageNumber(stage);
        NewStageScene.Build(scene);
    }
}
