using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The object of the first scene that survives every change: the application manager, the scene changer with
/// its fade and loading mark, and the touch-blocking filter. Made once per run; a second copy removes itself.
/// </summary>
public static class SystemObject
{
    public const string Name = "System";
    /// <summary>Above every screen and popup: the fade and the filter cover all.</summary>
    public const int TopDepth = 10000;
    /// <summary>Covers any letterboxed screen shape.</summary>
    static readonly Vector2 Everywhere = new(4000, 4000);

    /// <summary>The clip of each sound kind, in the order of the kinds.</summary>
    public static readonly (MainManager.SoundType type, string clip)[] Sounds =
    [
        (MainManager.SoundType.BookFlip, "se_book_flip"),
        (MainManager.SoundType.BuyItem, "se_buy_item"),
        (MainManager.SoundType.ClearBlock, "se_clear_block"),
        (MainManager.SoundType.Dialog, "se_dialog"),
        (MainManager.SoundType.GameOver, "se_game_over"),
        (MainManager.SoundType.GetDiamond, "se_get_diamond"),
        (MainManager.SoundType.GetExp, "se_get_exp"),
        (MainManager.SoundType.GetNewCat, "se_get_new_cat"),
        (MainManager.SoundType.HeartSound, "se_heart_sound"),
        (MainManager.SoundType.HinderCrush, "se_hinder_crush"),
        (MainManager.SoundType.LevelUp, "se_level_up"),
        (MainManager.SoundType.RestTouchBonus, "se_rest_touch_bonus"),
        (MainManager.SoundType.StageClear, "se_stage_clear"),
        (MainManager.SoundType.StageLockOpen, "se_stage_lock_open"),
        (MainManager.SoundType.StageOpen, "se_stage_open"),
        (MainManager.SoundType.Star, "se_star"),
        (MainManager.SoundType.TouchSound, "se_touch_sound"),
        (MainManager.SoundType.TouchToStart, "se_touch_to_start"),
        (MainManager.SoundType.Glass1, "se_glass1"),
        (MainManager.SoundType.Glass2, "se_glass2"),
        (MainManager.SoundType.Glass3, "se_glass3"),
        (MainManager.SoundType.Glass4, "se_glass4"),
    ];

    public static readonly (MainManager.BgmType type, string clip)[] Music =
    [
        (MainManager.BgmType.BgmMap, "bgm_map"),
        (MainManager.BgmType.BgmGame, "bgm_game"),
        (MainManager.BgmType.BgmNewGame, "bgm_newgame"),
    ];

    /// <summary>Makes the system object unless this run has one; call it from a scene builder.</summary>
    public static void Ensure()
    {
        if (SceneManager2.instance is null && GameObject.Find(Name) is null) Create();
    }

    public static GameObject Create()
    {
        var root = new GameObject(Name);
        EngineObject.DontDestroyOnLoad(root);
        var panel = root.AddComponent<Panel>();
        panel.Depth = TopDepth;

        var filter = Cover(root, "DisplayFillter", Color.Clear);
        var purchaseFilter = Cover(root, "PurchaseFillter", Color.Clear);
        purchaseFilter.SetActive(false);
        var fade = Cover(root, "Fade", Color.FromHex("#fffdf6"));
        var fadePanel = fade.AddComponent<Panel>();
        fadePanel.Depth = TopDepth + 1;
        var loading = LoadingMark(root);

        // The request factory and the game state come before the application manager, which starts on them.
        root.AddComponent<framework.identity.UserData>();
        root.AddComponent<framework.requests.JsonManager>();
        RunWiring.Connect();
        state.StateObject.Ensure();
        var main = root.AddComponent<MainManager>();
        if (state.SaveData.instance is { } record) record.mainManager = main;
        if (state.SaveData2.instance is { } classic) classic.mainManager = main;
        main.displayFillter = filter;
        main.purchaseFillter = purchaseFilter;
        main.infomanager = NoticeWindows.Make();
        platform.ads.AdObjects.Attach(root, main);
        filter.SetActive(false);
        var content = Runtime.Current.Content;
        Fill(main.soundList, (int)MainManager.SoundType.Max, Sounds, content);
        Fill(main.bgmList, Enum.GetValues<MainManager.BgmType>().Length, Music, content);

        var changer = root.AddComponent<SceneManager2>();
        changer.fadeSprite = fadePanel;
        changer.loading = loading;
        return root;
    }

    /// <summary>Where the wait mark turns while a scene loads: the lower right corner, over the fade.</summary>
    static readonly (float x, float y) LoadingAt = (196, -356);

    // The wait mark of a scene change: it turns over the fade from the request until the new scene has faded in.
    static GameObject LoadingMark(GameObject root)
    {
        var loading = new GameObject("Loading", root.Transform);
        loading.AddComponent<Panel>().Depth = TopDepth + 2;
        new Node(loading).Sprite(WaitMark, LoadingAt).GameObject.AddComponent<ProgressBar>();
        loading.SetActive(false);
        return loading;
    }

    /// <summary>The turning dots shown while something loads.</summary>
    public const string WaitMark = "wait_spinner";

    static GameObject Cover(GameObject root, string name, Color color)
    {
        var go = new GameObject(name, root.Transform);
        var fill = go.AddComponent<Fill>();
        fill.Size = Everywhere;
        fill.Color = color;
        go.AddComponent<BoxCollider>().Size = Everywhere;
        return go;
    }

    static void Fill<TKind>(List<AudioClip?> slots, int count, (TKind type, string clip)[] table, ContentStore content)
        where TKind : Enum
    {
        slots.Clear();
        for (var i = 0; i < count; i++) slots.Add(null);
        foreach (var (type, clip) in table) slots[Convert.ToInt32(type)] = content.GetClip(clip);
    }
}
