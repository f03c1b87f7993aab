using System.Globalization;
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The popup of the whole game. Screens drive it only by <see cref="Open"/>, <see cref="Close"/>, <see cref="text"/>,
/// the stored calls and the auto-close. It animates in and out, blocks touches while it moves, keeps a modal filter
/// behind it while open and runs its stored calls when a motion ends.
/// </summary>
public sealed partial class MessageWindow : Behaviour
{
    public enum TweenType { None, Scale, Slide_Right, Slide_Up, Slide_Left, Slide_Down, OpenY }

    public const float OutScreenX = 480f;
    public const float OutScreenY = 800f;

    /// <summary>Smallest scale of a collapsed motion; a true zero would lose the window's picking size.</summary>
    const float Flat = 0.00001f;
    static readonly Vector3 Shrunk = new(0.1f, 0.1f, 0.1f);

    public GameObject? window;
    public Label? titleLabel;
    public string titleJp = "";
    public string titleEn = "";
    public Label? textMesh;
    public GameObject? fillter;
    public GameObject? endMyFillter;
    public TweenType openTweenType = TweenType.Scale;
    public TweenType closeTweenType = TweenType.Scale;
    public List<GameObject?> tweenInvisibleObjects = [];
    public List<Kest.CallMethod?> openFinishMethodList = [];
    public List<Kest.CallMethod?> closeFinishMethodList = [];
    public float tweenTime = 0.5f;
    public Vector3 defaultScale;
    public Vector3 defaultPosition;
    public bool first = true;
    bool openFlagValue;
    public Vector3 pos;
    public float autoCloseTime;
    public float autoCloseTimer;
    public Label? closeCountDownlabel;

    GameObject Window => window ??= GameObject;

    /// <summary>Raised when a request will move the popup (true to open), before the motion starts; the kit sounds here.</summary>
    public event Action<bool>? Requested;

    /// <summary>Raised when the popup has finished closing and is hidden (a close asked for during the opening motion does not hide it).</summary>
    public event Action? Closed;

    public void Open() => openFlag = true;
    public void Close() => openFlag = false;

    public bool openFlag
    {
        get
        {
            if (window is null)
            {
                window = GameObject;
                openFlagValue = window.ActiveSelf;
            }
            return openFlagValue;
        }
        set => Request(value);
    }

    public string text
    {
        get => textMesh?.Text ?? "";
        set
        {
            if (textMesh is not null) textMesh.Text = value;
        }
    }

    public bool fillterFlag
    {
        get => fillter is not null && fillter.ActiveSelf;
        set
        {
            if (fillter is not null && fillter.ActiveSelf != value) fillter.SetActive(value);
        }
    }

    public bool GetWindowActiveInHierarchy() => Window.ActiveInHierarchy;

    public void UpdateautoCloseTimer(float time) => autoCloseTimer = time;

    protected override void Update()
    {
        if (autoCloseTimer > 0f)
        {
            autoCloseTimer -= Time.DeltaTime;
            if (autoCloseTimer <= 0f)
            {
                autoCloseTimer = 0f;
                openFlag = false;
            }
            if (closeCountDownlabel is not null)
                closeCountDownlabel.Text = autoCloseTimer.ToString("0.000", CultureInfo.InvariantCulture);
        }
        // A closed window's title is put right as it opens.
        if (Window.ActiveInHierarchy) ShowTitle();
    }

    void ShowTitle()
    {
        if (titleLabel is not null && titleJp.Length > 0 && titleEn.Length > 0)
        {
            var title = MainManager.Japanese(false) ? titleJp : titleEn;
            if (titleLabel.Text != title) titleLabel.Text = title;
        }
    }

    static void SetDisplayFillter(bool on)
    {
        if (MainManager.instance is { } main) main.DisplayFillter = on;
    }

    void ShowAll(List<GameObject?> objects, bool active)
    {
        foreach (var o in objects)
            if (IsAlive(o)) o!.SetActive(active);
    }

    /// <summary>Delivers the stored calls in order, reading the list anew each time: a call may change it.</summary>
    static void Deliver(List<Kest.CallMethod?> calls)
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i]?.Call();
    }
}
