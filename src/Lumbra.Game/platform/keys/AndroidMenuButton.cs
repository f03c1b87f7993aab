using Lumbra.Engine;
using Lumbra.Game.framework.identity;

namespace Kest.Android
{
    /// <summary>
    /// The menu key's option menu: on the key (F10), once a second at most, the items set on the object go to the
    /// device's menu in one call of joined lists; the chosen entry answers with its method on its object.
    /// </summary>
    public sealed class AndroidMenuButton : AndroidBase<AndroidMenuButton>
    {
        public const string PluginClassName = "com.kestrune.utility.MenuActivity";
        public const float Span = 1.0f;
        public const int MenuCount = 6;
        const string Joiner = "_";

        public sealed class Item
        {
            public string text = "";
            public R.drawable icon = R.drawable.ic_menu_more;
            public GameObject? target;
            public string method = "";
        }

        public float span;
        public List<Item?> item = [];

        protected override string ClassName => PluginClassName;

        protected override void OnApplicationPause(bool paused)
        {
            if (!paused) span = 0;
        }

        protected override void LateUpdate()
        {
            if (span > 0) span -= Time.DeltaTime;
            if (span > 0 || !Input.GetKeyDown(KeyCode.F10)) return;
            span = Span;
            StartCoroutine(ShowMenu([.. item.Take(MenuCount)]));
        }

        System.Collections.IEnumerator ShowMenu(List<Item?> items)
        {
            if (items.Count == 0) yield break;
            // The menu opens once the frame that saw the key is over.
            yield return null;
            var (texts, icons, names, methods) = Lists(items);
            CallStatic("Show", texts, icons, names, methods, Joiner);
        }

        /// <summary>The four joined lists; an item without text, method, icon or named target gives empty values.</summary>
        public static (string texts, string icons, string names, string methods) Lists(IEnumerable<Item?> items)
        {
            var usable = items.OfType<Item>().Select(i =>
                i.text.Length == 0 || i.method.Length == 0 || i.icon == 0 || !IsAlive(i.target) || i.target!.Name.Length == 0
                    ? ("", "", "", "")
                    : (i.text, ((int)i.icon).ToString(System.Globalization.CultureInfo.InvariantCulture), i.target.Name, i.method)).ToArray();
            return (string.Join(Joiner, usable.Select(u => u.Item1)), string.Join(Joiner, usable.Select(u => u.Item2)),
                string.Join(Joiner, usable.Select(u => u.Item3)), string.Join(Joiner, usable.Select(u => u.Item4)));
        }
    }

    /// <summary>A kept object of the older bridges; it does nothing itself.</summary>
    public sealed class AndroidManager : Kest.SingletonDontDestroy<AndroidManager>
    {
    }
}

namespace Kestrune.Android
{
    using Lumbra.Game.framework.singletons;
    using Lumbra.Game.state;

    /// <summary>The kept device manager: keeps the screen awake and offers a key check shared by every caller.</summary>
    public sealed class AndroidManager : DontDestroyAndroidSingleton<AndroidManager>
    {
        public const string PluginPackage = "com.kestrune.gameplugin";
        public const float WaitTime = 1.0f;

        static readonly RunScoped<float> waitTime = new(0f);

        protected override void Start() => Lumbra.Game.platform.device.DeviceServices.Screen.KeepAwake();

        /// <summary>
        /// True when the key is held in this frame and a second has gathered since the last true; the time gathers
        /// only in frames that ask.
        /// </summary>
        public static bool AndroidButton(KeyCode key)
        {
            if (waitTime.Value < WaitTime)
            {
                waitTime.Value += Time.DeltaTime;
                return false;
            }
            if (!Input.GetKey(key)) return false;
            waitTime.Value = 0;
            return true;
        }
    }

    /// <summary>The kept bridge to the plug-in's process commands; nothing in the game calls them.</summary>
    public sealed class AndroidCommandManager : DontDestroyAndroidSingleton<AndroidCommandManager>
    {
        public static new void OnDestroy() => Call("OnDestroy");
        public static void Exit() => Call("Exit");
        public static void KillProcess() => Call("KillProcess");
        public static void OnPause() => Call("OnPause");

        static void Call(string method)
        {
            if (Instance is not null) CallStaticAction(method);
        }
    }

    /// <summary>
    /// The menu key's quit question: on the shared key check for the menu key (F10) it asks whether to end the
    /// app, in Japanese on a device in Japan, with the message and receivers set on its object.
    /// </summary>
    public sealed class AndroidMenuButton : Dialog.SimpleDialog
    {
        protected override void Update()
        {
            OpenIfAsked();
            if (!AndroidManager.AndroidButton(KeyCode.F10)) return;
            var japanese = UserData.IsJapanese;
            title = japanese ? "終了しますか？" : "Exit the app?";
            positiveText = japanese ? "はい" : "Yes";
            negativeText = japanese ? "いいえ" : "No";
            Open();
        }

        public void Positive() => Lumbra.Game.shell.MainManager.instance?.ApplicationQuit();
        public void Neutral() { }
        public void Negative() { }
    }
}
