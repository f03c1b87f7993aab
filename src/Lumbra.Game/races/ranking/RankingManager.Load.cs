/*
 * Loads the list that the panel's flags select, caches it, and writes the player's own place and
 * score above the rows. LoadRanking sets the flags, drops stale caches and hands over to
 * LoadWebDataStar or LoadWebData, which show a cached list at once or send a request through Ask.
 * A reply with rows is stored, stamped in successTime and shown by SetRankingData; an empty or
 * unreadable one ends in LoadWebDataFailure. LoadRanking raises touchFlag, and each way out must
 * lower it, or later loads are ignored.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races;

/// <summary>Asking for a list, keeping it, and showing the player's own place and score above the rows.</summary>
public sealed partial class RankingManager
{
    static DateTimeOffset Now => Runtime.Current.Clock.GetUtcNow();

    /// <summary>
    /// The World tab loads with both flags down too, so starRankingFlag has to be tested apart
    /// where the tab matters.
    /// </summary>
    bool Star => !battleFlag && !strokeFlag;

    /// <summary>The cached list of what the panel shows now (none when it has not been loaded).</summary>
    RankList? Cached()
    {
        // Slot must test in the same order. If the two disagreed, a reply would be kept where this
        // method does not look, and SetRankingData would ask again after each reply.
        if (!starRankingFlag) return worldRankList[(int)period];
        if (battleFlag) return badgeRankList;
        if (strokeFlag) return dateType == DateType.Max || strokeType == StrokeType.Max ? null : strokeRankList[(int)dateType, (int)strokeType];
        if (WorldManager.worldMode == WorldManager.Mode.Event1) return eventRankList;
        return hardStage ? difficultRankList : normalRankList;
    }

    /// <summary>Where a reply of what the panel shows now is kept; the reply is kept there even if the panel has moved on.</summary>
    Action<RankList> Slot()
    {
        if (!starRankingFlag)
        {
            // Copied now, because the player may pick another period before the reply comes; read
            // inside the lambda, it would file the list under the wrong one.
            var p = (int)period;
            return list => worldRankList[p] = list;
        }
        if (battleFlag) return list => badgeRankList = list;
        if (strokeFlag)
        {
            // Fixed at asking time as well: a reply for today's meals goes to [0, 1] whatever is
            // chosen by then.
            var (d, s) = ((int)dateType, (int)strokeType);
            return list => strokeRankList[d, s] = list;
        }
        return WorldManager.worldMode switch
        {
            WorldManager.Mode.Normal or WorldManager.Mode.Difficult when hardStage => list => difficultRankList = list,
            WorldManager.Mode.Normal or WorldManager.Mode.Difficult => list => normalRankList = list,
            WorldManager.Mode.Event1 => list => eventRankList = list,
            _ => Discard,
        };
    }

    // Star lists of the other maps are shown but not kept.
    static void Discard(RankList list) { }

    /// <summary>
    /// One successTime dates all the lists, so the star, coin, event and world lists go together.
    /// The last guard keeps Max, which is a count and not a choice, from indexing past the 3 by 2
    /// care table.
    /// </summary>
    void DropCaches()
    {
        normalRankList = difficultRankList = badgeRankList = eventRankList = null;
        Array.Clear(worldRankList);
        if (strokeFlag && dateType != DateType.Max && strokeType != StrokeType.Max) strokeRankList[(int)dateType, (int)strokeType] = null;
    }

    public void LoadRanking(bool battle, bool stroke)
    {
        // While a request is out, a second load is dropped here, but the tab, day or period its
        // caller has already changed stays changed; SetRankingData catches that when the reply
        // comes.
        if (touchFlag) return;
        touchFlag = true;
        battleFlag = battle;
        strokeFlag = stroke;
        Shown.Active(strokeRankingButton, stroke);
        SetTabSprites();
        Shown.Active(rankingTitleLabel, Star);
        Shown.Active(changeRankingSprite, Star);
        // With reloadTime at 600, a list opened 599 seconds after the last good reply still comes
        // from the cache; at 601 it is dropped and asked for again.
        if (Cached() is not null && (Now - successTime).TotalSeconds > reloadTime) DropCaches();
        InitPanel();
        if (starRankingFlag) LoadWebDataStar();
        else LoadWebData();
    }

    void SetTabSprites()
    {
        Shown.Sprite(dailyButton, strokeFlag ? "ranking_daily_on" : "ranking_daily_off");
        Shown.Sprite(overRallButton, battleFlag ? "ranking_overall_on" : "ranking_overall_off");
    }

    /// <summary>
    /// ChangeRanking also calls this directly when only the map changes; the age check belongs to
    /// LoadRanking.
    /// </summary>
    public void LoadWebDataStar()
    {
        if (Cached() is not null)
        {
            SetRankingData();
            return;
        }
        // The care request counts its kind from 1 but its day from 0: yesterday's meals go out as
        // category 2, date 1.
        if (battleFlag) Ask(URL.LoadUserRank2, Post.CategoryId, "3");
        else if (strokeFlag)
            Ask(URL.LoadNadeEsaRank, Post.CategoryId, N((int)strokeType + 1), Post.DateType, N((int)dateType));
        else if (WorldManager.worldMode is WorldManager.Mode.Normal or WorldManager.Mode.Difficult)
            Ask(URL.LoadUserRank2, Post.CategoryId, hardStage ? "10" : "2");
        // Star lists of other maps are not asked for; the next load must not wait on one.
        else touchFlag = false;
    }

    public void LoadWebData()
    {
        if (Cached() is not null)
        {
            SetRankingData();
            return;
        }
        Ask(URL.LoadRankingList, Post.CountryCode, Global.country, Post.Period, N((int)period), Post.SortType, "2");
    }

    /// <summary>
    /// Takes the slot before the request starts, so that the reply is stored by what was asked.
    /// Getting no operation counts as a failed load, which also lowers touchFlag.
    /// </summary>
    void Ask(string url, params string?[] fields)
    {
        var keep = Slot();
        var eventForm = starRankingFlag && Star && WorldManager.worldMode == WorldManager.Mode.Event1;
        var op = JsonManager.Create(url, o => LoadWebDataSuccess(o, keep, eventForm), LoadWebDataFailure, null, [Post.DeviceID, Global.deviceId, .. fields]);
        if (op is null)
        {
            LoadWebDataFailure(null);
            return;
        }
        op.Start();
        OpenMessage(Loading, filter: true);
    }

    void LoadWebDataSuccess(JsonOperation op, Action<RankList> keep, bool eventForm)
    {
        if (!IsAlive(this)) return;
        var list = eventForm ? op.GetJson<RankListEvent>()?.Convert() : op.GetJson<RankList>();
        if (list is not null) keep(list);
        // A null list here stops Switch from recycling rows.
        tempRankList = list;
        if (list is null || list.rankList.Count == 0)
        {
            LoadWebDataFailure(op);
            return;
        }
        successTime = Now;
        SetRankingData();
    }

    /// <summary>
    /// Also reached without a reply, with a null op. Lowering touchFlag lets the next tap try
    /// again, and the message opens without its filter, so that its collider does not cover the
    /// list.
    /// </summary>
    public void LoadWebDataFailure(JsonOperation? op)
    {
        if (!IsAlive(this)) return;
        touchFlag = false;
        messageWindowPanel?.Open();
        OpenMessage(NetworkError, filter: false);
    }

    public void SetRankingData()
    {
        // Must come before the branch below, since LoadRanking returns at once while the flag is
        // up.
        touchFlag = false;
        if (Cached() is not { } list)
        {
            // The panel moved on while the list travelled: end the wait and ask for what it shows now.
            CloseMessageWindow();
            LoadRanking(battleFlag, strokeFlag);
            return;
        }
        selfRank = list.selfRank;
        Shown.Set(reloadLabel, new Text("※ランキングは" + ReloadMinutes + "分毎に更新されます。", "Updated every " + ReloadMinutes + " minutes."));
        if (starRankingFlag) ShowOwnPlace();
        var score = OwnScore(list);
        if (list.selfScore < 0) list.selfScore = 0;
        Shown.Set(selfScoreLabel, PointText(score));
        CreateIndexList(list);
        CloseMessageWindow();
        messageWindowPanel?.Open();
        SetCareLabels();
    }

    /// <summary>
    /// A place of 0 or less, or no stars in the player's own total, reads as out of range. Place 12
    /// on the star list with 30 stars reads "Rank : " and a coloured 12; on the care list the day
    /// replaces "Rank". The day cannot be Max here, because Cached gives no list for it.
    /// </summary>
    void ShowOwnPlace()
    {
        var prefix = strokeFlag ? new Text(dateTextJp[(int)dateType], dateTextEn[(int)dateType]) : new Text("現在", "Rank");
        var stars = WorldManager.getStageStarsNum(hardStage ? WorldManager.Mode.Difficult : WorldManager.Mode.Normal);
        var outside = selfRank <= 0 || stars <= 0;
        Shown.Set(selfRankLabel, outside
            ? new Text(prefix.Japanese + "の順位 : " + rankingColor + "圏外", prefix.English + " : " + rankingColor + "out of range")
            : new Text(prefix.Japanese + "の順位 : " + rankingColor + N(selfRank) + "位", prefix.English + " : " + rankingColor + N(selfRank)));
        Shown.Active(selfRankBox, true);
    }

    /// <summary>
    /// Coins and care counts come from the server's list, stars from the game's own stage totals.
    /// The saved coin count is only ever raised: with 12 saved, a server count of 15 stores 15,
    /// while 9 leaves 12.
    /// </summary>
    int OwnScore(RankList list)
    {
        if (battleFlag)
        {
            if (list.selfScore >= 1 && SaveData.instance?.data is { } d && list.selfScore > d.badgeNum) d.badgeNum = list.selfScore;
            return list.selfScore;
        }
        if (strokeFlag) return list.selfScore;
        return WorldManager.getStageStarsNum(hardStage ? WorldManager.Mode.Difficult : WorldManager.Mode.Normal);
    }

    /// <summary>A score as the rows write it: coins and care counts with their word after, stars with a star before.</summary>
    string PointText(int point)
    {
        var n = point.ToString(CultureInfo.InvariantCulture);
        if (battleFlag) return n + "Coin";
        if (strokeFlag) return n + " " + Stroke((int)strokeType);
        return "★" + n;
    }
}
