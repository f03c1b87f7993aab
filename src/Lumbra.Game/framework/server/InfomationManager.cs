using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.shell;

namespace Lumbra.Game.framework.server;

/// <summary>
/// The server's short notices: fetched once, kept, and shown in one of two popups when a screen asks for the notice
/// of its kind. The welcome and map notices show once per id; the party notice every time it is asked for.
/// </summary>
public sealed class InfomationManager : Behaviour
{
    public const string InfomationOpenKey = "InfomationOpenKey_";
    const int BigSize = 2;
    const int SmallSize = 1;
    const int AnyEvent = -1;

    public enum InfoType { StageSelect = 1, PartyIdChange = 2, SignUp = 3 }

    public MessageWindow? bigWindow;
    public MessageWindow? smallWindow;
    public InfomationJson? info;

    protected override void Start() =>
        JsonManager.Create(URL.GetInfomation, Success, Failed, null, null)?.Start();

    public void Success(JsonOperation op) => info = op.GetJson<InfomationJson>();

    public void Failed(JsonOperation op)
    {
    }

    public void SignUpDialog() => OnceOnly(InfoType.SignUp);

    public void StageSelectDialog() => OnceOnly(InfoType.StageSelect);

    /// <summary>The notice of that party event, else the last notice for any event; shown each time.</summary>
    public void ChangePartyIdDialog(int eventId)
    {
        if (info?.InfomationList is not { } list) return;
        InfomationJson.InfomationDto? fallback = null;
        foreach (var notice in list)
        {
            if (notice.type != (int)InfoType.PartyIdChange || !notice.MatchesBuild) continue;
            if (notice.condition == AnyEvent) fallback = notice;
            else if (notice.condition == eventId)
            {
                OpenWindow(notice.Title, notice.Description, notice.size);
                return;
            }
        }
        if (fallback is not null) OpenWindow(fallback.Title, fallback.Description, fallback.size);
    }

    /// <summary>Only the first matching notice of the kind is looked at, even when it was shown before.</summary>
    void OnceOnly(InfoType type)
    {
        if (info?.InfomationList is not { } list) return;
        var notice = list.FirstOrDefault(n => n.MatchesBuild && n.type == (int)type);
        if (notice is not null) OpenWindowOne(notice.id, notice.Title, notice.Description, notice.size);
    }

    public void OpenWindowOne(int id, string title, string text, int size)
    {
        var key = InfomationOpenKey + id.ToString(CultureInfo.InvariantCulture);
        if (Prefs.GetInt(key) == 1) return;
        OpenWindow(title, text, size);
        Prefs.SetInt(key, 1);
    }

    public void OpenWindow(string title, string text, int size)
    {
        var window = size == BigSize ? bigWindow : size == SmallSize ? smallWindow : null;
        if (window is null) return;
        if (window.titleLabel is not null) window.titleLabel.Text = title;
        window.text = text;
        window.Open();
    }

    public sealed class InfomationJson
    {
        public List<InfomationDto> InfomationList = [];

        public sealed class InfomationDto
        {
            public int id = 0, active = 0, app_ver_min = 0, app_ver_max = 0, type = 0, condition = 0, size = 0;
            public string title_jp = "", title_en = "", description_jp = "", description_en = "";

            public bool MatchesBuild => app_ver_min <= Post.AppVerCode && Post.AppVerCode <= app_ver_max;
            public string Title => MainManager.Japanese(false) ? title_jp : title_en;
            public string Description => MainManager.Japanese(false) ? description_jp : description_en;
        }
    }
}

/// <summary>Fetches the current map event on its first frame; the answer is parsed and nothing of it is kept.</summary>
public sealed class EventInfomationManager : Behaviour
{
    protected override void Start() =>
        JsonManager.Create(URL.LoadCurrentEvent, op => op.GetJson<EventInfoJson>(), [Post.DeviceID, Global.deviceId])?.Start();

    public sealed class EventInfoJson
    {
        public EventInfoDto? EventInfoBean, EventInfoBean2;
        public int eventUserValue01 = 0, isTtlStart = 0, marketURL = 0, marketURLiOS = 0;

        public sealed class EventInfoDto
        {
            public int eventId = 0, participationCondition = 0, eventStageType = 0;
            public DateTime eventStartDatetime = default, eventEndDatetime = default;
            public int activeFlag = 0;
            public DateTime lastChangeTime = default;
        }
    }
}
