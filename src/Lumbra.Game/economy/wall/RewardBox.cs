using System.Collections;
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.promotion;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// One title of the install-reward wall: its name, text, icon and reward. Before the title is installed the row
/// opens its store page; after, it claims the reward once. The template row also pays the rewards that are due
/// when the wall starts.
/// </summary>
public sealed class RewardBox : Behaviour
{
    public const string RewardCountKey = "RewardCount";
    public const string InstallActionCategory = "10000", RewardActionCategory = "10001";

    // Texts by push type - 1.
    public static readonly string[] RewardTitle_jp = ["ダイヤ", "ダイヤ"];
    public static readonly string[] RewardTitle_en = ["Diamond", "Diamond"];
    public static readonly string[] RewardLabel_jp = ["3", "5"];
    public static readonly string[] RewardLabel_en = ["3", "5"];
    public static readonly string[] MessageTitle_jp = ["インストール\nありがとうございました", "インストール\nありがとうございました"];
    public static readonly string[] MessageLabel_jp = ["ダイヤを3つプレゼント", "ダイヤを5つプレゼント"];
    public static readonly string[] MessageTitle_en = ["Thankyou Install", "Thankyou Install"];
    public static readonly string[] MessageLabel_en = ["Presents three Diamond", "Presents five Diamond"];
    public static readonly string[] MessageSpriteName = ["diamond", "diamond"];
    static readonly int[] Diamonds = [3, 5];

    public Label? name, description, install_Data, buttonTitle, rewardNumLabel, rewardTitleLabel;
    public TextureView? renderer;
    public string market_URL = "", package_name = "";
    public int push_type, app_id;
    public TouchMessage? touchMessage;
    public RewardWindow? rewardWindow;
    public MessageWindow? window;
    public MessageWindow? massageWindow;
    public Label? massageWindowTitle, massageWindowLabel;
    public SpriteView? massageWindowSprite;
    /// <summary>The diamond beside the reward's number, shown with it.</summary>
    public GameObject? rewardIcon;
    public kit.Button? button;

    static bool InJapan => Country.InJapan;

    /// <summary>Opens the title's store page, closes the wall and logs the visit.</summary>
    public void GoMarket()
    {
        SystemLink.Open(RewardWindow.Address(market_URL));
        window?.Close();
        Log(InstallActionCategory, app_id);
    }

    /// <summary>Claims this title's reward; a refused claim (not installed, or paid already) pays nothing.</summary>
    public void GetReword()
    {
        var claimed = (pushType: push_type, appId: app_id);
        JsonManager.Create(RewardWindow.Address(RewardWindow.SubmitPath), _ =>
        {
            RewordSuccess(claimed.pushType, claimed.appId, byLanguage: true);
            rewardWindow?.Claimed(claimed.appId);
        }, _ => { }, null, ["device_id", UserData.DeviceId, "package_name", package_name])?.Start();
    }

    /// <summary>
    /// Pays one title's reward: the thank-you popup (its texts by the country, or by the text language for a claimed
    /// row), the diamonds, the log and the count. The server has already recorded the payment, so the record is
    /// saved at once: a run that ends now keeps the diamonds.
    /// </summary>
    public void RewordSuccess(int pushType, int appId, bool byLanguage = false)
    {
        if (pushType is < 1 or > 2 || SaveData.instance is not { } save) return;
        var i = pushType - 1;
        var japanese = byLanguage ? MainManager.Japanese(false) : InJapan;
        Shown.Set(massageWindowTitle, japanese ? MessageTitle_jp[i] : MessageTitle_en[i]);
        Shown.Set(massageWindowLabel, japanese ? MessageLabel_jp[i] : MessageLabel_en[i]);
        Shown.Sprite(massageWindowSprite, MessageSpriteName[i]);
        save.data.diamondPoint += Diamonds[i];
        save.Save();
        massageWindow?.Open();
        Log(RewardActionCategory, appId);
        SetRewardCount();
    }

    /// <summary>Counts the rewards of this device and reports the count.</summary>
    public static void SetRewardCount()
    {
        var count = Prefs.GetInt(RewardCountKey, 0) + 1;
        Prefs.SetInt(RewardCountKey, count);
        JsonManager.Create(URL.UpdateUserStatus,
            ["country_code", Utility.CountryCode, "device_id", MainManager.DeviceId, "user_state06", N(count)])?.Start();
    }

    /// <summary>Fills the row from one listed title; a push type above 2 counts as 2.</summary>
    public void Show(RewardWindow.RewardList.Reward app)
    {
        Shown.Set(name, InJapan ? app.name_jp : app.name_en);
        Shown.Set(description, InJapan ? app.desc_jp : app.desc_en);
        Shown.Set(install_Data, app.install_date);
        (package_name, market_URL, app_id, push_type) = (app.pckg_name, app.market_url, app.app_id, Math.Min(app.push_type, 2));
        var installed = app.install_date.Length > 0;
        var i = Math.Clamp(push_type, 1, 2) - 1;
        Shown.Set(rewardTitleLabel, installed ? "" : InJapan ? RewardTitle_jp[i] : RewardTitle_en[i]);
        Shown.Set(rewardNumLabel, installed ? "" : InJapan ? RewardLabel_jp[i] : RewardLabel_en[i]);
        Shown.Active(rewardIcon, !installed);
        Shown.Set(buttonTitle, !installed ? "" : app.claimed ? new Text("もらったよ", "Claimed") : (Text)"Get");
        button?.SetTone(app.claimed ? Tone.Disabled : installed ? Tone.Confirm : Tone.Gold);
        if (touchMessage is { sendObjects: [var first, ..] })
            first.methodName = app.claimed ? nameof(Claimed) : installed ? nameof(GetReword) : nameof(GoMarket);
        // The wall runs the download: a row is built while the list window is still closed.
        if (app.icon_path.Length > 0) rewardWindow?.StartCoroutine(Icon(RewardWindow.Address(app.icon_path)));
    }

    /// <summary>A paid row's button: its reward is the player's already.</summary>
    public void Claimed() { }

    IEnumerator Icon(string address)
    {
        var download = new Download(address);
        while (!download.IsDone) yield return null;
        if (download.Error is not null || !IsAlive(renderer)) yield break;
        if (framework.textures.TextureDecoding.Decode(download.Bytes, TextureFormat.RGBA32, FilterMode.Bilinear, "wall icon") is { } texture)
            renderer!.Texture = texture;
    }

    static void Log(string category, int appId) =>
        JsonManager.Create(URL.InsertUserAction,
            ["device_id", MainManager.DeviceId, "action_state01", N(appId), "action_category", category, "app_ver", "2"])?.Start();

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
