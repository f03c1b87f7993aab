using Lumbra.Engine;
using Lumbra.Game.cats;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Tests.Cats;

/// <summary>
/// A plain yard that hosts the yard's windows for journeys and pictures: the header, a dog button and a visit
/// button over grass, the dogs it shows being the rows placed in the yard. Its fixtures give the player what a
/// long game would have (more dogs, full love, a level).
/// </summary>
public sealed class YardWindowHost : Behaviour, ICageRoom
{
    public const string SceneName = "YardWindowHost";
    const int CagePlaces = 12;
    static readonly Color Grass = Color.FromHex("#8fd35c");

    public YardWindows? windows;
    MessageWindow? notice;
    readonly List<(int catNo, int identityNo)> shown = [];

    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(SceneName);
        var ground = root.Child("Grass").GameObject.AddComponent<Fill>();
        ground.Size = new System.Numerics.Vector2(Look.Everywhere, Look.Everywhere);
        ground.Color = Grass;
        var host = root.GameObject.AddComponent<YardWindowHost>();
        var header = HeaderView.Make(root);
        host.windows = YardWindows.Build(root, host, header, NameInputLayout.Make(root, catName: true), NameInputLayout.Make(root, catName: true, babyCat: true));
        root.Button(Tone.Second, new("わんこ", "Dogs"), (61, -318), (150, 60)).Sends(host, nameof(OpenList));
        root.Button(Tone.Second, new("おでかけ", "Visit"), (-120, -318), (150, 60)).Sends(host.windows.Visit, nameof(VisitManager.OpenVisitWindow));
        host.notice = Lumbra.Game.kit.Kit.Window(root, new("おしらせ", "Notice"), (400, 320), _ => { });
        host.notice.textMesh = YardParts.Value(host.notice.window!, (0, 10), (340, 140), 22);
        host.LoadShown();
    }

    /// <summary>Two grown dogs of full love besides the starter, a baby, a level past the mix gate and stage results.</summary>
    public static void BuildGrown(Scene scene)
    {
        if (SaveData.instance is { oRMAccess: { IsOpen: true } db } s)
        {
            if (db.GetDataItemOne((int)ORMAccess.CategoryType.Cat, 2, 0) is null)
            {
                db.InsertDataItem(1, 2, 20, 20, 0, 100, 0, 0, 0, 0, 0, 0, (int)Use.Cage1);
                db.InsertDataItem(1, 4, 20, 20, 0, 100, 0, 0, 0, 0, 0, 0, (int)Use.Get);
                db.InsertDataItem(1, 2, 3, 1, 1, 60, 0, 0, 0, 0, 0, 0, (int)Use.Get);
                db.UpdateName(1, 2, 0, "Momo");
                db.UpdateName(1, 4, 0, "Kuro");
            }
            // Twelve cleared stages of three stars: level 6, past the mix's level.
            for (var stage = s.data.stageStars.Count + 1; stage <= 12; stage++)
            {
                s.StageSave(0, stage, 3);
                s.data.stageStars.Add(3);
            }
            s.SetLevelFromStar(true);
            s.LoadUserCat();
            s.LoadCouplingCat();
        }
        Prefs.SetInt("CatTutorialKey", 1);
        Build(scene);
    }

    /// <summary>The yard as a new dog has just been handed over: the announcement shows.</summary>
    public static void BuildNewDog(Scene scene)
    {
        BuildGrown(scene);
        FindObjectOfType<YardWindowHost>()!.windows!.Unlock.UnlockCat(2);
    }

    void LoadShown()
    {
        shown.Clear();
        foreach (var row in SaveData.instance?.tbl_user_catList ?? [])
            if (row.use_flag == (int)Use.Cage1 && shown.Count < CagePlaces) shown.Add((row.item_id, row.state03));
        catNum = shown.Count;
    }

    public void OpenList() => windows?.List.Open();

    public bool ChangeCatAtlas(int catNo, int identityNo, float scale)
    {
        if (SaveData.instance is not { } s) return false;
        var inYard = shown.Contains((catNo, identityNo));
        if (!inYard && shown.Count >= CagePlaces) return false;
        s.UpdateItemUseFlag((int)ORMAccess.CategoryType.Cat, catNo, identityNo, (int)(inYard ? Use.Get : Use.Cage1));
        LoadShown();
        return true;
    }

    public void OpenCatOverWindow(string text)
    {
        if (notice is null) return;
        notice.text = text;
        notice.Open();
    }

    public void DispCatOpenDescription(string text, bool buyButtons) => OpenCatOverWindow(text);

    public void BabyCatMaxOpenDescription(string text) => OpenCatOverWindow(text);

    public bool CatTutorialFlag => Prefs.GetInt("CatTutorialKey") == 1;

    public bool HelpSeen => true;

    public IEnumerable<(int catNo, int identityNo)> ShownCats => shown;

    public void HideCat(int catNo, int identityNo) => shown.Remove((catNo, identityNo));

    public int catNum { get; set; }

    public bool MenuOpen => false;

    public void CheckCatDisp() => LoadShown();

    public void OpenCatStatusWindow(CatIcon icon) => windows?.OpenCatStatusWindow(icon);
}
