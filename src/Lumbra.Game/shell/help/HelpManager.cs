using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The paged help: pictures page by page in tabs, with a page counter, previous and next buttons, a close button
/// on the last page, and a seen flag that the header and the cage read. The map's help and the cage's are two of these.
/// </summary>
public sealed class HelpManager : Behaviour
{
    /// <summary>One tab: its picture names (a prefix and the page number), its pages and where it was left.</summary>
    public sealed class HelpStatus
    {
        public string spriteNameJp = "help_jp_", spriteNameEn = "help_jp_";
        public int paperMax = 8;
        public int paperNo = -1;
        public List<SpriteView> tabSpriteList = [];
        public List<Label> tabLabelList = [];
        public string tabTextJp = "", tabTextEn = "";
    }

    public List<HelpStatus> helpStatusList = [];
    public int statusIndex;
    public Color tabColorOn = Color.White, tabColorOff = Color.White;
    public string HelpFlagKey = "HelpFlagKey";
    /// <summary>Where the page's picture is drawn.</summary>
    public HelpPicture? resourcesBytesLoader;
    public MessageWindow? helpPaper;
    public GameObject? prevPaperButton, nextPaperButton;
    public Label? pageIndexLabel, endLabel;
    public GameObject? endObject, flagEndObject;
    public Panel? endPanel;
    public string paperName = "";

    HelpStatus? HelpStatusNow => statusIndex >= 0 && statusIndex < helpStatusList.Count ? helpStatusList[statusIndex] : null;
    public string SpriteNameJp => HelpStatusNow?.spriteNameJp ?? "";
    public string SpriteNameEn => HelpStatusNow?.spriteNameEn ?? "";
    public int PaperMax => HelpStatusNow?.paperMax ?? 0;

    public int PaperNo
    {
        get => HelpStatusNow?.paperNo ?? 0;
        set
        {
            if (HelpStatusNow is { } tab) tab.paperNo = value;
        }
    }

    /// <summary>Seen: it can only be set, never cleared.</summary>
    public bool HelpFlag
    {
        get => Prefs.GetInt(HelpFlagKey, 0) == 1;
        set
        {
            if (value) Prefs.SetInt(HelpFlagKey, 1);
        }
    }

    public void OpenHelp()
    {
        SetupPage();
        Shown.Set(endLabel, new Text("閉じる", "Close"));
        Shown.Active(flagEndObject, false);
    }

    void SetupPage()
    {
        helpPaper?.Open();
        paperName = MainManager.Japanese(false) ? SpriteNameJp : SpriteNameEn;
        if (PaperNo <= 0) PaperNo = 1;
        ShowPicture();
        ShowCounter();
        for (var i = 0; i < helpStatusList.Count; i++)
        {
            var tab = helpStatusList[i];
            var colour = i == statusIndex ? tabColorOn : tabColorOff;
            foreach (var s in tab.tabSpriteList) s.Color = colour;
            foreach (var l in tab.tabLabelList)
            {
                // Kit tabs style their own captions; a scene that gives two colours has them tint the captions too.
                if (tabColorOn != tabColorOff) l.Color = colour;
                Shown.Set(l, new Text(tab.tabTextJp, tab.tabTextEn).ForButton);
            }
        }
    }

    void ShowCounter()
    {
        Shown.Set(pageIndexLabel, PaperNo.ToString(CultureInfo.InvariantCulture) + "/" + PaperMax.ToString(CultureInfo.InvariantCulture));
        Shown.Active(endObject, PaperNo == PaperMax);
        Shown.Active(prevPaperButton, PaperNo > 1);
        Shown.Active(nextPaperButton, PaperNo < PaperMax);
    }

    void ShowPicture() => resourcesBytesLoader?.Show(paperName + PaperNo.ToString(CultureInfo.InvariantCulture));

    public void NextPaper()
    {
        PaperNo = Math.Min(PaperNo + 1, PaperMax);
        ShowCounter();
        ShowPicture();
    }

    public void PrevPaper()
    {
        PaperNo = Math.Max(PaperNo - 1, 1);
        ShowCounter();
        ShowPicture();
    }

    public void EndPaper()
    {
        Prefs.SetInt(HelpFlagKey, 1);
        helpPaper?.Close();
    }

    /// <summary>Switches to the tab at the index; an index without a tab goes back to the tab before.</summary>
    public void ChangeHelp(string index)
    {
        if (!int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) || i == statusIndex) return;
        var previous = statusIndex;
        statusIndex = i;
        if (HelpStatusNow is not null) SetupPage();
        else statusIndex = previous;
    }
}
