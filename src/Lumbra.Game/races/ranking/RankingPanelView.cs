/*
 * Builds the ranking window's controls in code and hands those that change later to a
 * RankingManager, which shows, hides and rewrites them. Make opens a Kit window whose body is
 * filled by Build, then adds what has to come after it: the records view, the window references
 * and the row template. Buttons and pictures reach the manager by method name, some with a text
 * argument that the manager's switch or parser must know. Positions are offsets from the parent
 * node, so moving a group moves all it holds.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races;

/// <summary>
/// The ranking panel's window: the Ranking and World tabs, the kinds (stars, race coins, the yard's care), the
/// title with the normal/hard switch or the care list's day and kind, the player's own place, the rows, and the
/// ways out. The same window serves the map, the mode select and the yard.
/// </summary>
public static class RankingPanelView
{
    /// <summary>
    /// Decides the ways out: the map gets Back, Modes and Records, the mode select gets Back and
    /// Records, and the yard gets none.
    /// </summary>
    public enum Home { Map, ModeSelect, Yard }

    static readonly (float w, float h) Size = (464, 730);
    /// <summary>
    /// The view runs from 40 down to -300, so its centre, ListY, is -130. Rows are 84 high but
    /// stand 90 apart by indexHeight, which leaves a gap of 6; change the two together.
    /// </summary>
    const float ListTop = 40f, ListHeight = 340f, RowWidth = 420f, RowHeight = 84f;
    const float ListY = ListTop - ListHeight / 2;

    /// <summary>The window, closed, with its manager; away from the yard its Records button opens the records.</summary>
    public static RankingManager Make(Node root, Home home)
    {
        // Filled in by the body callback, which Kit.Window must run before it returns, since the
        // manager is used straight after.
        RankingManager? made = null;
        Button? recordsButton = null;
        var window = Kit.Window(root, new("ランキング", "Ranking"), Size, body => made = Build(body, home, out recordsButton));
        var manager = made!;
        // Made after the panel, so that it opens over it.
        if (recordsButton is not null) recordsButton.Sends(RecordsView.Make(root), nameof(MessageWindow.Open));
        manager.messageWindowPanel = window;
        // The manager's Update switches this body on and off with the window, so the manager
        // itself must not sit inside it.
        manager.offsetObject = window.window!.Transform.Find("Body")?.GameObject;
        // Comes after Build, because the template hangs under the Rows object that List creates.
        manager.indexOriginal = Row(manager, root);
        return manager;
    }

    static RankingManager Build(Node body, Home home, out Button? records)
    {
        // The manager sits on the window's own object, which stays active while the window is closed, so that
        // its first frame comes with the screen's and not with the first opening.
        var m = body.Transform.Parent!.Parent!.GameObject.AddComponent<RankingManager>();
        TabRow(body, m);
        var star = body.Child("Star controls");
        // Holds both the kind row and the title row, so that SwitchTab hides them with one switch
        // on the World tab, where the period bar takes their place.
        m.titleRow = star.GameObject;
        KindRow(star, m);
        PeriodBar(body, m);
        TitleRow(star, m);
        OwnPlace(body, m);
        // Stays empty until SetRankingData writes how often the lists are renewed.
        m.reloadLabel = body.Label("", (0, 57), (420, 20), TextLook.OnPaper, 14);
        List(body, m);
        Message(body, m);
        records = Ways(body, m, home);
        return m;
    }

    /// <summary>
    /// The arguments "Star" and "World" are the names SwitchTab knows; any other text keeps the
    /// current tab. Each cover lies on its own tab and is shown while the other one is chosen.
    /// </summary>
    static void TabRow(Node body, RankingManager m)
    {
        var star = body.Button(Tone.Confirm, new("ランキング", "Ranking"), (-104, 268), (200, 58)).Sends(m, nameof(RankingManager.SwitchTab), "Star");
        var world = body.Button(Tone.Confirm, new("ワールド", "World"), (104, 268), (200, 58)).Sends(m, nameof(RankingManager.SwitchTab), "World");
        m.starFilter = Cover(star.GameObject, (200, 58));
        m.worldFilter = Cover(world.GameObject, (200, 58));
    }

    /// <summary>A pale cover over a tab or a period button that is not chosen.</summary>
    static GameObject Cover(Node over, (float w, float h) size)
    {
        // The fill is 8 narrower and 10 lower than the button, so a 200 by 58 tab gets a cover of
        // 192 by 48. It is given no collider, as it only paints, and it starts hidden until
        // SwitchTab decides which covers show.
        var cover = over.Child("Cover").GameObject;
        var fill = cover.AddComponent<Fill>();
        fill.Size = new Vector2(size.w - 8, size.h - 10);
        fill.Color = Color.FromHex("#fff6e4").WithAlpha(0.6f);
        fill.Depth = 20;
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// The manager's fields are named otherwise than what they open: overRallButton is the race
    /// coin list and dailyButton the care list. Only these two are kept, because SetTabSprites
    /// swaps their pictures, while the star button's picture stays the same.
    /// </summary>
    static void KindRow(Node body, RankingManager m)
    {
        var row = body.Child("Kinds", (0, 210));
        Tap(row, "tab_on", (-140, 0), (120, 52), m, nameof(RankingManager.SetRanking));
        row.Sprite("star_on", (-140, 2), (34, 34)).Depth = 3;
        m.overRallButton = Tap(row, "ranking_overall_off", (0, 0), (120, 52), m, nameof(RankingManager.SetBattleRanking));
        m.dailyButton = Tap(row, "ranking_daily_off", (140, 0), (120, 52), m, nameof(RankingManager.SetStrokeRanking));
        row.Label(new("ほし", "Stars"), (-140, -38), (120, 20), TextLook.OnPaper, 14);
        row.Label(new("バトル", "Battle"), (0, -38), (120, 20), TextLook.OnPaper, 14);
        row.Label(new("おせわ", "Care"), (140, -38), (120, 20), TextLook.OnPaper, 14);
    }

    /// <summary>
    /// The arguments are the numbers of the Period values as text; SetPeriod parses them and
    /// ignores anything outside 0 to 2, so a new period needs a change there as well.
    /// </summary>
    static void PeriodBar(Node body, RankingManager m)
    {
        var bar = body.Child("Periods", (0, 204));
        m.periodBar = bar.GameObject;
        var all = bar.Button(Tone.Second, new("総合", "All"), (-140, 0), (130, 56)).Sends(m, nameof(RankingManager.SetPeriod), "0");
        var today = bar.Button(Tone.Second, new("今日", "Today"), (0, 0), (130, 56)).Sends(m, nameof(RankingManager.SetPeriod), "1");
        var yesterday = bar.Button(Tone.Second, new("昨日", "Yesterday"), (140, 0), (130, 56)).Sends(m, nameof(RankingManager.SetPeriod), "2");
        m.allFillter = Cover(all.GameObject, (130, 56));
        m.todayFilter = Cover(today.GameObject, (130, 56));
        m.yesterdayFilter = Cover(yesterday.GameObject, (130, 56));
        bar.Label(new("ワールド ★ランキング", "WORLD STAR RANKING"), (0, -72), (330, 30), TextLook.OnPaper, 19);
        // The manager starts on the star tab, so the bar stays hidden until SwitchTab chooses
        // World.
        bar.GameObject.SetActive(false);
    }

    static void TitleRow(Node body, RankingManager m)
    {
        var title = body.Child("Title", (0, 134));
        m.rankingTitleLabel = title.Label(RankingManager.NormalTitle, (-40, 0), (330, 30), TextLook.OnPaper, 19);
        // The picture names the map a tap leads to, not the one shown: it starts as hard beside
        // the normal title, and ChangeRanking swaps both.
        m.changeRankingSprite = Tap(title, "bt_switch_hard", (172, 0), (60, 44), m, nameof(RankingManager.ChangeRanking));
        // Shares the title's place: LoadRanking shows either this group or the title with its
        // switch, so the two may overlap.
        var care = title.Child("Care");
        m.strokeRankingButton = care.GameObject;
        // The captions fit the starting choice of today's strokes and name where a tap leads.
        // SetCareLabels works them out the same way: for day 0, previous is (0 + 2) % 3 = 2, the
        // week, and next is 1, yesterday; for kind 0 the switch reads 1, meals.
        var prev = care.Button(Tone.Second, new("過去7日", "Week"), (-142, 0), (134, 48)).Sends(m, nameof(RankingManager.SetRankingPrev));
        m.prevLabel = prev.CaptionLabel;
        var kind = care.Button(Tone.Gold, new("ごはん", "Meals"), (0, 0), (126, 48)).Sends(m, nameof(RankingManager.ChangeStrokeType));
        m.strokeTypeLabel = kind.CaptionLabel;
        var next = care.Button(Tone.Second, new("昨日", "Yesterday"), (142, 0), (134, 48)).Sends(m, nameof(RankingManager.SetRankingNext));
        m.nextLabel = next.CaptionLabel;
        care.GameObject.SetActive(false);
    }

    /// <summary>
    /// Starts hidden; ShowOwnPlace fills and shows it for the lists of the star tab, and SwitchTab
    /// hides it for World.
    /// </summary>
    static void OwnPlace(Node body, RankingManager m)
    {
        var box = body.Child("Own place", (0, 90));
        m.selfRankBox = box.GameObject;
        box.Sprite("counter_pill", size: (420, 44)).Depth = 1;
        m.selfRankLabel = box.Label("", (-70, 0), (260, 30), TextLook.OnPaper, 18);
        m.selfRankLabel.Depth = 2;
        m.selfScoreLabel = box.Label("", (130, 0), (140, 30), TextLook.OnPaper, 18);
        m.selfScoreLabel.Depth = 2;
        m.selfScoreLabel.Alignment = TextAlignment.Right;
        box.GameObject.SetActive(false);
    }

    static void List(Node body, RankingManager m)
    {
        var list = body.Child("List", (0, ListY));
        var above = list.Transform.Parent?.GameObject.GetComponentInParent<Panel>();
        var clip = list.GameObject.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipSize = new Vector2(RowWidth + 10, ListHeight);
        // Takes the depth of the panel around it, or 0 when there is none.
        clip.Depth = above?.Depth ?? 0;
        m.panel = list.GameObject.AddComponent<ScrollView>();
        // The drag area is as large as the clipped view, so a drag can also start in the gaps
        // between rows or below a short list.
        var area = list.Child("Drag area").GameObject;
        area.AddComponent<BoxCollider>().Size = new Vector2(RowWidth + 10, ListHeight);
        area.AddComponent<ScrollDragArea>().Target = m.panel;
        m.indexListObject = list.Child("Rows").GameObject;
        // Rows are recycled once they are a full row beyond either edge of the view.
        m.limitTop = body.Child("Limit top", (0, ListTop + 2 * -RankingManager.indexHeight)).GameObject;
        // Both limits hang on the body and not on the list, so they stay put while the rows move.
        // indexHeight is negative, hence the minus: the top limit is 40 + 180 = 220 and the bottom
        // one 40 - 340 - 180 = -480.
        m.limitBottom = body.Child("Limit bottom", (0, ListTop - ListHeight - 2 * -RankingManager.indexHeight)).GameObject;
    }

    static void Message(Node body, RankingManager m)
    {
        var box = body.Child("Message", (0, ListY));
        m.messageWindow = box.GameObject;
        var filter = box.Child("Filter").GameObject;
        // Lies over the whole list to catch touches while it loads; the manager switches it off
        // for the error message.
        filter.AddComponent<BoxCollider>().Size = new Vector2(RowWidth, ListHeight);
        m.touchFillter = filter;
        // Depths 40 and 41 put the message over the rows, whose parts use 1 to 3.
        box.Sprite("list_row", size: (300, 90)).Depth = 40;
        m.messageText = box.Label(RankingManager.Loading, (0, 0), (280, 40), TextLook.OnPaper, 22);
        m.messageText.Depth = 41;
        box.GameObject.SetActive(false);
    }

    /// <summary>Back (to the map or the mode select, as the panel was reached), the mode select, and the records.</summary>
    static Button? Ways(Node body, RankingManager m, Home home)
    {
        // With no button returned, Make builds no records view either.
        if (home == Home.Yard) return null;
        m.backButton = body.Button(Tone.Second, new("もどる", "Back"), (-140, -330), (130, 60)).Sends(m, nameof(RankingManager.TouchBackButton)).GameObject;
        if (home == Home.Map)
            body.Button(Tone.Confirm, new("モード", "Modes"), (0, -330), (130, 60)).Sends(m, nameof(RankingManager.OpenModeSelect));
        // Returned without a target, because the records view it opens is made only after this
        // window.
        return body.Button(Tone.Gold, new("きろく", "Records"), (140, -330), (130, 60));
    }

    /// <summary>The row template, under the list's rows, with its profile window and its error window.</summary>
    static RankingIndex Row(RankingManager m, Node root)
    {
        // Half the view less half a row less 4 gives 170 - 42 - 4 = 124, so the first row starts 4
        // below the view's upper edge. CreateIndexList counts the other rows down from here.
        var holder = new Node(m.indexListObject!).Child("Row template", (0, ListHeight / 2 - RowHeight / 2 - 4));
        var row = holder.GameObject.AddComponent<RankingIndex>();
        holder.Sprite("list_row", size: (RowWidth, RowHeight)).Depth = 1;
        row.rank = holder.Label("", (-172, 12), (70, 30), TextLook.OnPaper, 20);
        row.countrySprite = holder.Sprite("flag_world", (-172, -20), (36, 24));
        row.countrySprite.Type = SpriteDrawType.Simple;
        row.countrySprite.Depth = 2;
        row.country = holder.Label("", (-130, -20), (44, 20), TextLook.OnPaper, 14);
        row.playerName = holder.Label("", (-10, 14), (200, 30), TextLook.OnPaper, 20);
        row.playerName.Alignment = TextAlignment.Left;
        row.date = holder.Label("", (-10, -20), (200, 20), TextLook.OnPaper, 14);
        row.date.Alignment = TextAlignment.Left;
        row.point = holder.Label("", (140, 14), (130, 30), TextLook.OnPaper, 20);
        row.point.Alignment = TextAlignment.Right;
        row.stage = holder.Label("", (140, -20), (130, 20), TextLook.OnPaper, 14);
        row.stage.Alignment = TextAlignment.Right;
        foreach (var label in new[] { row.rank, row.country, row.playerName, row.date, row.point, row.stage }) label.Depth = 3;
        // Covers the whole row, so a tap anywhere on it opens the profile.
        holder.GameObject.AddComponent<BoxCollider>().Size = new Vector2(RowWidth, RowHeight);
        var tap = holder.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(holder.GameObject, nameof(RankingIndex.LoadProfile), ""));
        // The profile and error windows are built once with the template and under the root, not
        // inside the row, so copying a row builds no further windows. The error window opens when
        // the server's answer holds no profile.
        row.profileWindow = MyPageLayout.MakeOther(root, out var page);
        row.profile = page;
        row.errorWindow = map.MapWindows.Notice(root, new("プロフィール", "Profile"),
            new("このプレイヤーの情報は\nありません。", "This player has\nno profile."));
        return row;
    }

    /// <summary>A picture that sends one message when tapped.</summary>
    internal static SpriteView Tap(Node parent, string picture, (float x, float y) at, (float w, float h) size, Behaviour target, string method)
    {
        // The collider has the picture's size, and the message goes to the target's object by
        // method name with an empty argument. The sprite is returned so that a caller can keep it
        // and change its picture later.
        var node = parent.Child(picture, at);
        var face = node.Sprite(picture, size: size);
        face.Depth = 2;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(size.w, size.h);
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(target.GameObject, method, ""));
        return face;
    }
}
