using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// Dialogs the server puts before the player at fixed moments: a version check, rating requests and incentive
/// dialogs that grant a reward and open a link. The rules of which row shows are in <c>MainManager.InfoRules.cs</c>.
/// </summary>
public sealed partial class MainManager
{
    public enum IncentiveParamsType { TitleRate, StageStartRate, StageResultRate, TitleVerCheck, BattleEndRate, StageClearRate, Max }

    public sealed class IncentiveFlag
    {
        public sealed class Attribute
        {
            public int id { get; set; }
            public int activeFlg { get; set; }
            public string startDatetime { get; set; } = "";
            public string endDatetime { get; set; } = "";
            public int dispType { get; set; }
            public int intervalType { get; set; }
            public int intervalVolume { get; set; }
            public int stateCode { get; set; }
            public int textCode { get; set; }
            public int isOneTimeOnly { get; set; }
            public int incentiveType { get; set; }
            public int incentiveVolume { get; set; }
            public string title { get; set; } = "";
            public string message { get; set; } = "";
            public string textOk { get; set; } = "";
            public string textNg { get; set; } = "";
            public string imageName { get; set; } = "";
            public string url { get; set; } = "";
        }

        public List<Attribute>? incentive_list { get; set; }
    }

    public IncentiveFlag? incentiveFlag;
    public readonly bool[] incentiveMessageEndFlags = new bool[(int)IncentiveParamsType.Max];
    public int incentiveDispType;
    public int attributeIndex = -1;
    public MessageWindow? informationDialog, incentiveDialog;
    public Label? informationDialogTitle;
    public GameObject? informationDialogPositiveObject, informationDialogNegativeObject;
    public Label? informationDialogPositiveLabel, informationDialogNegativeLabel;
    public TouchMessage? positiveMessage, positiveMessageVerCheck;
    public Vector3 positivePos, negativePos;
    public GameObject? tapJoyMessageObject;
    public MessageWindow? tapJoyMessageWindow;
    public Label? tapJoyMessageWindowTitle;
    public string backButtonNeutralUrl = "";

    /// <summary>Opens a checked web address: the engine's opener hands it to the program's browser (http and https only).</summary>
    public static Action<string> Browser { get; set; } = url => Application.OpenURL(url);

    public void OpenInformationDialog(int dispType)
    {
        Log.Info("OpenInformationDialog");
        if (dispType < 0 || dispType >= (int)IncentiveParamsType.Max) return;
        if (dispType != (int)IncentiveParamsType.BattleEndRate && incentiveMessageEndFlags[dispType]) return;
        incentiveMessageEndFlags[dispType] = true;
        incentiveDispType = dispType;
        JsonManager.Create(URL.LoadIncentiveFlgResource, LoadIncentiveFlagSuccess, _ => Log.Info("LoadIncentiveFlagFailure"), null,
            [Post.DeviceID, StateLinks.DeviceId, Post.CountryCode, StateLinks.Country.ToLowerInvariant(), Post.DispType, Shown.Number(dispType)])?.Start();
    }

    public void CheckLatestVersion(bool verCheck)
    {
        if (verCheck) OpenInformationDialog((int)IncentiveParamsType.TitleRate);
    }

    public void InformationDialogPositive()
    {
        if (Row() is not { } row || SaveData.instance is not { } s) return;
        if (row.isOneTimeOnly == -1) SaveData2.SaveDialogOkIdList(row.id, 1);
        MarkIncentive(s.data, row.id);
        switch (row.incentiveType)
        {
            case 1: s.data.continuePoint += row.incentiveVolume; break;
            case 2: s.data.hammerPoint += row.incentiveVolume; break;
            case 3: s.data.chancePoint += row.incentiveVolume; break;
            case 21: s.data.diamondPoint += row.incentiveVolume; break;
        }
        // The reward is saved with its mark at once, so a one-time dialog can never pay twice or not at all.
        s.Save();
        OpenLink(row.url);
        CloseDialogs();
    }

    public void InformationDialogNegative()
    {
        if (Row() is { isOneTimeOnly: -1 } row) SaveData2.SaveDialogOkIdList(row.id, 1);
        CloseDialogs();
    }

    public void InformationDialogNeutral() { }

    public void AndroidBackButtonNeutral() => OpenLink(backButtonNeutralUrl);

    /// <summary>Opens only web addresses (http and https); anything else a server sends is logged and dropped.</summary>
    public static bool OpenLink(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Not opening a link that is not a web address");
            return false;
        }
        Browser(uri.AbsoluteUri);
        return true;
    }

    /// <summary>One decimal digit of the record's mark per dialog id, set once; ids beyond the digits of the field are not marked.</summary>
    static void MarkIncentive(SaveData.Data d, int id)
    {
        var n = id - 1;
        if (n < 0 || n > MarkedIdDigits) return;
        var v = (int)Math.Pow(10, n);
        if (d.incentiveParam < v || d.incentiveParam / v % 10 == 0) d.incentiveParam += v;
    }

    /// <summary>A signed 32-bit field holds digits for ids 1 to 10.</summary>
    const int MarkedIdDigits = 9;

    IncentiveFlag.Attribute? Row() =>
        incentiveFlag?.incentive_list is { } list && attributeIndex >= 0 && attributeIndex < list.Count ? list[attributeIndex] : null;

    void CloseDialogs()
    {
        informationDialog?.Close();
        incentiveDialog?.Close();
    }

    public void OpenTapJoyMessage(int points)
    {
        EnsureDialogs();
        Shown.Active(tapJoyMessageObject, true);
        Shown.Set(tapJoyMessageWindowTitle, new kit.Text("ダイヤをゲットしました！", "You got Diamond!"));
        if (tapJoyMessageWindow is not null) Shown.Set(tapJoyMessageWindow.textMesh, "x" + Shown.Number(points));
        tapJoyMessageWindow?.Open();
    }

    public void FinishTapJoyMessage() => Shown.Active(tapJoyMessageObject, false);
}
