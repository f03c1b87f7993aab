/*
 * Passes alert and progress dialogs from the game to the plug-in registered under each bridge's
 * class name. A caller fills a Paramater or gives the values flat; the first form unpacks into the
 * second, which checks Skip and ExistJavaObject and then calls the plug-in's method by name.
 * Objects cross as names and icons as numbers, so an alert's answer comes back later as a message
 * to the object found under that name. ProgressDialog has no buttons; its caller ends it with
 * Close, and a flag kept per run follows the calls that were passed on.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.identity;

namespace Kest.Android;

/// <summary>
/// The bridge to the device's alert dialog: up to three buttons, each answering with its method and value as a
/// message to a named object. A missing bridge in the scene or a missing plug-in makes every call do nothing.
/// </summary>
public sealed class AlertDialog : AndroidBase<AlertDialog>
{
    public const string PluginClassName = "com.kestrune.utility.Dialog";

    protected override string ClassName => PluginClassName;

    public sealed class Paramater
    {
        public sealed class Button
        {
            /// <summary>
            /// An empty caption means no button: the dialog window leaves out choices without text.
            /// </summary>
            public string text = "";
            /// <summary>
            /// Only its name is sent. The object is looked up by that name after the press, so
            /// renaming or destroying it while the dialog is open can lose the answer.
            /// </summary>
            public GameObject? gameObject;
            public string method = "";
            public string value = "";

            public Button() { }

            public Button(string text, GameObject? gameObject, string method, string value) =>
                (this.text, this.gameObject, this.method, this.value) = (text, gameObject, method, value);

            public string Text => text;
            public GameObject? GameObject => gameObject;
            public string Method => method;
            public string Value => value;
        }

        /// <summary>
        /// Crosses as its number: 17301543 for the default, which the dialog window maps to a
        /// picture, while none (0) has no entry and shows no picture.
        /// </summary>
        public R.drawable icon = R.drawable.ic_dialog_alert;
        public string title = "";
        public string message = "";
        public Button? positiveButton, neutralButton, negativeButton;
        /// <summary>
        /// Sent as one text by ParamsText: the values 1, null, "a" become "1__a".
        /// </summary>
        public List<object?>? @params;

        public Paramater() { }

        public Paramater(R.drawable icon, string title, string message, Button? positive, Button? neutral, Button? negative, List<object?>? values) =>
            (this.icon, this.title, this.message, positiveButton, neutralButton, negativeButton, @params) =
            (icon, title, message, positive, neutral, negative, values);

        public R.drawable Icon => icon;
        public string Title => title;
        public string Message => message;
        public Button? PositiveButton => positiveButton;
        public Button? NeutralButton => neutralButton;
        public Button? NegativeButton => negativeButton;
        public List<object?>? Params => @params;
    }

    public static void Show(Paramater? p)
    {
        if (p is null) return;
        // An absent button becomes an empty one, whose caption "" keeps it off the dialog, so the
        // flat call can pass all twelve button values without null checks.
        var (pos, neu, neg) = (p.PositiveButton ?? new(), p.NeutralButton ?? new(), p.NegativeButton ?? new());
        Show(p.Icon, p.Title, p.Message, pos.Text, pos.GameObject, pos.Method, pos.Value, neu.Text, neu.GameObject, neu.Method,
            neu.Value, neg.Text, neg.GameObject, neg.Method, neg.Value, p.Params);
    }

    public static void Show(R.drawable icon, string title, string message,
        string positiveText, GameObject? positiveObject, string positiveMethod, string positiveValue,
        string neutralText, GameObject? neutralObject, string neutralMethod, string neutralValue,
        string negativeText, GameObject? negativeObject, string negativeMethod, string negativeValue, List<object?>? values)
    {
        if (Skip || !ExistJavaObject) return;
        // The plug-in receives these by position: icon, title, message, four values for each
        // button, then the joined values. The order must stay that of DialogPlugins.Alert.show,
        // where the positive button also comes first.
        Call("show", (int)icon, title, message,
            positiveText, NameOf(positiveObject), positiveMethod, positiveValue,
            neutralText, NameOf(neutralObject), neutralMethod, neutralValue,
            negativeText, NameOf(negativeObject), negativeMethod, negativeValue, ParamsText(values));
    }

    /// <summary>The values as text joined by "_" (a missing one leaves its place empty); no list gives "".</summary>
    public static string ParamsText(List<object?>? values) => values is null ? "" :
        string.Join("_", values.Select(v => v is null ? "" : Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// A destroyed object counts like a missing one. With the name "" a press still closes the
    /// dialog but sends nothing.
    /// </summary>
    static string NameOf(GameObject? go) => EngineObject.IsAlive(go) ? go!.Name : "";
}

/// <summary>The bridge to the device's progress dialog.</summary>
public sealed class ProgressDialog : AndroidBase<ProgressDialog>
{
    public const string PluginClassName = "com.kestrune.utility.ProgressDialog";

    /// <summary>
    /// Changes only when a call gets past the guard, so a skipped Show or Close leaves the earlier
    /// value.
    /// </summary>
    static readonly Lumbra.Game.state.RunScoped<bool> isShow = new(false);

    protected override string ClassName => PluginClassName;

    /// <summary>Whether the last call was a show.</summary>
    public static bool IsShow => isShow.Value;

    public sealed class Paramater
    {
        public R.drawable icon = R.drawable.ic_dialog_alert;
        public string title = "";
        public string message = "";
        public R.drawable Icon => icon;
        public string Title => title;
        public string Message => message;
    }

    public static void Show(Paramater? p)
    {
        if (p is not null) Show(p.Icon, p.Title, p.Message);
    }

    public static void Show(R.drawable icon, string title, string message)
    {
        if (Skip || !ExistJavaObject) return;
        Call("show", (int)icon, title, message);
        // Set after the call, so a call that throws leaves the flag as it was.
        isShow.Value = true;
    }

    public static void Close()
    {
        if (Skip || !ExistJavaObject) return;
        Call("close");
        isShow.Value = false;
    }
}
