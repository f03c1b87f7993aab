using System.Globalization;
using System.Text;
using System.Text.Json;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.shell;

/// <summary>
/// The title's controller: switches the pictures to the chosen languages, offers the one-time notice, and on the
/// start touch sends a brand-new player into stage 1 (when the server says so) or everyone to the map, first
/// taking in new stage rows behind the progress window, one a frame.
/// </summary>
public sealed class TitleManager : Behaviour
{
    public const string PartyNotificationKey = "PartyNotificationKey";
    public const string BegginerMissionIncentiveListKey = "BegginerMissionIncentiveListKey";
    public const string StageSceneName = "NewStage";

    public MessageWindow? notificationWindow;
    public MessageWindow? stageUpdateWindow;
    public MessageWindow? exitWindow;
    public GameObject? updateObject;
    public Label? updateLabel;
    public GameObject? checkLabel;
    public int updateStage;
    public int updatecount;
    public bool updateFlag;
    public GameObject? adExitDialog;
    public GameObject? androidMoreButton;
    public GameObject? iOSMoreButton;
    public kit.Button? startButton;

    protected override void Start()
    {
        var main = MainManager.instance;
        main?.AnalyticsLogScreen("Title");
        main?.AllSpriteTranslationInit();
        platform.ads.offerwall.TapjoyPlacement.GetCurrencyBalance();
        if (IsAlive(androidMoreButton)) androidMoreButton!.SetActive(true);
        if (IsAlive(iOSMoreButton)) iOSMoreButton!.SetActive(false);
        if (Prefs.GetInt(PartyNotificationKey, 0) == 0)
        {
            if (SaveData.instance is { data.stageStars.Count: > 1 }) notificationWindow?.Open();
            Prefs.SetInt(PartyNotificationKey, 1);
        }
        BackKey.Listen(this, OpenExitDialog);
    }

    protected override void OnDestroy() => BackKey.Unlisten(this);

    protected override void Update()
    {
        if (IsAlive(adExitDialog) && !adExitDialog!.ActiveSelf) adExitDialog.SetActive(true);
        StageUpdate();
    }

    /// <summary>The start touch: stage 1 at once for a new player when the server says so, else the map.</summary>
    public void TouchToStart()
    {
        if (updateFlag) return;
        if (DiamondShop.TitletoTutorial == 1 && SaveData.instance is { data.stageStars.Count: 0 })
        {
            WorldManager.SetStageNumber(1);
            SceneManager2.instance?.Load(StageSceneName);
            return;
        }
        updateStage = MainManager.instance?.CheckStageUpdate() ?? 0;
        if (updateStage == 0) SceneManager2.instance?.Load(WorldManager.MapSceneName);
        else stageUpdateWindow?.Open();
        WorldManager.SetStageEventSelect();
    }

    /// <summary>Starts the download: the question gives way to the progress display.</summary>
    public void StageUpdateButton()
    {
        if (updateFlag) return;
        updateFlag = true;
        if (IsAlive(checkLabel)) checkLabel!.SetActive(false);
        if (IsAlive(updateObject)) updateObject!.SetActive(true);
        ShowProgress(0);
    }

    /// <summary>One row a frame; once every row is in, the download is committed and the map opens.</summary>
    public void StageUpdate()
    {
        if (!updateFlag) return;
        if (updatecount >= updateStage)
        {
            updateFlag = false;
            MainManager.instance?.StageUpdateEnd();
            SceneManager2.instance?.Load(WorldManager.MapSceneName);
            return;
        }
        MainManager.instance?.StageUpdate(updatecount);
        updatecount += 1;
        ShowProgress(updatecount);
    }

    void ShowProgress(int done)
    {
        if (!IsAlive(updateLabel)) return;
        var text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", done, updateStage);
        if (updateLabel!.GameObject.GetComponent<Caption>() is { } caption) caption.Text = text;
        updateLabel.Text = text;
    }

    public void CloseNotice() => notificationWindow?.Close();

    public void OpenExitDialog()
    {
        if (!updateFlag) exitWindow?.Open();
    }

    public void CloseExitDialog() => exitWindow?.Close();

    /// <summary>The exit question's confirm: the game ends through the quit path.</summary>
    public void Positive() => MainManager.instance?.Finish();

    public void InitBegginerMission()
    {
        if (SaveData.instance is not { } s) return;
        var d = s.data;
        d.begginer_mission1 = d.begginer_mission2 = d.begginer_mission3 = d.begginer_mission4 = 0;
        d.begginer_mission5 = d.begginer_mission6 = d.begginer_mission7 = 0;
    }

    /// <summary>Stores the list as Base64 of its JSON text; a failure is swallowed.</summary>
    public static void SerializeBegginerMissionIncentiveList(List<int> list)
    {
        try
        {
            Prefs.SetString(BegginerMissionIncentiveListKey, Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(list)));
        }
        catch (NotSupportedException)
        {
        }
    }

    /// <summary>The stored list, or none when absent or unreadable.</summary>
    public static List<int>? DeserializeBegginerMissionIncentiveList()
    {
        var text = Prefs.GetString(BegginerMissionIncentiveListKey, "");
        if (text.Length == 0) return null;
        try
        {
            return JsonSerializer.Deserialize<List<int>>(Encoding.UTF8.GetString(Convert.FromBase64String(text)));
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return null;
        }
    }
}
