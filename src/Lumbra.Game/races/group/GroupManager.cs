using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;

namespace Lumbra.Game.races;

/// <summary>
/// The group event on the map: its button, shown while an event runs for a player past the first stages, and its
/// list of the group's members by points, with the player's own row in view and the time left. The list is asked
/// for once per visit of the map.
/// </summary>
public sealed class GroupManager : Behaviour
{
    /// <summary>Stored results of normal stages a player needs before the group event is asked for.</summary>
    public const int StagesBeforeGroup = 5;
    public const float ScrollMax = 6677f;
    const int OwnRowSlotMax = 100;
    const string DateFormat = "yyyy-MM-dd HH:mm";

    /// <summary>1 once stage 6 was first cleared in this run; sent with the list's request.</summary>
    public static int newUser { get => ResultArrival.newUser; set => ResultArrival.newUser = value; }

    public int blockOffsetY = -70;
    public List<GroupRankingIndex> rankingList = [];
    public GameObject? saleObj, buttonObj, notparticipathong;
    public GroupRankingIndex? rankingbase;
    public Label? timeLimit, timeLimit2;
    public ScrollView? dragPanel;
    public MessageWindow? listWindow;

    GroupRankingJson? reply;

    protected override void Start()
    {
        Shown.Active(buttonObj, false);
        if ((SaveData.instance?.data.stageStars.Count ?? 0) <= StagesBeforeGroup) return;
        JsonManager.Create(URL.GroupLoadGroupInfo, Loaded, null, null,
        [
            Post.DeviceID, Global.deviceId,
            Post.NewUser, newUser.ToString(CultureInfo.InvariantCulture),
            Post.NewVer, "1",
        ])?.Start();
    }

    public void OpenList() => listWindow?.Open();

    void Loaded(JsonOperation op)
    {
        if (!IsAlive(this) || op.GetJson<GroupRankingJson>() is not { } answer) return;
        reply = answer;
        Shown.Active(buttonObj, answer.active);
        if (answer.active) Build(answer);
        Shown.Active(rankingbase, false);
    }

    void Build(GroupRankingJson answer)
    {
        if (rankingbase is null) return;
        var self = answer.selfRankDto ?? new GroupUserRankDto();
        var entries = answer.eventRankList ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e is null) continue;
            var row = Copy(i);
            row.Fill(MyPage.AvatarSprite(e.set_avatar_id), e.user_name, (i + 1).ToString(CultureInfo.InvariantCulture) + "th", e.point, e.user_id, own: i + 1 == self.rank);
        }
        Shown.Active(notparticipathong, false);
        var n = entries.Count;
        var s = Math.Abs(blockOffsetY);
        float scroll;
        if (self.point <= 0)
        {
            OwnRow(n, self.point);
            scroll = (n - 3) * s;
        }
        else if (self.rank > OwnRowSlotMax)
        {
            OwnRow(OwnRowSlotMax, self.point);
            scroll = ScrollMax;
        }
        else scroll = (self.rank - 3) * s;
        Scroll(Math.Clamp(scroll, 0, ScrollMax));
        var left = TimeLeft(answer.ServerTime, answer.eventEndDatetime);
        Shown.Set(timeLimit, left);
        Shown.Set(timeLimit2, left);
        NewEvent(answer.eventId);
    }

    /// <summary>The scroll the list starts at, so that the player's own row is in view.</summary>
    public float ScrollAt { get; private set; }

    void Scroll(float scroll)
    {
        ScrollAt = scroll;
        dragPanel?.MoveBy(new System.Numerics.Vector2(0, scroll));
    }

    GroupRankingIndex Copy(int slot)
    {
        var template = rankingbase!.GameObject;
        var copy = Instantiate(template, template.Transform.Parent);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalPosition = template.Transform.LocalPosition + new System.Numerics.Vector3(0, slot * blockOffsetY, 0);
        copy.SetActive(true);
        var row = copy.GetComponent<GroupRankingIndex>()!;
        RankingIndex.TapsItself(copy);
        rankingList.Add(row);
        return row;
    }

    void OwnRow(int slot, int point)
    {
        var d = SaveData.instance?.data ?? new SaveData.Data();
        var row = Copy(slot);
        var name = string.IsNullOrEmpty(d.userName) ? MyPage.NoName.Current : d.userName;
        row.Fill(MyPage.AvatarSprite(d.my_Avatar), name, new Text("圏外", "Not rank").Current, point, d.user_id, own: true);
    }

    /// <summary>"Last " and the days, or the hours and minutes, from the server's clock to the event's end.</summary>
    public static Text TimeLeft(string? now, string? end)
    {
        if (!DateTime.TryParseExact(now, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var from)
            || !DateTime.TryParseExact(end, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var to)) return "";
        var left = to - from;
        if (left.TotalDays >= 1)
        {
            var days = ((int)left.TotalDays).ToString(CultureInfo.InvariantCulture);
            return new Text("残り " + days + "日 ", "Last " + days + "day ");
        }
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", Math.Max(0, (int)left.TotalHours), Math.Max(0, left.Minutes));
        return new Text("残り " + clock, "Last " + clock);
    }

    /// <summary>A new group event starts the hard map's second values afresh.</summary>
    static void NewEvent(int eventId)
    {
        if (SaveData.instance is not { } save || save.data.groupEventId == eventId) return;
        save.data.groupEventId = eventId;
        var values = save.stageStarsData.difficult2;
        for (var i = 0; i < values.Count; i++) values[i] = 0;
        save.oRMAccess?.ResetDifficult2Stage();
    }
}

/// <summary>The group list's reply.</summary>
public sealed class GroupRankingJson
{
    public string ServerTime = "", eventEndDatetime = "";
    public bool active;
    public int eventId;
    public GroupUserRankDto? selfRankDto;
    public List<GroupDataDto?>? eventRankList;
}

public sealed class GroupUserRankDto
{
    public int point, rank, group_category, reward_flag;
}

public sealed class GroupDataDto
{
    public int event_id, user_id, group_category, be_stage_no, af_stage_no, be_hard_stage_no, af_hard_stage_no, point, reward_flag, set_avatar_id;
    public string user_name = "";
}
