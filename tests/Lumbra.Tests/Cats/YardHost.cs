using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Kind = Lumbra.Game.state.ORMAccess.CategoryType;

namespace Lumbra.Tests.Cats;

/// <summary>
/// The yard of a player who has played a while: twelve dogs out in a yard of twelve places, every piece of
/// furniture bought and placed, the help read and the tutorial done. Journeys that play with the dogs start here.
/// </summary>
public static class YardHost
{
    public const int Dogs = 12;

    /// <summary>The furniture a player who has shopped has placed, beside the pieces every player owns.</summary>
    static readonly Kind[] Bought = [Kind.Pool, Kind.Toy, Kind.Hurdle];

    public static void BuildPlayed(Scene scene) => Build(Dogs);

    /// <summary>
    /// The played yard past the first day, whose header counts no sale offer down: nothing on screen changes its
    /// text while the dogs play.
    /// </summary>
    public static void BuildPlayedQuiet(Scene scene)
    {
        Build(Dogs);
        SaveData.instance!.data.firstPlayTimer = 0;
    }

    /// <summary>The same yard with only the starter dog out.</summary>
    public static void BuildOneDog(Scene scene) => Build(1);

    /// <summary>The furnished yard with no dog out.</summary>
    public static void BuildFurnished(Scene scene) => Build(0);

    /// <summary>Dog 2 alone, one stroke and one meal short of full love (it needs 9 and 5).</summary>
    public static void BuildLoving(Scene scene)
    {
        Build(0);
        var db = SaveData.instance!.oRMAccess!;
        Own(db, Kind.Cat, LovingDog, 0, 0);
        db.UpdateDataState((int)Kind.Cat, LovingDog, 0, (int)ORMAccess.StateType.Stroke, 8);
        db.UpdateDataState((int)Kind.Cat, LovingDog, 0, (int)ORMAccess.StateType.Eat, 4);
    }

    /// <summary>The starter dog out, lives left and nine strokes counted over all dogs: the tenth pays the first stroke reward.</summary>
    public static void BuildNearStrokeReward(Scene scene)
    {
        Build(1);
        var db = SaveData.instance!.oRMAccess!;
        foreach (var row in db.GetDataItemList((int)Kind.Cat))
            db.UpdateDataState((int)Kind.Cat, row.item_id, row.state03, (int)ORMAccess.StateType.Stroke, 0);
        db.UpdateDataState((int)Kind.Cat, 1, 0, (int)ORMAccess.StateType.Stroke, StrokeRewardAt - 1);
        // Strokes count only while lives are left.
        SaveData.instance!.data.chancePoint = 5;
    }

    /// <summary>The strokes over all dogs that pay the first stroke reward.</summary>
    public const int StrokeRewardAt = 10;

    /// <summary>Twelve dogs (2 to 13) out in a yard of twelve, and the starter dog owned but kept in.</summary>
    public static void BuildFull(Scene scene)
    {
        Build(Dogs);
        var db = SaveData.instance!.oRMAccess!;
        Own(db, Kind.Cat, Dogs + 1, 0, 0);
        db.UpdateDataItem((int)Kind.Cat, 1, 0, (int)ORMAccess.UseFlagType.Get);
    }

    /// <summary>The furnished yard with no dog out and coins for the second bed.</summary>
    public static void BuildShopping(Scene scene)
    {
        Build(0);
        var d = SaveData.instance!.data;
        d.coinNum = SecondBedPrice;
        // The header offers its shops once a first stage is cleared.
        if (d.stageStars.Count == 0) d.stageStars.Add(3);
    }

    public const int SecondBedPrice = 300;

    /// <summary>A first yard of one place with the starter dog out, and a second dog owned.</summary>
    public static void BuildSmall(Scene scene)
    {
        BuildFull(scene);
        var state = SaveData.instance!;
        state.oRMAccess!.UpdateDataItem((int)Kind.Cat, 1, 0, (int)ORMAccess.UseFlagType.Cage1);
        for (var dog = 2; dog <= Dogs + 1; dog++) state.oRMAccess!.UpdateDataItem((int)Kind.Cat, dog, 0, (int)ORMAccess.UseFlagType.Get);
        state.data.catCapacityCurrent = 1;
        state.data.diamondPoint = MorePlacePrice;
    }

    /// <summary>What one more place in the yard costs, in diamonds.</summary>
    public const int MorePlacePrice = 10;

    /// <summary>The starter dog out, 499 strokes counted since the last life went.</summary>
    public static void BuildTired(Scene scene)
    {
        Build(1);
        SaveData.instance!.data.strokeNum = Lumbra.Game.cats.CatManager.StrokeTiredNum - 1;
    }

    /// <summary>The starter dog out and no lives left.</summary>
    public static void BuildNoLives(Scene scene)
    {
        Build(1);
        SaveData.instance!.data.chancePoint = 0;
    }

    public const int LovingDog = 2;

    /// <summary>The title of a player past the stages after which a name is asked, with no name yet and no visit to the yard.</summary>
    public static void BuildUnnamed(Scene scene)
    {
        Map.MapHost.Seed(StageData.StageType);
        var state = SaveData.instance!;
        for (var stage = state.data.stageStars.Count + 1; stage <= UnnamedStages; stage++)
        {
            state.StageSave(0, stage, 3);
            state.data.stageStars.Add(3);
        }
        state.Save();
        TitleScene.Build(scene);
    }

    public const int UnnamedStages = 6;

    static void Build(int dogs)
    {
        SystemObject.Ensure();
        StateObject.Ensure();
        var state = SaveData.instance!;
        var db = state.oRMAccess!;
        // One transaction for the yard's rows: a write of its own each would wait for the disk every time.
        db.InTransaction(() =>
        {
            for (var dog = 1; dog <= Dogs; dog++)
                if (dog <= dogs) Own(db, Kind.Cat, dog, 0, 0);
                else if (db.GetDataItemOne((int)Kind.Cat, dog, 0) is not null) db.UpdateDataItem((int)Kind.Cat, dog, 0, (int)ORMAccess.UseFlagType.Get);
            foreach (var kind in Bought) Own(db, kind, 1, FurnitureNoPlace, FurnitureNoPlace);
        });
        state.data.catCapacityCurrent = Dogs;
        Prefs.SetInt(CageWindows.CatHelpFlagKey, 1);
        Prefs.SetInt(CageManager.CatTutorialFlagKey, 1);
        new GameObject("Into the yard").AddComponent<IntoTheYard>();
    }

    /// <summary>The yard is only itself under its own name: the host opens the real scene once the rows are in.</summary>
    sealed class IntoTheYard : Behaviour
    {
        protected override void Start() => Runtime.Current.Scenes.LoadScene(CageManager.SceneName);
    }

    /// <summary>The thing is owned and placed in the yard, whether the player had it already or not.</summary>
    static void Own(ORMAccess db, Kind kind, int item, int state01, int state02)
    {
        if (db.GetDataItemOne((int)kind, item, 0) is null)
            db.InsertDataItem((int)kind, item, state01, state02, 0, 0, 0, 0, 0, 0, 0, 0, (int)ORMAccess.UseFlagType.Cage1);
        else db.UpdateDataItem((int)kind, item, 0, (int)ORMAccess.UseFlagType.Cage1);
    }

    const int FurnitureNoPlace = Lumbra.Game.cats.furniture.FurnitureManager.NoPosition;
}
