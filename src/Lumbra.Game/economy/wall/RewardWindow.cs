using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>
/// The install-reward wall: a list of other titles of ours that pay diamonds once installed. It runs only while
/// the server's ad-flag list switches it on; at its first frame it pays the rewards already due, and each opening
/// lists the titles afresh. The wall talks to the install-reward server, whose host is <see cref="Host"/>.
/// </summary>
public sealed partial class RewardWindow : Behaviour
{
    /// <summary>The ad-flag entry that switches the wall on, and the percentage it needs.</summary>
    public const int AdFlagId = 19, AdFlagOn = 100;
    public const float RowStep = 100f;
    const string Root = "/KSReward/rest/user/";
    public const string NewStatusPath = Root + "check_new_status", SubmitAllPath = Root + "submit_reward_all";
    public const string ListPath = Root + "get_appli_list", SubmitPath = Root + "submit_reward";

    /// <summary>The install-reward server; our game server unless set.</summary>
    public static string? Host { get; set; }

    public RewardBox? rewardBox;
    public GameObject? rewardBoxZero;
    public MessageWindow? rewardWindow, messageWindow;
    public Label? title, description, rewardZerotext;
    public List<GameObject?> newLogoList = [];
    public List<GameObject?> rewardButtonList = [];
    public readonly List<RewardBox> rewardBoxList = [];
    public RewardList? rewardList;
    public JsonOperation? operation, newoperation, submitreward;

    /// <summary>A path of the install-reward server, or a whole address, as an address to ask.</summary>
    public static string Address(string path) =>
        path.StartsWith('/') ? (Host ?? URL.Main).TrimEnd('/') + path : path;

    /// <summary>The device as the install-reward server knows it.</summary>
    static string Device => UserData.DeviceId is { Length: > 0 } id ? id : UserData.MacAddress;

    static string?[] Fields => ["device_id", Device, "package_name", UserData.PackageName];

    protected override void Start()
    {
        var on = MainManager.instance?.GetAdFlag(AdFlagId) is { percentage: >= AdFlagOn };
        foreach (var button in rewardButtonList) Shown.Active(button, on);
        if (!on)
        {
            GameObject.SetActive(false);
            return;
        }
        newoperation = JsonManager.Create(Address(NewStatusPath), NewStatusSuccess, _ => { }, null, Fields);
        newoperation?.Start();
        if (Country.InJapan) return;
        Shown.Set(title, "How to get");
        Shown.Set(description, "After starting application first time,\npress the Get button on this page\nto receive reward.\nIt takes few minutes to reflect reward in game.");
        Shown.Set(rewardZerotext, "Currently no application can use this.");
    }

    void NewStatusSuccess(JsonOperation request)
    {
        if (request.GetJson<NewFlg>() is not { list_size: > 0 } answer)
        {
            GameObject.SetActive(false);
            return;
        }
        submitreward = JsonManager.Create(Address(SubmitAllPath), SubmitAllSuccess, _ => { }, null, Fields);
        submitreward?.Start();
        foreach (var mark in newLogoList) Shown.Active(mark, answer.status);
    }

    /// <summary>The rewards that were due: each is paid in order through the template row.</summary>
    void SubmitAllSuccess(JsonOperation request)
    {
        if (request.GetJson<RewardFlg>()?.reward_list is not { } rewards || rewardBox is null) return;
        foreach (var reward in rewards) rewardBox.RewordSuccess(reward.push_type, reward.app_id);
    }

    /// <summary>Opens the wall: the titles are asked for afresh and the rows built from the answer.</summary>
    public void InitReward()
    {
        operation = JsonManager.Create(Address(ListPath), ListSuccess, _ => { }, null, Fields);
        operation?.Start();
    }

    void ListSuccess(JsonOperation request)
    {
        rewardList = request.GetJson<RewardList>();
        BuildRows();
    }

    public void CloseMessage() => messageWindow?.Close();

    /// <summary>A claimed row is paid: it is rebuilt from the held list as paid, so it cannot be claimed again.</summary>
    public void Claimed(int appId)
    {
        foreach (var app in rewardList?.app_list ?? [])
            if (app.app_id == appId) app.claimed = true;
        BuildRows();
    }

    void BuildRows()
    {
        if (rewardBox is not { } template) return;
        template.GameObject.SetActive(true);
        foreach (var row in rewardBoxList) Destroy(row.GameObject);
        rewardBoxList.Clear();
        var apps = rewardList?.app_list ?? [];
        Shown.Active(rewardBoxZero, apps.Count == 0);
        var start = template.Transform.LocalPosition;
        for (var i = 0; i < apps.Count; i++)
        {
            var row = Instantiate(template, template.Transform.Parent);
            row.Transform.LocalPosition = start with { X = 0, Y = start.Y - RowStep * i };
            row.GameObject.Name = "RewardBox_" + (i + 1);
            row.Show(apps[i]);
            rewardBoxList.Add(row);
        }
        template.GameObject.SetActive(false);
        if (rewardWindow is { openFlag: false }) rewardWindow.Open();
    }
}
