using Lumbra.Engine;
using Lumbra.Game.platform.device;
using Lumbra.Game.platform.dialogs;
using Lumbra.Game.platform.share;
using Lumbra.Game.platform.telemetry;

namespace Lumbra.Game.platform;

/// <summary>
/// The device side of the game, made once per run by the first scene: the desktop's plug-ins under the class
/// names the bridges call, and one kept object with the bridges, the kept managers, the back key and the
/// start-ups of the attribution and push clients (the game state starts the analytics client).
/// </summary>
public static class DevicePlatform
{
    public const string ObjectName = "Device";

    public static void Ensure()
    {
        if (GameObject.Find(ObjectName) is not null) return;
        DialogPlugins.Register();
        ShareSheet.Register();
        DevicePlugins.Register();

        var device = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(device);
        // The older request layer, which the share reports use, needs its factory in the scene.
        if (EngineObject.FindObjectsOfType<Kest.JsonManager>(includeInactive: true).Count == 0) device.AddComponent<Kest.JsonManager>();
        // Registers the device with the common web service at the first start, else logs it in; once a run.
        device.AddComponent<Kest.WebService.CommonService>();
        device.AddComponent<Kest.Android.AlertDialog>();
        device.AddComponent<Kest.Android.ProgressDialog>();
        device.AddComponent<Kest.Android.UrlScheme>();
        device.AddComponent<Kest.Android.InstallReferrer>();
        device.AddComponent<Kest.Android.AndroidManager>();
        device.AddComponent<Kestrune.Android.AndroidManager>();
        device.AddComponent<Kestrune.Android.AndroidCommandManager>();
        device.AddComponent<Kestrune.Android.Dialog.DialogManager>();
        device.AddComponent<Kestrune.Android.AppExitDialog>().id = "LumbraExit";
        device.AddComponent<Kest.Android.AndroidBackButtonCustom>();
        device.AddComponent<Kest.Android.OptionMenu>();
        device.AddComponent<AppsFlyerCustom>();
        device.AddComponent<GrowthPushComponent>();
        _ = KS.Purchase.PurchaseManager.Instance;
    }

    /// <summary>The map's quit question on the menu key (F10); its answers come back to its own object.</summary>
    public static void PlaceOnMap(GameObject map)
    {
        var holder = new GameObject("MenuQuit", map.Transform);
        var menu = holder.AddComponent<Kestrune.Android.AndroidMenuButton>();
        menu.text = framework.identity.UserData.IsJapanese ? "またあそんでね！" : "Come back and play again!";
        (menu.positiveTarget, menu.positiveMethod) = (holder, nameof(Kestrune.Android.AndroidMenuButton.Positive));
        (menu.negativeTarget, menu.negativeMethod) = (holder, nameof(Kestrune.Android.AndroidMenuButton.Negative));
    }

    /// <summary>The title's quit question on the menu key (F10), in the device's language.</summary>
    public static void PlaceOnTitle(GameObject title) =>
        new GameObject("QuitDialog", title.Transform).AddComponent<Kest.Android.AndroidButtonDialogQuitCustom>().keyCode = KeyCode.F10;
}
