using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>
/// The present box: what the server holds for the player, each taken with its Get button, and a second tab with
/// what was taken before. The list is fetched when the map starts, so the badge shows before the box is opened.
/// A present is granted once the server has answered that it was taken now; a failed answer gives the button back.
/// </summary>
public sealed class GiftWinodw : Behaviour
{
    const float RowSpacing = 105f;
    static readonly Color Chosen = Color.White, Other = Color.FromHex("#9a9a9a");

    /// <summary>The answer of both lists.</summary>
    public sealed class Data
    {
        public int page_max;
        public List<Present>? present_list;

        public sealed class Present
        {
            public int id, userId, senderId, presentType, elementId, elementVolume, isPending;
            public string insertDatetime = "", presentGetTime = "", userMessage = "";
        }
    }

    /// <summary>The answer to taking a present: whether the server took it now.</summary>
    public sealed class TakeReply
    {
        public bool status;
    }

    public MessageWindow? messageWindow;
    public ScrollView? draggablePanel;
    public SpriteView? giftTabSprite, recordTabSprite;
    public Label? giftTabLabel, recordTabLabel;
    public GiftIndex? indexOriginal;
    public GameObject? newLabel, newLabel2;

    public readonly List<GiftIndex> indexList = [], indexHistoryList = [];
    public bool historyFlag = true;
    public Vector3 draggablePanelDefaultPosition;
    public Vector2 draggablePanelDefaultClipOffset;
    public JsonOperation? jsonOperation;

    protected override void Start()
    {
        indexOriginal?.GameObject.SetActive(false);
        if (draggablePanel is not null)
        {
            draggablePanelDefaultPosition = draggablePanel.Transform.LocalPosition;
            draggablePanelDefaultClipOffset = draggablePanel.GetComponent<Panel>()?.ClipOffset ?? Vector2.Zero;
        }
        GetList();
    }

    public void ClickOpenButton()
    {
        Words.Say(giftTabLabel, new Text("プレゼント", "GIFT").ForButton);
        Words.Say(recordTabLabel, new Text("りれき", "RECORD").ForButton);
        if (messageWindow is not null) messageWindow.openFlag = true;
        GetList();
    }

    public void GetList()
    {
        if (!historyFlag) return;
        historyFlag = false;
        Switch(indexList, indexHistoryList, giftTabSprite, giftTabLabel, recordTabSprite, recordTabLabel);
        jsonOperation = JsonManager.Create(URL.RequestPresentList, op =>
        {
            Build(op.GetJson<Data>(), indexList);
            foreach (var row in indexList) Words.Say(row.getTimeLabel, "");
            Badge(newLabel, indexList.Count);
        }, [Post.DeviceID, MainManager.DeviceId]);
        jsonOperation?.Start();
    }

    public void GetHistory()
    {
        if (historyFlag) return;
        historyFlag = true;
        Switch(indexHistoryList, indexList, recordTabSprite, recordTabLabel, giftTabSprite, giftTabLabel);
        jsonOperation = JsonManager.Create(URL.RequestPresentHistory, op =>
        {
            Build(op.GetJson<Data>(), indexHistoryList);
            foreach (var row in indexHistoryList)
            {
                row.Hide();
                Words.Say(row.insertTimeLabel, "");
            }
        }, [Post.DeviceID, MainManager.DeviceId]);
        jsonOperation?.Start();
    }

    void Switch(List<GiftIndex> shown, List<GiftIndex> hidden, SpriteView? tab, Label? tabLabel, SpriteView? otherTab, Label? otherLabel)
    {
        if (tab is not null) tab.Color = Chosen;
        if (tabLabel is not null) tabLabel.Color = Chosen;
        if (otherTab is not null) otherTab.Color = Other;
        if (otherLabel is not null) otherLabel.Color = Other;
        foreach (var row in shown) Destroy(row.GameObject);
        shown.Clear();
        if (draggablePanel is not null)
        {
            draggablePanel.Transform.LocalPosition = draggablePanelDefaultPosition;
            if (draggablePanel.GetComponent<Panel>() is { } clip) clip.ClipOffset = draggablePanelDefaultClipOffset;
        }
        foreach (var row in hidden) row.GameObject.SetActive(false);
    }

    void Build(Data? reply, List<GiftIndex> into)
    {
        // A reply that lands after the map has gone finds the box gone with it: nothing is drawn, nothing is lost.
        if (reply?.present_list is not { } presents || indexOriginal is not { } template || !IsAlive(template) || !IsAlive(this)) return;
        foreach (var p in presents)
        {
            var row = Instantiate(template, template.Transform.Parent);
            row.Transform.LocalScale = template.Transform.LocalScale;
            row.Transform.LocalPosition = template.Transform.LocalPosition - new Vector3(0, RowSpacing * into.Count, 0);
            row.GameObject.SetActive(true);
            row.window = this;
            Words.Say(row.textLabel, p.userMessage);
            Words.Say(row.insertTimeLabel, p.insertDatetime);
            Words.Say(row.getTimeLabel, p.presentGetTime);
            Words.Say(row.getCountLabel, p.elementVolume.ToString(CultureInfo.InvariantCulture));
            (row.id, row.presentType, row.elementId, row.elementVolume) = (p.id, p.presentType, p.elementId, p.elementVolume);
            var kind = (BuyDiamondWindow.Category)p.presentType;
            if (BuyDiamondWindow.SetSpriteName(row.icon, kind, p.elementId).Length == 0)
            {
                BuyDiamondWindow.NotSupport(row.icon, row.textLabel);
                Words.Say(row.textLabel, new Text("バージョン未対応", "Version not supported"));
                if (row.getButton is not null) Destroy(row.getButton.GameObject);
                row.getButton = null;
            }
            into.Add(row);
        }
    }

    /// <summary>
    /// Takes a present: the button waits while the server is asked, the grant follows the server's yes, and a
    /// failed ask gives the button back, so a present is paid once whatever the network does.
    /// </summary>
    public void Take(GiftIndex row)
    {
        if (row.getFlag || row.waiting || row.getButton is null) return;
        row.Wait(true);
        var (kind, item, amount) = ((BuyDiamondWindow.Category)row.presentType, row.elementId, row.elementVolume);
        JsonManager.Create(URL.RequestPresentItem, op =>
        {
            if (op.GetJson<TakeReply>() is not { } answer)
            {
                if (IsAlive(row)) row.Wait(false);
                return;
            }
            // Granted even when the box has gone meanwhile: the server has given the present up.
            if (answer.status) BuyDiamondWindow.GetItem(kind, item, amount, 0, true);
            if (IsAlive(row)) row.Hide();
        }, op =>
        {
            if (IsAlive(row)) row.Wait(false);
        }, null, [Post.DeviceID, MainManager.DeviceId, Post.PresentId, row.id.ToString(CultureInfo.InvariantCulture)])?.Start();
    }

    protected override void Update()
    {
        if (indexList.Count == 0) return;
        var waiting = indexList.Count(r => !r.getFlag);
        Badge(newLabel, waiting);
        Badge(newLabel2, waiting);
    }

    static void Badge(GameObject? badge, int waiting)
    {
        Shown.Active(badge, waiting > 0);
        if (badge?.GetComponent<Badge>() is { } count && count.Count != waiting) count.Count = waiting;
    }
}
