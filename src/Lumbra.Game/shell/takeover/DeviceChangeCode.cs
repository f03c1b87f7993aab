using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// Moving the game to another device. On the old device the player asks for a code, which the server issues
/// once the current status is uploaded; the window shows it with the invitation code (the contact id) and its
/// expiry. On the new device the player types both; when the server accepts them, the data is reloaded from it.
/// </summary>
public sealed class DeviceChangeCode : Behaviour
{
    public InputField? uiInputChangeCode;
    public InputField? uiInputInvitationCode;
    public MessageWindow? changeWindow, codeWindow, errorWindow;
    public Label? changeCodeLabel, invitationCodeLabel, expirationDateLabel, errorLabel;
    public Label? exampleChangeLabel, exampleInvitationLabel, expirationDateDesLabel;
    public List<Label> changeDesLabelList = [];
    public List<Label> invitaionDesLabelList = [];
    public bool load;
    public bool execute;

    /// <summary>The example codes of the two fields: nine digits, a different one for each.</summary>
    public static string ExampleChangeCode { get; set; } = "482913657";
    public static string ExampleInvitationCode { get; set; } = "730156284";

    const int ExpiredCode = 2;

    public sealed class ChangeCode
    {
        public string? newDeviceChangeCode = null, expirationDatetime = null;
        public bool eof = false;
    }

    public sealed class IsComplete
    {
        public bool isComplete = false;
        public int errorCode = 0;
        public bool eof = false;
    }

    static bool Japanese => MainManager.Japanese(false);

    protected override void Start()
    {
        if (expirationDateDesLabel is not null) expirationDateDesLabel.Text = Japanese ? "有効期限" : "Expiration date";
        foreach (var label in changeDesLabelList) label.Text = Japanese ? "引き継ぎコード" : "Takeover code";
        foreach (var label in invitaionDesLabelList) label.Text = Japanese ? "招待コード" : "Invitation Code";
        var example = Japanese ? "例：" : "e.g.：";
        if (exampleChangeLabel is not null) exampleChangeLabel.Text = example + ExampleChangeCode;
        if (exampleInvitationLabel is not null) exampleInvitationLabel.Text = example + ExampleInvitationCode;
    }

    public void OpenChangeWindow() => changeWindow?.Open();

    public void OpenCodeWindow() => codeWindow?.Open();

    /// <summary>Old device: uploads the status first, then asks for a code.</summary>
    public void DeviceLoadChangeCode()
    {
        if (load) return;
        load = true;
        // While the first-start restore is pending no upload goes out; that counts as a failed upload.
        if (MainManager.LoadUserStatusFirst || MainManager.instance is not { } main) UploadFailed(null);
        else main.SaveUserStatus(SaveUserStatusSuccess, SaveUserStatusFailure);
    }

    public void SaveUserStatusSuccess(JsonOperation op)
    {
        MainManager.instance?.SaveUserStatusFinish(op);
        if (Service.DeviceLoadChangeCode(DeviceLoadChangeCodeSuccess, DeviceLoadChangeCodeFailure, null, Global.deviceId) is null)
            DeviceLoadChangeCodeFailure(null);
    }

    public void SaveUserStatusFailure(JsonOperation op) => UploadFailed(op);

    void UploadFailed(JsonOperation? op)
    {
        if (op is not null) MainManager.instance?.SaveUserStatusFailure(op);
        Log.Info("セーブ失敗");
        load = false;
    }

    public void DeviceLoadChangeCodeSuccess(JsonOperation op)
    {
        var answer = op.GetJson<ChangeCode>();
        if (answer is null || string.IsNullOrEmpty(answer.newDeviceChangeCode) || string.IsNullOrEmpty(answer.expirationDatetime))
        {
            DeviceLoadChangeCodeFailure(op);
            return;
        }
        if (changeCodeLabel is not null) changeCodeLabel.Text = answer.newDeviceChangeCode;
        if (invitationCodeLabel is not null) invitationCodeLabel.Text = SaveData.instance?.data.resisteredId ?? "";
        if (expirationDateLabel is not null) expirationDateLabel.Text = answer.expirationDatetime;
        codeWindow?.Open();
        load = false;
        Log.Info("A takeover code was issued.");
    }

    public void DeviceLoadChangeCodeFailure(JsonOperation? op)
    {
        Log.Info("引き継ぎコード取得失敗");
        ShowError(Japanese ? "引き継ぎコード取得に失敗しました。" : "Code acquisition failure.");
        load = false;
    }

    /// <summary>New device: sends both codes; accepted, the game reloads its data from the server.</summary>
    public void DeviceExecuteDeviceChange()
    {
        var invitation = uiInputInvitationCode?.Value;
        var change = uiInputChangeCode?.Value;
        if (execute || string.IsNullOrEmpty(invitation) || string.IsNullOrEmpty(change)) return;
        execute = true;
        if (Service.DeviceExecuteDeviceChange(DeviceExecuteDeviceChangeSuccess, DeviceExecuteDeviceChangeFailure, null,
            Global.deviceId, invitation, change) is null)
            execute = false;
    }

    public void DeviceExecuteDeviceChangeSuccess(JsonOperation op)
    {
        var answer = op.GetJson<IsComplete>();
        if (answer is null) Log.Info("引き継ぎ失敗");
        else if (answer.isComplete && answer.errorCode <= 0)
        {
            Log.Info("き引継ぎ成功");
            changeWindow?.Close();
            MainManager.instance?.LoadDataForcing();
        }
        else
        {
            Log.Info("引き継ぎ失敗");
            ShowError(answer.errorCode == ExpiredCode
                ? Japanese ? "期限の過ぎたコードです。" : "The code expired."
                : Japanese ? "無効なコードです。" : "Invalid code.");
        }
        execute = false;
    }

    public void DeviceExecuteDeviceChangeFailure(JsonOperation op)
    {
        Log.Info("引き継ぎ失敗");
        execute = false;
    }

    void ShowError(string text)
    {
        if (errorLabel is not null) errorLabel.Text = text;
        errorWindow?.Open();
    }
}
