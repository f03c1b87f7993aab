using Lumbra.Engine;
using static Lumbra.Engine.EngineObject;
using Lumbra.Game.cats.room;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Tests.Cats;

/// <summary>
/// The yard of a player a few days in, for the windows' journeys and pictures: two grown dogs of full love besides
/// the starter, a baby, twenty cleared stages (level 10, past the mix's level), the help read and the tutorial done.
/// The host then opens the real yard.
/// </summary>
public static class YardWindowHost
{
    /// <summary>Cleared stages of three stars each: 60 stars, level 10.</summary>
    const int ClearedStages = 20;

    public static void BuildGrown(Scene scene)
    {
        SystemObject.Ensure();
        StateObject.Ensure();
        if (SaveData.instance is { oRMAccess: { IsOpen: true } db } s)
        {
            if (db.GetDataItemOne((int)ORMAccess.CategoryType.Cat, 2, 0) is null)
            {
                db.InsertDataItem(1, 2, 20, 20, 0, 100, 0, 0, 0, 0, 0, 0, (int)Use.Cage1);
                db.InsertDataItem(1, 4, 20, 20, 0, 100, 0, 0, 0, 0, 0, 0, (int)Use.Get);
                db.InsertDataItem(1, 2, 3, 1, 1, 60, 0, 0, 0, 0, 0, 0, (int)Use.Get);
                db.UpdateName(1, 2, 0, "Momo");
                db.UpdateName(1, 4, 0, "Kuro");
                // Only the new rows are read in: a running mix keeps the time the start has taken off it.
                s.LoadUserCat();
                s.LoadCouplingCat();
            }
            for (var stage = s.data.stageStars.Count + 1; stage <= ClearedStages; stage++)
            {
                s.StageSave(0, stage, 3);
                s.data.stageStars.Add(3);
            }
            s.data.userName = "Hana";
            // Past the first starts, when the header offers its help instead of the visit button.
            s.data.loginTotal = Math.Max(s.data.loginTotal, 10);
            s.SetLevelFromStar(true);
            s.data.catCapacityCurrent = Math.Max(s.data.catCapacityCurrent, 3);
        }
        Prefs.SetInt(NameInputWindow.AlreadyNameInputFlag_SaveKey, 1);
        // The name goes up with the status, as when the player names the house.
        MainManager.instance?.InitUserStatus();
        Prefs.SetInt(CageWindows.CatHelpFlagKey, 1);
        Prefs.SetInt(CageManager.CatTutorialFlagKey, 1);
        new GameObject("Into the yard").AddComponent<IntoTheYard>();
    }

    /// <summary>The same yard past the first day: the header counts no sale offer down.</summary>
    public static void BuildGrownQuiet(Scene scene)
    {
        BuildGrown(scene);
        SaveData.instance!.data.firstPlayTimer = 0;
    }

    /// <summary>The same yard with its five places for babies taken.</summary>
    public static void BuildFullNursery(Scene scene)
    {
        if (SaveData.instance is { oRMAccess: { IsOpen: true } db } s && db.GetDataItemOne(1, 3, 0) is null)
            for (var dog = 3; dog <= 6; dog++) db.InsertDataItem(1, dog, 0, 0, 0, 50, 0, 0, 0, 0, 0, 0, (int)Use.Get);
        BuildGrown(scene);
        SaveData.instance?.LoadUserCat();
    }

    /// <summary>
    /// The same yard with the Chihuahua (got for diamonds in the shop) marked as a dog the list itself sells, so
    /// that its locked icon offers it.
    /// </summary>
    public static void BuildDogForSale(Scene scene)
    {
        BuildGrown(scene);
        if (SaveData.instance?.SearchCat(DogForSale) is { } dog) dog.stage_no = (int)ORMAccessMst.SpecialStageNo.Purchase;
    }

    public const int DogForSale = 5;

    /// <summary>The yard as a new dog has just been handed over: the announcement shows once the yard is up.</summary>
    public static void BuildNewDog(Scene scene)
    {
        BuildGrown(scene);
        var announcer = new GameObject("Announcer");
        DontDestroyOnLoad(announcer);
        announcer.AddComponent<Announcer>();
    }

    sealed class IntoTheYard : Behaviour
    {
        protected override void Start() => Runtime.Current.Scenes.LoadScene(CageManager.SceneName);
    }

    sealed class Announcer : Behaviour
    {
        protected override void Update()
        {
            if (FindObjectOfType<Lumbra.Game.cats.UnlockManager>() is not { } unlock) return;
            unlock.UnlockCat(2);
            Destroy(GameObject);
        }
    }
}
