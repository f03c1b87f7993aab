/*
 * Opens and closes the plug-in's managed dialogs, through DialogManager's static calls or through
 * a SimpleDialog that holds a dialog's texts, targets and icon on a scene object. SimpleDialog
 * watches its open flag, turns it into one Open call and hands its fields on as plain strings. It
 * needs a DialogManager instance; without one it only logs NoManager. A pressed button answers by
 * message to its named target, not through these classes. AppExitDialog is a separate kept bridge
 * that gives the plug-in its id in Awake and sends it again with Open.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.singletons;

namespace Kestrune.Android.Dialog
{
    /// <summary>The kept bridge to the managed dialogs of the game's plug-in.</summary>
    public sealed class DialogManager : DontDestroyAndroidSingleton<DialogManager>
    {
        /// <summary>
        /// One parameter serves all three buttons: whichever is pressed sends it as its value. The
        /// icon travels as decimal text, which the window parses back to a number.
        /// </summary>
        public static void OpenDialog(string title, string text, string positiveText, string positiveObject, string positiveMethod,
            string neutralText, string neutralObject, string neutralMethod, string negativeText, string negativeObject,
            string negativeMethod, string icon, string parameter) =>
            CallStaticAction("openDialog", title, text, positiveText, positiveObject, positiveMethod, neutralText, neutralObject,
                neutralMethod, negativeText, negativeObject, negativeMethod, icon, parameter);

        /// <summary>
        /// Closes the latest dialog on screen, whichever bridge opened it.
        /// </summary>
        public static void CloseDialog() => CallStaticAction("closeDialog");

        public static void CloseAllDialog() => CallStaticAction("closeAllDialog");
    }

    /// <summary>
    /// A dialog set up on its object: setting <see cref="open"/> opens it within a frame (also one set while the
    /// object was inactive, once it becomes active); with <see cref="autoClose"/> every dialog closes when this goes.
    /// </summary>
    public class SimpleDialog : Behaviour
    {
        public const string NoManager = "Kestrune.Android.Dialog.DialogManager.Instanceが生成されていません。";

        public bool open;
        public bool autoClose;
        public string title = "", text = "";
        public string positiveText = "", positiveMethod = "";
        public GameObject? positiveTarget;
        public string neutralText = "", neutralMethod = "";
        public GameObject? neutralTarget;
        public string negativeText = "", negativeMethod = "";
        public GameObject? negativeTarget;
        public R.drawable icon = R.drawable.ic_dialog_alert;
        public string parameter = "";

        protected override void Start() => OpenIfAsked();

        protected override void OnEnable() => OpenIfAsked();

        protected override void Update() => OpenIfAsked();

        protected void OpenIfAsked()
        {
            if (!open) return;
            // Cleared before opening, so that one request opens one dialog though Start, OnEnable
            // and Update all come here. A request made without a manager is used up too, not
            // retried on the next frame.
            open = false;
            Open();
        }

        protected override void OnDisable() => AutoClose();

        protected override void OnDestroy() => AutoClose();

        /// <summary>
        /// Can be reached from OnDisable and again from OnDestroy; clearing the flag first makes
        /// the second pass do nothing. An object enabled again needs autoClose set anew.
        /// </summary>
        void AutoClose()
        {
            if (!autoClose) return;
            autoClose = false;
            // Reaches beyond this object's own dialog: alerts and progress windows on screen close
            // as well.
            CloseAll();
        }

        public void Open()
        {
            if (DialogManager.Instance is null) { Lumbra.Game.framework.FrameworkLog.Info(NoManager); return; }
            DialogManager.OpenDialog(title, text, positiveText, NameOf(positiveTarget), positiveMethod, neutralText, NameOf(neutralTarget),
                neutralMethod, negativeText, NameOf(negativeTarget), negativeMethod,
                ((int)icon).ToString(System.Globalization.CultureInfo.InvariantCulture), parameter);
        }

        public void Close()
        {
            if (DialogManager.Instance is null) Lumbra.Game.framework.FrameworkLog.Info(NoManager);
            else DialogManager.CloseDialog();
        }

        public void CloseAll()
        {
            if (DialogManager.Instance is null) Lumbra.Game.framework.FrameworkLog.Info(NoManager);
            else DialogManager.CloseAllDialog();
        }

        /// <summary>
        /// A missing or destroyed target gives "", and its button then only closes the dialog.
        /// </summary>
        static string NameOf(GameObject? go) => IsAlive(go) ? go!.Name : "";
    }
}

namespace Kestrune.Android
{
    /// <summary>The kept bridge to the plug-in's own app-exit dialog; nothing in the game opens it.</summary>
    public sealed class AppExitDialog : DontDestroyAndroidSingleton<AppExitDialog>
    {
        public string id = "";
        public bool isCreate;

        protected override void Awake()
        {
            base.Awake();
            // Only the kept instance may create the plug-in's dialog, and only once; a duplicate,
            // or an object with isCreate already set, stops here. The base Awake must run first,
            // as this check relies on Instance.
            if (Instance != this || isCreate) return;
            isCreate = true;
            CallStaticAction("Create", id);
        }

        public void Open(string positiveText, string positiveObject, string positiveMethod, string parameter, string neutralText,
            string negativeText, string neutralAddress)
        {
            if (GetPlugin() is null) return;
            CallStaticAction("Open", id, positiveText, positiveObject, positiveMethod, parameter, neutralText, negativeText, neutralAddress);
        }
    }
}
