/*
 * Runs the rival event from the saved timer and rival list. Update shows the time left and refills
 * the rows when their data changes, and hides the icon and closes the list at zero. A chest goes
 * from OpenConfirmationWindow, which sets selectNum, through PlayVideo to GetMediationReward,
 * which pays the rewards, marks the rival and saves the list. Opening the last chest sets the
 * timer to zero, so the event ends by the same path as when time runs out.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.platform.ads;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;
using RivalUser = Lumbra.Game.economy.LoginBonus.LoginBonusFlag.RivalUser;

namespace Lumbra.Game.races;

/// <summary>
/// The rival event on the map: up to three rivals, each standing at a stage ahead of the player with a chest that
/// opens, by a rewarded video, once the player has got that far. The button shows the time left; the event ends
/// when the time runs out or every chest is open.
/// </summary>
public sealed class RivalEventManager : Behaviour
{
    public const int Rows = 3;
    const string ActionCategory = "125";

    /// <summary>
    /// Read through instance, which gives null once the manager is no longer alive, so callers need
    /// only a null check.
    /// </summary>
    static readonly RunScoped<RivalEventManager?> live = new((RivalEventManager?)null);

    /// <summary>The live rival event of the map; the daily check reaches it to start the event and open its list.</summary>
    public static RivalEventManager? instance { get => live.Value is { } m && IsAlive(m) ? m : null; set => live.Value = value; }

    /// <summary>
    /// Stays null until LoadRivalList runs with time on the timer.
    /// </summary>
    public List<RivalUser>? rivalList;
    /// <summary>
    /// Zero-based place in rivalList, one less than the row number in the chest's message and
    /// picture name.
    /// </summary>
    public int selectNum;
    public GameObject? rivalIcon, noticeIcon;
    public Label? timer;
    public MessageWindow? rivalListWindow, confirmationWindow, getWindow, loadWindow;
    public RivalIndex? rival_1Index, rival_2Index, rival_3Index;
    /// <summary>
    /// The elements start as null; both arrays must be filled before OpenConfirmationWindow reads
    /// them.
    /// </summary>
    public RewardSlot[] slots = new RewardSlot[Rows], copySlots = new RewardSlot[Rows];
    public SpriteView? geItemIcon1 => slots[0]?.icon;
    public SpriteView? geItemIcon2 => slots[1]?.icon;
    public SpriteView? geItemIcon3 => slots[2]?.icon;
    public Label? geItemNumLabel1 => slots[0]?.num;
    public Label? geItemNumLabel2 => slots[1]?.num;
    public Label? geItemNumLabel3 => slots[2]?.num;
    public SpriteView? geItemIcon1_2 => copySlots[0]?.icon;
    public SpriteView? geItemIcon2_2 => copySlots[1]?.icon;
    public SpriteView? geItemIcon3_2 => copySlots[2]?.icon;
    public Label? geItemNumLabel1_2 => copySlots[0]?.num;
    public Label? geItemNumLabel2_2 => copySlots[1]?.num;
    public Label? geItemNumLabel3_2 => copySlots[2]?.num;
    public SpriteView? boxImage, boxImage2;
    public GameObject? movieButton, noMovieButton;

    /// <summary>A reward's icon and its count; the confirmation shows three, the reward window their copy.</summary>
    public sealed class RewardSlot
    {
        public SpriteView? icon;
        public Label? num;
    }

    static SaveData.Data? Record => SaveData.instance?.data;

    RivalIndex?[] Indexes => [rival_1Index, rival_2Index, rival_3Index];

    /// <summary>
    /// State 1 is a rival still ahead, 2 a chest ready to open, 3 an opened one; row 2 when opened
    /// gives "TreasureChest_2_3".
    /// </summary>
    static string Chest(int row, int state) => "TreasureChest_" + row.ToString(CultureInfo.InvariantCulture) + "_" + state.ToString(CultureInfo.InvariantCulture);

    protected override void Start() => LoadRivalList();

    public void LoadRivalList()
    {
        instance = this;
        // With no time left the stored list is not read and rivalList keeps what it had.
        if ((Record?.rivalChallengeTimer ?? 0) > 0) rivalList = LoginBonus.DeserializeRivalList();
    }

    public void OpenRivalList() => rivalListWindow?.Open();

    protected override void Update()
    {
        var left = Record?.rivalChallengeTimer ?? 0;
        if (left > 0)
        {
            Shown.Active(rivalIcon, true);
            Shown.Set(timer, Shown.HoursMinutesSeconds(left));
        }
        if (rivalList is { } list) FillRows(list);
        // At zero only the list window is closed, so the reward window opened for the last chest
        // stays up.
        if (left > 0) return;
        Shown.Active(rivalIcon, false);
        rivalListWindow?.Close();
    }

    /// <summary>What the rows were last filled from: they are filled again only when it changes, not every frame.</summary>
    (List<RivalUser>? list, int stages, int earned, bool japanese) filledFrom;

    void FillRows(List<RivalUser> list)
    {
        var stages = Record?.stageStars.Count ?? 0;
        // One bit for each opened chest: the first and third give 1 + 4 = 5. The flags change
        // inside the same list object, so comparing the list alone would miss an opened chest.
        var earned = 0;
        for (var i = 0; i < Math.Min(Rows, list.Count); i++)
            if (list[i].getFlag) earned |= 1 << i;
        // The list is compared by reference, the other three by value.
        var from = (list, stages, earned, MainManager.Japanese(false));
        if (from == filledFrom) return;
        filledFrom = from;
        var ready = false;
        var rows = Indexes;
        for (var i = 0; i < Math.Min(Rows, list.Count); i++)
        {
            if (rows[i] is not { } row) continue;
            var rival = list[i];
            var fields = rival.profile.Split('_');
            // The avatar number is the second field of the profile, so "a_7" gives 7; a missing or
            // unreadable field gives the default avatar.
            var avatar = fields.Length > 1 && int.TryParse(fields[1], CultureInfo.InvariantCulture, out var n) ? n : MyPage.DefaultAvatar;
            Shown.Sprite(row.avatarsprite, MyPage.AvatarSprite(avatar));
            Shown.Set(row.userName, rival.user_name);
            int state;
            // With 12 stages cleared and a rival at 15 the row says 3 more stages; at exactly 15
            // the rival counts as reached. Distance is tested before getFlag.
            if (stages < rival.current_stage)
            {
                var more = (rival.current_stage - stages).ToString(CultureInfo.InvariantCulture);
                Shown.Set(row.stageNum, new Text("あと\n" + more + "Stage", more + "\nmore stages"));
                state = 1;
            }
            else if (rival.getFlag)
            {
                Shown.Set(row.stageNum, new Text("獲得済み", "This has already been earned"));
                state = 3;
            }
            else
            {
                Shown.Set(row.stageNum, new Text("獲得できます", "You can earn"));
                state = 2;
                ready = true;
            }
            // An opened chest can still be tapped, to look at its rewards; one not yet reached
            // cannot.
            if (row.collider is not null) row.collider.Enabled = state != 1;
            Shown.Sprite(row.buttonsprite, Chest(i + 1, state));
        }
        Shown.Active(noticeIcon, ready);
    }

    /// <summary>The chest of row <paramref name="row"/> ("1" to "3"): its rewards and the way to open it.</summary>
    public void OpenConfirmationWindow(string row)
    {
        // Text that is no number, a row outside 1 to 3, or a row beyond the list leaves the window
        // and selectNum untouched.
        if (!int.TryParse(row, CultureInfo.InvariantCulture, out var n) || n is < 1 or > Rows || rivalList is not { } list || n > list.Count) return;
        selectNum = n - 1;
        var rewards = list[selectNum].incentive_list;
        // Maps each slot to a reward index, null hiding the slot: two rewards go to the second and
        // third slots, a single one to the first.
        int?[] shown = rewards.Count switch
        {
            3 => [0, 1, 2],
            2 => [null, 0, 1],
            1 => [0, null, null],
            _ => [],
        };
        for (var i = 0; i < shown.Length; i++)
        {
            var slot = slots[i];
            Shown.Active(slot.icon?.GameObject.Transform.Parent?.GameObject, shown[i] is not null);
            if (shown[i] is not { } r) continue;
            BuyDiamondWindow.SetSpriteName(slot.icon, (BuyDiamondWindow.Category)rewards[r].incentive_type, 0);
            Shown.Set(slot.num, "x" + rewards[r].incentive_volume.ToString(CultureInfo.InvariantCulture));
        }
        Shown.Sprite(boxImage, Chest(n, 3));
        Shown.Sprite(boxImage2, Chest(n, 3));
        var opened = list[selectNum].getFlag;
        Shown.Active(movieButton, !opened);
        Shown.Active(noMovieButton, opened);
        // Has to follow the filling of slots, since the reward window's slots are copied from what
        // was just set there.
        for (var i = 0; i < Rows; i++) Copy(slots[i], copySlots[i]);
        confirmationWindow?.Open();
    }

    static void Copy(RewardSlot from, RewardSlot to)
    {
        // Takes over the parent's own active flag, so a slot hidden in the confirmation is hidden
        // in the copy too.
        Shown.Active(to.icon?.GameObject.Transform.Parent?.GameObject, from.icon?.GameObject.Transform.Parent?.GameObject.ActiveSelf ?? false);
        if (from.icon is not null && to.icon is not null) to.icon.SpriteName = from.icon.SpriteName;
        Shown.Set(to.num, from.num?.Text ?? "");
    }

    /// <summary>The video button: the chest opens only when the video was watched to the end.</summary>
    public void PlayVideo()
    {
        if (AdmobVideoMediationManager.instance is not { } video) return;
        // The reward action is set before Show, so it is in place when the video ends.
        video.SetAction(GetMediationReward);
        video.Show();
    }

    public void GetMediationReward()
    {
        if (rivalList is not { } list || selectNum < 0 || selectNum >= list.Count) return;
        var rival = list[selectNum];
        // A chest already marked pays nothing, so a repeated call cannot grant the rewards twice.
        if (rival.getFlag) return;
        foreach (var reward in rival.incentive_list)
            BuyDiamondWindow.GetItem((BuyDiamondWindow.Category)reward.incentive_type, 0, reward.incentive_volume, 0, true);
        // The flag is set before the check for the last chest and before saving, as both rely on
        // it.
        rival.getFlag = true;
        if (list.All(r => r.getFlag) && Record is { } d) d.rivalChallengeTimer = 0;
        LoginBonus.SerializeRivalList(list);
        getWindow?.Open();
        confirmationWindow?.Close();
        LoadRivalList();
        // The array alternates names and values; the chest is reported by its row number, from 1.
        JsonManager.Create(URL.InsertUserAction,
        [
            Post.DeviceID, Global.deviceId,
            "action_state01", Prefs.GetInt(LoginBonus.RivalStartStageKey).ToString(CultureInfo.InvariantCulture),
            "action_state02", (selectNum + 1).ToString(CultureInfo.InvariantCulture),
            "action_state03", rival.current_stage.ToString(CultureInfo.InvariantCulture),
            "action_category", ActionCategory,
            "app_ver", "2",
        ])?.Start();
    }
}

/// <summary>One rival of the list window: avatar, name, how far ahead, and the chest.</summary>
public sealed class RivalIndex : Behaviour
{
    public Label? stageNum, userName;
    public SpriteView? buttonsprite, avatarsprite;
    public BoxCollider? collider;
}
