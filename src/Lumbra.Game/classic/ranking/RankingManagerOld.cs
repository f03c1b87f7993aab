using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic.ranking;

/// <summary>
/// The classic ranking: the best coins of a period (world view) or the stars (star view), from the score server.
/// A reply is drawn only into the view that asked for it; a reply that cannot be read counts as a failure.
/// </summary>
public sealed class RankingManagerOld : Behaviour
{
    public const string SceneName = "Ranking";
    public const int RowsShown = 100;

    public enum Period { All, Today, Yesterday }

    public sealed class RankList
    {
        public List<Rank>? rankList { get; set; }
        public int selfRank { get; set; }

        public sealed class Rank
        {
            public int rankNo { get; set; }
            public int point { get; set; }
            public string? userName { get; set; }
            public string? countryCode { get; set; }
            public string? insertTime { get; set; }
        }
    }

    public RankList? rankList;
    public bool starRankingFlag;
    public Period period = Period.Today;
    public int selfRank = -1;
    public GameObject? messageWindow;
    public Label? messageText, selfRankLabel;
    public GameObject? periodBar;
    /// <summary>Fills the list with the rows of a reply.</summary>
    public Action<IReadOnlyList<RankList.Rank>, bool>? showRows;
    int asked;

    protected override void Start() => SwitchTab("");

    protected override void Update()
    {
        if (messageWindow is { ActiveSelf: true } && closable && Input.GetMouseButtonUp(0)) messageWindow.SetActive(false);
    }

    bool closable;

    public void SwitchTab(string tab)
    {
        switch (tab)
        {
            case "Star" when starRankingFlag:
            case "World" when !starRankingFlag:
                return;
            case "Star": starRankingFlag = true; break;
            case "World": starRankingFlag = false; break;
            case "Yesterday" or "Today" or "All":
                var chosen = Enum.Parse<Period>(tab);
                if (starRankingFlag || chosen == period) return;
                period = chosen;
                break;
        }
        periodBar?.SetActive(!starRankingFlag);
        selfRankLabel?.GameObject.SetActive(starRankingFlag);
        Send();
    }

    void Send()
    {
        var ticket = ++asked;
        var op = starRankingFlag
            ? JsonManager.Create(OldScore.LoadStarRankingListUrl, o => Success(o, ticket), _ => Failure(ticket), null,
                ["device_id", Global.deviceId, "country_code", Global.country, "sort_type", "2"])
            : JsonManager.Create(OldScore.LoadRankingListUrl, o => Success(o, ticket), _ => Failure(ticket), null,
                ["device_id", Global.deviceId, "country_code", Global.country, "period", ((int)period).ToString(CultureInfo.InvariantCulture), "sort_type", "2"]);
        op?.Start();
        Message(new("よみこみ中...", "Loading..."), closable: false);
    }

    void Message(kit.Text text, bool closable)
    {
        Shown.Set(messageText, text);
        messageWindow?.SetActive(true);
        this.closable = closable;
    }

    void Success(JsonOperation op, int ticket)
    {
        if (ticket != asked || !IsAlive(this)) return;
        if (op.GetJson<RankList>() is not { } list)
        {
            Failure(ticket);
            return;
        }
        rankList = list;
        selfRank = list.selfRank;
        Shown.Set(selfRankLabel, selfRank <= 0
            ? new kit.Text("現在の順位 : 圏外", "Your rank : out of range")
            : new kit.Text("現在の順位 : " + selfRank + "位", "Your rank : " + selfRank));
        showRows?.Invoke([.. (list.rankList ?? []).Where(r => r.point != 0).Take(RowsShown)], starRankingFlag);
        messageWindow?.SetActive(false);
    }

    void Failure(int ticket)
    {
        if (ticket != asked || !IsAlive(this)) return;
        Message(new("つうしんエラー", "Network error"), closable: true);
    }

    public void TouchBackButton() => SceneManager2.instance?.Load(TitleOldScene.Name);
}
