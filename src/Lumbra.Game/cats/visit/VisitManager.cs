/*
 * Takes the player from the visit button to a friend's yard and back. LoadVisitList fetches the
 * houses and builds a button for each; SelectHouse or SetVisitCage then requests one room, and its
 * reply stores the room, switches VisitMode on and reloads the yard scene. The state of the visit
 * is static, so the VisitManager started by that reload finds it. Start then sets up the header,
 * the meter and the first-visit hint from it. SetVisitReturnCage switches VisitMode off and
 * reloads the same scene.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>
/// Visits to friends' yards: the list of houses, the visited room (the yard reloads showing it), the way home,
/// and the friend meter that strokes and meals on a friend's dogs fill; a full meter pays one life, once a visit
/// and three times a day.
/// </summary>
public sealed partial class VisitManager : Behaviour
{
    /// <summary>
    /// The points of a full meter. Strokes of 100 and meals of 200 may be mixed: six strokes and
    /// two meals also make 1000.
    /// </summary>
    public const float FriendStrokeValueMax = 1000f;
    /// <summary>
    /// Houses side by side in one line of the list.
    /// </summary>
    public const int Row = 2;
    public const float DistanceX = 180f, DistanceY = 180f;
    public const string VisitFirstFlagKey = "VisitFirstFlagKey";
    public const string VisitActionCategory = "103", LifeActionCategory = "104";
    const int StrokeValue = 100, EatValue = 200, NewUserLockLevel = 20;

    public enum StrokeType { Stroke = 0, Eat = 1 }

    /// <summary>
    /// These values must outlive the scene reload between choosing a house and showing its yard, so
    /// they are not kept on the component.
    /// </summary>
    static readonly RunScoped<bool> visitMode = new(false);
    static readonly RunScoped<UserOuchiInfo?> room = new(() => null);
    static readonly RunScoped<long> userId = new(-1);
    static readonly RunScoped<string> friendName = new("");
    static readonly RunScoped<float> strokeValue = new(0);
    static readonly RunScoped<bool> heartGet = new(false);

    /// <summary>The yard shows a friend's room.</summary>
    public static bool VisitMode { get => visitMode.Value; set => visitMode.Value = value; }
    public static UserOuchiInfo? userOuchiInfo { get => room.Value; set => room.Value = value; }
    public static long UserId { get => userId.Value; set => userId.Value = value; }
    public static string FriendName { get => friendName.Value; set => friendName.Value = value; }
    public static float FriendStrokeValue { get => strokeValue.Value; set => strokeValue.Value = value; }
    public static bool FriendHeartGet { get => heartGet.Value; set => heartGet.Value = value; }

    public static bool VisitFirstFlag
    {
        // Kept in the preferences, so the hint stays seen in later runs; a missing key does not
        // read as 1.
        get => Prefs.GetInt(VisitFirstFlagKey) == 1;
        set
        {
            // Setting false does nothing, so a hint once seen cannot be unmarked through this
            // property.
            if (value) Prefs.SetInt(VisitFirstFlagKey, 1);
        }
    }

    /// <summary>
    /// Null while no save is loaded; the patterns in Start then fail, which hides the meter and the
    /// lock.
    /// </summary>
    static SaveData.Data? Record => SaveData.instance?.data;

    /// <summary>The friend's piece of a furniture kind, or none (the yard keeps its own default then).</summary>
    public static Item? GetItemInfo(int category) => userOuchiInfo is not { } r ? null : (ORMAccess.CategoryType)category switch
    {
        ORMAccess.CategoryType.Bed => r.house,
        ORMAccess.CategoryType.Bowl => r.bowl,
        ORMAccess.CategoryType.Pool => r.trimmer,
        ORMAccess.CategoryType.Ground => r.floor,
        ORMAccess.CategoryType.Toy => r.dangle,
        ORMAccess.CategoryType.Food => r.food,
        ORMAccess.CategoryType.BackGround => r.wall,
        ORMAccess.CategoryType.Fence => r.window,
        ORMAccess.CategoryType.Hurdle => r.mat,
        _ => null,
    };

    public MessageWindow? visitWindow, visitErrorWindow, visitDesWindow, getItemWindow;
    public Label? friendNameLabel, getItemName, visitWindowTitleLabel, visitWindowNotesLabel, visitDesWindowTitleLabel;
    /// <summary>What grows while the won heart flies to the item popup.</summary>
    public GameObject? friendHeartScale;
    public GameObject? friendHeader, fliendMeterAndHeartObject, friendHeartMeterObject, levelLockSprite, friendHeartParticle;
    public SpriteView? friendStrokeMeterSprite, friendHeartSprite, getItemSprite;
    /// <summary>Makes one house button at a place in the list; the layout provides it.</summary>
    public Func<(float x, float y), VisitUserButton>? houseFactory;
    /// <summary>
    /// Height of the first line of houses; later lines go down from it.
    /// </summary>
    public float houseStartY;
    public readonly List<VisitUserButton> visitUserButtonList = [];
    /// <summary>
    /// Each is true while its request is under way and blocks a second one. Every path through a
    /// reply must clear it, or the button stays dead.
    /// </summary>
    public bool visitUserLoad, visitLoad;
    public VisitUser? visitUser;

    protected override void Start()
    {
        if (friendNameLabel is not null) friendNameLabel.Text = FriendName;
        friendHeader?.SetActive(VisitMode);
        var record = Record;
        // Once the day's lives from friends are used up, a visit shows no meter.
        fliendMeterAndHeartObject?.SetActive(VisitMode && record is { friendStrokeGetNum: < SaveData.FriendStrokeGetNumMax });
        levelLockSprite?.SetActive(record is { newUser: 1, level: <= NewUserLockLevel });
        // The hint needs a first visit, no life won from friends so far and a window to show it
        // in. Without the window the flag stays unset, so the hint can still come later.
        if (!VisitFirstFlag && VisitMode && record is { friendStrokeGetNum: <= 0 } && visitDesWindow is not null)
        {
            VisitFirstFlag = true;
            visitDesWindow.text = new Text("お友達のわんこをなでると\nハートがもらえるよ！", "You receive a life when you pat a friend's dog!").Current;
            visitDesWindow.Open();
        }
    }

    /// <summary>The yard's visit button: asks for the houses, once at a time.</summary>
    public void OpenVisitWindow()
    {
        if (visitWindow is { openFlag: true } || visitUserLoad) return;
        LoadVisitList();
    }

    /// <summary>Asks the server for the houses that may be visited.</summary>
    public void LoadVisitList()
    {
        // Set before the request goes out, so a quick second tap finds it already true.
        visitUserLoad = true;
        StateLinks.Post(framework.server.URL.LoadOuchiUserList, [("device_id", StateLinks.DeviceId)], LoadVisitListSuccess, LoadVisitListFailure);
    }

    void LoadVisitListSuccess(IStateReply reply)
    {
        var list = reply.Read<VisitUser>();
        // An unreadable reply, a missing list and an empty list all end as a failure, so the
        // window never opens without houses to list.
        if (list?.userList is not { Count: > 0 } houses)
        {
            LoadVisitListFailure();
            return;
        }
        visitUser = list;
        // The buttons of the last list go first, or reopening would stack new ones on top of them.
        // A failed request returns before this and leaves the old list in place.
        foreach (var old in visitUserButtonList) Destroy(old.GameObject);
        visitUserButtonList.Clear();
        SetText(visitWindowTitleLabel, new Text("お家選択", "House Select"));
        SetText(visitWindowNotesLabel, new Text("1日3人までハートがもらえるよ！", "You can receive life from upto 3 people each day!"));
        if (visitWindow is not null)
        {
            visitWindow.text = new Text("どのお家に遊びに行きますか？", "Please select house.").Current;
            visitWindow.Open();
        }
        visitUserLoad = false;
        // Without a factory the window still opens, but no buttons are made.
        for (var i = 0; i < houses.Count && houseFactory is not null; i++)
        {
            // Two columns centred on x = 0, filled left to right and then downwards. House 0 lands
            // at (-90, houseStartY); for house 3, 3 % 2 = 1 gives x = 90 and 3 / 2 = 1 gives y =
            // houseStartY - 180.
            var house = houseFactory((i % Row * DistanceX - DistanceX / 2, houseStartY - i / Row * DistanceY));
            house.GameObject.Name = "VisitUserButton " + i;
            house.visitManager = this;
            house.Set(houses[i]);
            visitUserButtonList.Add(house);
        }
        Log.Info("訪問List取得成功");
    }

    /// <summary>
    /// Also called by the success handler for an unusable list, so it has to clear the flag itself.
    /// </summary>
    void LoadVisitListFailure()
    {
        visitUserLoad = false;
        NetworkError();
        Log.Info("訪問List取得失敗");
    }

    void NetworkError()
    {
        if (visitErrorWindow is null) return;
        visitErrorWindow.text = new Text("通信エラーです。", "Network Error.").Current;
        visitErrorWindow.Open();
    }

    /// <summary>A tap on a house: its room loads, one request at a time; the name shown is that of the house asked for.</summary>
    public void SelectHouse(VisitUserButton house)
    {
        if (visitLoad) return;
        visitLoad = true;
        // Stored before the reply because Start writes FriendName into the header after the
        // reload, when this button may be gone.
        FriendName = house.userName?.Text ?? "";
        LoadUserOuchiInfo(house.userId);
    }

    /// <summary>
    /// Visits a house by its id alone and leaves FriendName untouched. It shares visitLoad with
    /// SelectHouse, so the two cannot load at once.
    /// </summary>
    public void SetVisitCage(long id)
    {
        if (visitLoad) return;
        visitLoad = true;
        LoadUserOuchiInfo(id);
    }

    void LoadUserOuchiInfo(long id)
    {
        // Kept beyond the request, as LogAction reports it both for the visit and for a life won
        // later.
        UserId = id;
        StateLinks.Post(framework.server.URL.LoadUserOuchiInfo,
            [("device_id", StateLinks.DeviceId), ("ouchi_user_id", id.ToString(CultureInfo.InvariantCulture))],
            LoadUserOuchiInfoSuccess, LoadUserOuchiInfoFailure);
    }

    void LoadUserOuchiInfoSuccess(IStateReply reply)
    {
        visitLoad = false;
        userOuchiInfo = reply.Read<UserOuchiInfo>();
        // A reply that cannot be read as a room counts as a failure, and VisitMode is left as it
        // was.
        if (userOuchiInfo is null)
        {
            LoadUserOuchiInfoFailure();
            return;
        }
        // The new state must be in place before Load, because the next Start reads it. RoomUpload
        // took its own copy of VisitMode when the old yard started, so switching it here does not
        // stop the player's yard from being published on leaving.
        VisitMode = true;
        // Each visit starts with an empty meter and may pay its own life; the day's limit is
        // counted separately in the save.
        FriendStrokeValue = 0;
        FriendHeartGet = false;
        LogAction(VisitActionCategory);
        SceneManager2.instance?.Load(SaveData.CageSceneName);
        Log.Info("訪問Load成功");
    }

    void LoadUserOuchiInfoFailure()
    {
        visitLoad = false;
        // Drops the room, so GetItemInfo returns null for every kind.
        userOuchiInfo = null;
        NetworkError();
        Log.Info("訪問Load失敗");
    }

    /// <summary>The way home: the player's own yard again.</summary>
    public void SetVisitReturnCage()
    {
        // Changed before the reload so that the yard starts as the player's own. The friend's yard
        // being left is still not published, since RoomUpload fixed that choice at its start.
        VisitMode = false;
        SceneManager2.instance?.Load(SaveData.CageSceneName);
    }

    /// <summary>
    /// Reports the counts as they stand at the call, so a won life must be added first to appear in
    /// them. Without a save both are sent as 0, and no callback handles the reply.
    /// </summary>
    static void LogAction(string category)
    {
        var record = Record;
        StateLinks.Post(framework.server.URL.InsertUserAction,
        [
            ("device_id", StateLinks.DeviceId),
            ("action_state01", UserId.ToString(CultureInfo.InvariantCulture)),
            ("action_state02", (record?.chancePoint ?? 0).ToString(CultureInfo.InvariantCulture)),
            ("action_state03", (record?.friendStrokeGetNum ?? 0).ToString(CultureInfo.InvariantCulture)),
            ("action_category", category),
            ("app_ver", SaveData.AppVer),
        ], null, null);
    }
}
