using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>
/// The main map screen: the page of the world under the header, the page buttons and the star total, the places
/// for the other entries of the map, the ready window and the map's one-time notices.
/// </summary>
public static class MapScene
{
    const int ControlsDepth = Look.WindowDepth - 200;
    const int FilterDepth = Look.WindowDepth - 50;
    static readonly (float x, float y) StarsAt = (0, MapEntries.PageButtonY);
    static readonly (float w, float h) StarsSize = (120, 40);

    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        var camera = ScreenCamera.Make();
        Node root = new GameObject(StageSelectManager.SceneName);
        var map = root.GameObject.AddComponent<StageSelectManager>();
        platform.DevicePlatform.PlaceOnMap(root.GameObject);
        Node controls = root.Child("Controls");
        controls.GameObject.AddComponent<Panel>().Depth = ControlsDepth;
        PageButtons(controls, map);
        Stars(controls, map);
        map.bonusRewardVideo = BonusTag(controls);
        cats.room.YardEntry.Make(controls);
        ProfileMenu.AttachSettings(root, MapEntries.Slot(controls, MapEntry.Settings), MapEntries.RoundSize);
        map.header = HeaderView.Make(root);
        map.heart = map.header.GetComponentInChildren<Heart>();
        map.noLifeWindow = map.header.noLifeWindow;
        map.lifePointBuyButton = map.header.lifePointBuyButton;
        map.itemPackManager = root.GameObject.GetComponentInChildren<economy.ItemPackManager>(includeInactive: true);
        ReadyWindowView.Make(root, map);
        UnlockWindowView.Make(root, map);
        MapEventViews.Make(root, controls, map);
        RivalWindowView.Make(root, map);
        var freeLife = FreeLifeMeterView.Make(root, controls);
        freeLife.itempackButton = map.header.saleButton;
        map.NewItemInfo = MapWindows.NewItems(root);
        economy.CalendarView.Make(root);
        races.RankingWiring.Map(root, controls, map);
        map.animeFilter = Filter(root);
        // The entries that nothing asks for on arrival are built in the frames after the first, under the fade-in.
        MapLateBuild.Queue(root,
            () => platform.ads.AdButtons.Map(controls),
            () => freeLife.rouletIcon = economy.WheelView.Make(root, controls).rouletteButtonObject,
            () => economy.PresentsView.Make(root, controls),
            () => economy.ScratchView.Make(root, controls),
            () => challenge.ChallengePanelView.Make(root, controls, map),
            () => races.party.PartyLobbyView.Make(root, controls),
            () => races.partyevent.PartyLobbyView.Make(root, controls, map),
            () => map.unlockManager = cats.UnlockView.Make(root));
        TouchParticle.Place(root, camera);
    }

    static void PageButtons(Node controls, StageSelectManager map)
    {
        map.prevWorldButton = Round(controls, "arrow_left", (-206, MapEntries.PageButtonY), map, nameof(StageSelectManager.SetPrevWorld));
        map.nextWorldButton = Round(controls, "arrow_right", (206, MapEntries.PageButtonY), map, nameof(StageSelectManager.SetNextWorld));
    }

    /// <summary>A round button that sends one message to the map and then reloads the map.</summary>
    static GameObject Round(Node parent, string icon, (float x, float y) at, StageSelectManager map, string method)
    {
        var node = parent.Child("Page " + icon, at);
        var back = node.Sprite("button_round_blue", size: (MapEntries.RoundSize, MapEntries.RoundSize));
        back.Depth = 1;
        node.Sprite(icon, size: (34, 34)).Depth = 2;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(MapEntries.RoundSize, MapEntries.RoundSize);
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(map.GameObject, method, ""));
        tap.nextSceneName = StageSelectManager.SceneName;
        return node.GameObject;
    }

    static void Stars(Node controls, StageSelectManager map)
    {
        var pill = controls.Child("Stars", StarsAt);
        pill.Sprite("counter_pill", size: StarsSize).Depth = 1;
        // The advert strip keeps clear of what takes a tap; so it keeps clear of the star total too.
        pill.GameObject.AddComponent<BoxCollider>().Size = new Vector2(StarsSize.w, StarsSize.h);
        pill.Sprite("star_on", (-40, 0), (30, 30)).Depth = 2;
        map.stageStarNum = pill.Label("0", (12, 0), (70, 30), TextLook.OnPaper, 20);
        map.stageStarNum.Depth = 3;
        map.stageStarNum.Alignment = TextAlignment.Right;
    }

    static readonly (float w, float h) BonusSize = (180, 28);
    /// <summary>Just above the star total: between the group and rival entries, and under the party event's time.</summary>
    public const float BonusGap = 2f;
    public static (float x, float y, float w, float h) BonusBox => (StarsAt.x, StarsAt.y + StarsSize.h / 2 + BonusSize.h / 2 + BonusGap, BonusSize.w, BonusSize.h);

    /// <summary>The word, over the star total, that a cleared stage's coins can be raised by a video today.</summary>
    static GameObject BonusTag(Node controls)
    {
        var tag = controls.Child("Video bonus", (BonusBox.x, BonusBox.y));
        tag.Sprite("counter_pill", size: BonusSize).Depth = 1;
        // Kept clear by the advert strip, as the star total is.
        tag.GameObject.AddComponent<BoxCollider>().Size = new Vector2(BonusSize.w, BonusSize.h);
        tag.Sprite("coin", (-BonusSize.w / 2 + 16, 0), (20, 20)).Depth = 2;
        var words = tag.Label(new("動画でコインアップ", "Video coin bonus"), (12, 0), (BonusSize.w - 40, 24), TextLook.OnPaper, 14);
        words.Depth = 3;
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }

    // Swallows every tap while the unlock motion, the heart's flight or a page change runs.
    internal static GameObject Filter(Node root)
    {
        var node = root.Child("Filter");
        node.GameObject.AddComponent<Panel>().Depth = FilterDepth;
        var fill = node.GameObject.AddComponent<Fill>();
        fill.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        fill.Color = Color.White.WithAlpha(0);
        node.GameObject.AddComponent<BoxCollider>().Size = fill.Size;
        node.GameObject.SetActive(false);
        return node.GameObject;
    }
}
