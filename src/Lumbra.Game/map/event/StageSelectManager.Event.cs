using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>
/// The map event: the map asks the server at every start which event runs, colours its event button and counts
/// down its time, and lets the player into the event map once enough normal stages are cleared.
/// </summary>
public sealed partial class StageSelectManager
{
    public const string EventStageSelectName = "EventStageSelect";
    const string EventButtonOn = "bt_event", EventButtonOff = "bt_event_2";

    public bool checkEvent, eventError;
    public MessageWindow? eventErrorWindow, eventInfoWindow;
    public readonly List<SpriteView> eventButton = [];
    public readonly List<GameObject> eventBalloon = [];
    public readonly List<Label> eventLabel = [];

    void GetEventinfo() =>
        JsonManager.Create(URL.LoadCurrentEvent, Sucsess, Failure, null, [Post.DeviceID, Global.deviceId])?.Start();

    public void Sucsess(JsonOperation op) => ApplyEvent(op.GetJson<EventRewardinfoJson>());

    /// <summary>The event answer; one without its event is a failed request, not a running event.</summary>
    public void ApplyEvent(EventRewardinfoJson? reply)
    {
        if (reply is not { event_info: { } info } answer)
        {
            EventFailed();
            return;
        }
        EventStageMap.eventjson = answer;
        eventError = false;
        if (!answer.event_active)
        {
            SetInfo(new("現在イベントは開催されていません。\n次のイベントステージの開放は以下になります。",
                "There are no events currently held.\nThe opening of the next event stage is as follows."), info);
            ShowEventButtons(EventButtonOff, balloon: false, left: null);
            return;
        }
        checkEvent = true;
        Event1StageData.EventDataNo = info.event_stage_type;
        ResultArrival.eventId = info.eventId;
        if (SaveData.instance is { } save && save.data.eventId != info.eventId) NewEvent(save, info);
        if ((SaveData.instance?.data.stageStars.Count ?? 0) < info.participation_condition)
        {
            checkEvent = false;
            eventError = true;
            if (eventErrorWindow is not null)
            {
                Shown.Set(eventErrorWindow.titleLabel, new Text("", ""));
                var n = Number(info.participation_condition);
                Shown.Set(eventErrorWindow.textMesh, new("ノーマルモードのステージを" + n + "までクリアすると開放。",
                    "When the stage of the normal mode is cleared up to " + n + ", it is released."));
            }
        }
        ShowEventButtons(EventButtonOn, balloon: true, EventTimes.Left(info.eventEndDatetime, answer.serverDateTime));
    }

    // A new event: the old event's stages and stars go, at once and for good, and the news is shown.
    void NewEvent(SaveData save, EventRewardinfoJson.NewEventInfoDto info)
    {
        save.oRMAccess?.DeleteStageType((int)WorldManager.Mode.Event1);
        save.stageStarsData.eventStage1.Clear();
        save.data.eventId = info.eventId;
        ResultArrival.eventEndFlag = false;
        save.Save();
        SetInfo(new("イベントが開催中です！\nイベントステージをクリアして報酬を獲得しよう！",
            "An event is being held!\nComplete the event stage and earn rewards!"), info);
        eventInfoWindow?.Open();
    }

    void SetInfo(Text title, EventRewardinfoJson.NewEventInfoDto info)
    {
        if (eventInfoWindow is null) return;
        Shown.Set(eventInfoWindow.titleLabel, title);
        Shown.Set(eventInfoWindow.textMesh, EventTimes.Period(info.eventStartDatetime, info.eventEndDatetime));
    }

    public void Failure(JsonOperation op) => EventFailed();

    void EventFailed()
    {
        eventError = true;
        if (eventErrorWindow is not null)
        {
            Shown.Set(eventErrorWindow.titleLabel, new("接続エラー", "ConnectError"));
            Shown.Set(eventErrorWindow.textMesh, new("通信環境の良い場所で再度お試しください",
                "Try again in a place with good communication environment."));
        }
        ShowEventButtons(EventButtonOff, balloon: null, left: null);
    }

    void ShowEventButtons(string sprite, bool? balloon, Text? left)
    {
        foreach (var b in eventButton) Shown.Sprite(b, sprite);
        if (balloon is { } on) foreach (var b in eventBalloon) Shown.Active(b, on);
        if (left is { } text) foreach (var l in eventLabel) Shown.Set(l, text);
    }

    /// <summary>Whether the event map may be entered; when not, the popup that says why opens.</summary>
    public bool CheckEvnet()
    {
        if (eventError)
        {
            eventErrorWindow?.Open();
            return false;
        }
        if (checkEvent) return true;
        eventInfoWindow?.Open();
        return false;
    }

    /// <summary>The event button: into the event map, with nothing of the normal ready window carried along.</summary>
    public void TouchEvent()
    {
        if (!CheckEvnet()) return;
        EventStageMap.beforMode = WorldManager.worldMode;
        StageData.NotUpdateFlag = false;
        ClearPlayHandOver();
        WorldManager.worldMode = WorldManager.Mode.Event1;
        SceneManager2.instance?.Load(EventStageSelectName);
    }

    /// <summary>Plays that are not the normal ready window's pay for no booster and carry no rival reward.</summary>
    internal static void ClearPlayHandOver()
    {
        NewStageModeManager.DoubleSheat = false;
        NewStageModeManager.EnergyUp = false;
        NewStageModeManager.firstRivalFlag = 0;
    }
}
