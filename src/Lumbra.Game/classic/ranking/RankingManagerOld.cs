using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.classic.ranking;

/// <summary>
/// The classic ranking: the best coins of a period (world view) or the stars (star view), from the score server,
/// and the local view of the scores kept on this device. A reply is drawn only when it answers the latest request;
/// a reply that cannot be read counts as a failure. The player's name is edited here too. Either server view leaves
/// the local one.
/// </summary>
public sealed class RankingManagerOld : Behaviour
{
    public const string SceneName = "Ranking";
    public const int indexHeight = 90;
    public const int indexMax = 100;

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

    /// <summary>Nothing sets it; kept for the map's ranking way in.</summary>
    public static bool stageSelectToRankingFlag;

    public RankList? rankList;
    public bool starRankingFlag;
    public bool localFlag;
    public Period period = Period.Today;
    public int selfRank = -1;
    public JsonOperation? operation;
    public GameObject? starFilter, worldFilter, todayFilter, yesterdayFilter, allFillter, localFilter;
    public GameObject? periodBar, selfRankBox;
    public Label? selfRankLabel;
    public GameObject? messageWindow;
    public Label? messageText;
    public GameObject? touchFillter;
    public InputField? uiInput;
    /// <summary>Fills the list with the entries of a reply (entries of no points leave their place empty).</summary>
    public Action<IReadOnlyList<RankList.Rank>, bool>? showRows;

    protected override void Start()
    {
        SwitchTab("");
        // The first list comes in behind the screen; only a later tab shows the box while it loads.
        CloseMessageWindow();
        if (uiInput is not null) uiInput.Value = SaveData.instance?.data.userName ?? "";
    }

    protected override void Update()
    {
        if (messageWindow is { ActiveSelf: true } && touchFillter is { ActiveSelf: false } && Input.GetMouseButtonUp(0))
            CloseMessageWindow();
    }

    public void SwitchTab(string tab)
    {
        switch (tab)
        {
            case "Local" when localFlag:
            case "Star" when starRankingFlag && !localFlag:
            case "World" when !starRankingFlag && !localFlag:
                return;
            case "Local": localFlag = true; break;
            // Either view of the server leaves the local one, which would otherwise stay for good.
            case "Star" or "World":
                starRankingFlag = tab == "Star";
                localFlag = false;
                break;
            case "Yesterday" or "Today" or "All":
                var chosen = Enum.Parse<Period>(tab);
                if (localFlag || chosen == period) return;
                period = chosen;
                break;
        }
        Refresh();
    }

    void Refresh()
    {
        starFilter?.SetActive(!starRankingFlag);
        worldFilter?.SetActive(starRankingFlag);
        periodBar?.SetActive(!starRankingFlag);
        if (!starRankingFlag) selfRankBox?.SetActive(false);
        foreach (var (shade, of) in new[] { (todayFilter, Period.Today), (yesterdayFilter, Period.Yesterday), (allFillter, Period.All) })
            shade?.SetActive(starRankingFlag || localFlag || period != of);
        localFilter?.SetActive(!localFlag);
        Send();
    }

    void Send()
    {
        var sent = starRankingFlag
            ? JsonManager.Create(OldScore.LoadStarRankingListUrl, LoadWebDataSuccess, LoadWebDataFailure, null,
                ["device_id", Global.deviceId, "country_code", Global.country, "sort_type", "2"])
            : JsonManager.Create(OldScore.LoadRankingListUrl, LoadWebDataSuccess, LoadWebDataFailure, null,
                ["device_id", Global.deviceId, "country_code", Global.country, "period", ((int)period).ToString(CultureInfo.InvariantCulture), "sort_type", "2"]);
        operation = sent;
        sent?.Start();
        OpenMessageWindow(new("よみこみ中...", "Loading..."), tapCloses: false);
    }

    void OpenMessageWindow(kit.Text text, bool tapCloses)
    {
        Shown.Set(messageText, text);
        messageWindow?.SetActive(true);
        touchFillter?.SetActive(!tapCloses);
    }

    public void CloseMessageWindow()
    {
        messageWindow?.SetActive(false);
        touchFillter?.SetActive(true);
    }

    /// <summary>A reply to a request that a later one replaced is not drawn: it belongs to another tab.</summary>
    bool Current(JsonOperation op) => IsAlive(this) && ReferenceEquals(op, operation);

    public void LoadWebDataSuccess(JsonOperation op)
    {
        if (!Current(op)) return;
        if (op.GetJson<RankList>() is not { } list)
        {
            LoadWebDataFailure(op);
            return;
        }
        rankList = list;
        selfRank = list.selfRank;
        if (starRankingFlag)
        {
            Shown.Set(selfRankLabel, SelfRankText(selfRank, WorldManager.getStageStarsNumAll(), UserData.CountryCode == "JP"));
            selfRankBox?.SetActive(true);
        }
        showRows?.Invoke(Entries(), starRankingFlag);
        CloseMessageWindow();
    }

    /// <summary>
    /// What the rows show: the reply's list, or in the local view the scores kept here, best first. The list is
    /// shown whole, however long it is.
    /// </summary>
    public IReadOnlyList<RankList.Rank> Entries()
    {
        if (localFlag)
            rankList = new RankList
            {
                selfRank = selfRank,
                rankList = [.. (SaveData.instance?.GetScore() ?? []).Select((s, i) => new RankList.Rank
                {
                    rankNo = i, point = s.Score, userName = s.Name, countryCode = s.CountryCode, insertTime = s.InsertTime,
                })],
            };
        return rankList?.rankList ?? [];
    }

    /// <summary>The own place of the star view; out of range while unranked or without a star of the main map.</summary>
    public static string SelfRankText(int rank, int stars, bool japan)
    {
        var outside = rank <= 0 || stars <= 0;
        var place = rank.ToString(CultureInfo.InvariantCulture);
        return japan
            ? "現在の順位 : [2222FF]" + (outside ? "圏外" : place + "位")
            : "Your rank : [2222FF]" + (outside ? "out of range" : place);
    }

    public void LoadWebDataFailure(JsonOperation op)
    {
        if (!Current(op)) return;
        OpenMessageWindow(new("つうしんエラー", "Network error"), tapCloses: true);
    }

    /// <summary>Keeps the name typed on the screen and tells the server.</summary>
    public void SaveUserName()
    {
        if (SaveData.instance is not { } state || uiInput is null) return;
        state.data.userName = uiInput.Value;
        state.Save();
        MainManager.instance?.InitUserStatus();
    }

    public void TouchBackButton() => SceneManager2.instance?.Load(TitleOldScene.Name);
}
